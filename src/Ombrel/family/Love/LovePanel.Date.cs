using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Dates: a stranger met when the player goes out, a classmate or stranger from an event, or the relatives'
/// blind date, all in one date dialog. The player confesses (the chance applies) or the other side offers
/// (accepting always works); a love begun here is a courting lover of the family panel.
/// </summary>
public sealed partial class LovePanel
{
    /// <summary>Candidates are adults of at most this age.</summary>
    public const int OldestCandidate = 90;

    /// <summary>The chance in a hundred that going out meets nobody.</summary>
    public const double NobodyMet = 0.4;

    static UserInfo Player => UserInfo.Instance;

    /// <summary>
    /// The date entry: now and then nobody catches the player's eye; otherwise a stranger of an age near
    /// the player's and of a gender the player dates, and the date dialog.
    /// </summary>
    public static void Date()
    {
        if (Player.Me is not { } me) return;
        Player.AnalyticsData?.Event("Dating", L.GetString("约会"));
        if (MT19937.Real2() < NobodyMet)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("啊哦"), L.GetString("我没有遇到心怡的人"), Display.AddLast);
            return;
        }
        var age = CandidateAge(me.Age);
        if (Person.MakeOrNotify(CandidateGender(me), age, null, null) is not { } candidate) return;
        ShowDateDialog(candidate, "", "", PayCourtTo.Positive);
    }

    /// <summary>
    /// A candidate's age around <paramref name="age"/>: within 10 years in half the draws, 20 in four of ten,
    /// 30 in the rest, the upper end left out; never below 18 nor above 90.
    /// </summary>
    public static int CandidateAge(int age)
    {
        var d = (int)(MT19937.Real2() * 100);
        var spread = d < 50 ? 10 : d < 90 ? 20 : 30;
        return Utility.Math.MinMaxControl(Utility.Random.GetRandom(age - spread, age + spread), FamilyList.AdultAge, OldestCandidate);
    }

    /// <summary>Whom the player dates: the other gender, the same, or either (drawn) by the player's sexuality.</summary>
    public static Gender CandidateGender(Person me) => me.Sexuality switch
    {
        Sexuality.Homosexual => me.Gender,
        Sexuality.Bisexual => EnumHelper.Random<Gender>(),
        _ => me.Gender == Gender.Male ? Gender.Female : Gender.Male,
    };

    /// <summary>
    /// Queues the date dialog for <paramref name="person"/>: who they are, then "表白" (the player
    /// confesses) or "接受" (the other side offered), and "不，不适合我", which only closes it. An empty
    /// header or body takes the stranger met when going out. The log tells of the meeting in
    /// <paramref name="logLine"/>, or else in the body turned into the first person.
    /// </summary>
    public static DialogData ShowDateDialog(Person person, string header, string body, PayCourtTo court, string? logLine = null)
    {
        var dialog = DialogData.Closable(DialogStyle.Love)
            .WithBand(L.GetString("爱情"))
            .WithTitle(string.IsNullOrEmpty(header) ? L.GetString("约会") : header);
        AddPortrait(dialog, person);
        dialog.AddText(string.IsNullOrEmpty(body) ? Utility.Text.Format(L.GetString("你出去玩的时候认识了{0}，你要？"), person.ShownName) : body)
            .AddText(Utility.Text.Format(L.GetString("年龄：{0}岁"), person.Age))
            .AddText(Utility.Text.Format(L.GetString("职业：{0}"), person.Occupation))
            .AddRow(Bar("智商", person.Iq / 100f))
            .AddRow(Bar("魅力", person.Looks / 100f))
            .AddRow(Bar("经济", person.EconomicLevel))
            .AddOption(court == PayCourtTo.Passive ? L.GetString("接受") : L.GetString("表白"), () => DateOutcome(person, body, court, logLine))
            .AddWayOut(L.GetString("不，不适合我"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The chance in percent that a confession wins <paramref name="candidate"/> over, from the player's
    /// state now: a man starts at 50 and gains from a car, a home and good looks, a woman at 60 with a car
    /// and good looks; thirty-somethings lose 10, those over forty 20; a candidate of the player's own
    /// gender adds 10.
    /// </summary>
    public static int DateChance(Person me, Person candidate)
    {
        int chance;
        if (me.Gender == Gender.Male)
            chance = 50 + (me.Cars.Count > 0 ? 10 : 0) + (me.RealEstates.Count > 0 ? 10 : 0) + (me.Looks >= 70 ? 10 : 0);
        else
            chance = 60 + (me.Cars.Count > 0 ? 10 : 0) + (me.Looks >= 60 ? 10 : 0);
        if (me.Age > 40) chance -= 20;
        else if (me.Age >= 30) chance -= 10;
        if (candidate.Gender == me.Gender) chance += 10;
        return chance;
    }

    /// <summary>
    /// The dialog's first button: the log tells of the meeting; a player who has a lover is told no;
    /// otherwise the confession is weighed (an offer always holds) and a love begins or is turned down.
    /// </summary>
    static void DateOutcome(Person person, string body, PayCourtTo court, string? logLine)
    {
        if (Player.Me is not { } me) return;
        HistoryRecord.Instance.Append(string.IsNullOrEmpty(body)
            ? Utility.Text.Format(L.GetString("我出去玩的时候认识了{0}"), person.ShownName)
            : logLine ?? JobPanel.FirstPerson(body));
        if (me.Lover != null)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("这不好"), L.GetString("你已经有爱人了，不能这样做"), Display.AddLast);
            HistoryRecord.Instance.Append(L.GetString("我已经有爱人了，我不能这样做"));
            return;
        }
        if (court == PayCourtTo.Passive || 100 * MT19937.Real2() < DateChance(me, person))
        {
            StartLove(me, person);
            return;
        }
        Dialog.Instance.ShowResultDialog(L.GetString("尴尬"),
            Utility.Text.Format(L.GetString("{0}对你说："), person.ShownName) + "\"" + L.GetString("你是个好人") + "\"", Display.AddLast);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("{0}婉拒了我的表白"), person.ShownName));
    }

    /// <summary>
    /// A love begins. The player links the partner first, which names the partner from the player's own
    /// relation; the partner's link back is made without naming anyone, so the player stays the player
    /// (naming the player from a stranger's relation first would lose the player from the life).
    /// </summary>
    static void StartLove(Person me, Person person)
    {
        Player.Lovers += 1;
        Dialog.Instance.ShowResultDialog(L.GetString("终于见到你了，我的爱人"),
            Utility.Text.Format(L.GetString("你现在开始和{0}谈恋爱了"), person.ShownName), Display.AddLast);
        me.SetLover(person);
        person.Lover = me;
        person.Appellation = person.Gender == Gender.Female ? Appellation.GirlFriend : Appellation.BoyFriend;
        person.Relationship = Utility.Random.GetRandom(20, 50);
        Player.Sweeters += 1;
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我现在开始和{0}谈恋爱了"), person.ShownName));
    }

    static void AddPortrait(DialogData dialog, Person person)
    {
        if (person.Avatar != null) dialog.AddRow(DialogRow.ImageRow(AvatarDatabase.PicturePath(person.Avatar)));
    }

    static DialogRow Bar(string label, float value) => new(DialogRowKind.EasySlider) { Text = L.GetString(label), Value = value };
}
