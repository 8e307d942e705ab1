using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Hook-ups: a night with a stranger, asked for by the player in adult builds or offered by an event. The
/// chance is the player's looks and means; a night leaves no link, only the counters, a satisfaction, the
/// year's happiness, an event of its own pool now and then, and a lower moral.
/// </summary>
public sealed partial class LovePanel
{
    /// <summary>The once-a-year key of the hook-up's happiness, and the event pool a night may lead to.</summary>
    public const string HookUpKey = "HookUp", HookUpPool = "HookUp";

    /// <summary>The share of the nights a man pays the room for.</summary>
    public const double ManPaysTheRoom = 0.7;

    /// <summary>Whether the build offers the hook-up entry: only with adult content, and never on one market.</summary>
    public static bool HookUpShown() => AppConfigure.R18 && AppConfigure.MarketPlatform != MarketPlatform.C233;

    /// <summary>The hook-up entry: a random adult of a gender the player dates, and the offer.</summary>
    public static void HookUp()
    {
        if (Player.Me is not { } me) return;
        if (Person.MakeOrNotify(CandidateGender(me), Person.RandomAdultAge, null, null) is not { } candidate) return;
        ShowHookUpDialog(candidate, "", "");
    }

    /// <summary>
    /// Queues the hook-up offer: "约！" asks once more, at once, whether the player is sure, and only
    /// "确定" there goes on to the night; "不不不，我不是那种人" backs out. Either logs the offer first.
    /// </summary>
    public static DialogData ShowHookUpDialog(Person hookUpPerson, string header, string body)
    {
        var dialog = DialogData.Closable(DialogStyle.Love)
            .WithBand(L.GetString("爱情"))
            .WithTitle(string.IsNullOrEmpty(header) ? L.GetString("邂逅") : header);
        AddPortrait(dialog, hookUpPerson);
        var offered = string.IsNullOrEmpty(body) ? Utility.Text.Format(L.GetString("我有机会和{0}共度一夜"), hookUpPerson.ShownName) : body;
        dialog.AddText(string.IsNullOrEmpty(body) ? Utility.Text.Format(L.GetString("你有机会和{0}共度一夜，你愿意吗？"), hookUpPerson.ShownName) : body)
            .AddRow(new DialogRow(DialogRowKind.EasySlider) { Text = L.GetString("魅力"), Value = hookUpPerson.Looks / 100f })
            .AddOption(L.GetString("约！"), () =>
            {
                HistoryRecord.Instance.Append(offered);
                Dialog.Instance.ShowConfirmDialog(L.GetString("你确定吗？"), L.GetString("一夜情有一定风险，确定吗？"),
                    () => ShowHookUpResult(hookUpPerson), null, "确定", "我再想想");
            })
            .AddWayOut(L.GetString("不不不，我不是那种人"), () =>
            {
                HistoryRecord.Instance.Append(offered);
                HistoryRecord.Instance.Append(L.GetString("想想还是算了"));
            });
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// The chance in percent of a night, from the player's looks (−20 below 25 up to +15 from 80) and
    /// means: +40 with no money, +50 with money and no car, +70 with both.
    /// </summary>
    public static int HookUpChance(Person me, long money)
    {
        var looks = me.Looks switch
        {
            < 25 => -20,
            < 45 => -10,
            < 60 => 0,
            < 80 => 10,
            _ => 15,
        };
        return looks + (money <= 0 ? 40 : me.Cars.Count == 0 ? 50 : 70);
    }

    /// <summary>
    /// Decides the night. A refusal is a notice of the refusals' texts. A night is told in one of its texts,
    /// the room paid by the man most times (a woman never pays; the draw is made all the same), and shown
    /// with the satisfaction: the better-looking the partner, the less it took. Then the count, the year's
    /// first night's happiness, an event of the hook-up pool tried, and five points of moral.
    /// </summary>
    public static void ShowHookUpResult(Person hookUpPerson)
    {
        if (Player.Me is not { } me) return;
        var texts = Database.Instance.GetDatabase<TextDatabase>();
        if (100 * MT19937.Real2() >= HookUpChance(me, Player.Money))
        {
            Dialog.Instance.ShowResultDialog(L.GetString("悲剧"), texts is { HookUpFailedDesc.Count: > 0 } ? texts.RandomHookUpFailedDesc() : "", Display.AddLast);
            return;
        }
        var text = texts is { HookUpDesc.Count: > 0 } ? Utility.Text.Format(texts.RandomHookUpDesc(), hookUpPerson.ShownName) : hookUpPerson.ShownName;
        var dialog = DialogData.TapToClose(DialogStyle.Love)
            .WithBand(L.GetString("邂逅"))
            .WithTitle(L.GetString("哦耶"))
            .AddText(text);
        HistoryRecord.Instance.Append(JobPanel.FirstPerson(text));
        var fee = Utility.Random.GetRandom(300, 1500);
        if (MT19937.Real2() < ManPaysTheRoom && me.Gender == Gender.Male)
        {
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我支付了¥{0}房费"), fee));
            Player.UpdateMoney(-fee);
        }
        else HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("对方帮我支付了¥{0}房费"), fee));
        var satisfaction = System.Math.Max(Utility.Random.GetRandom(50, 100) - hookUpPerson.Looks, 0);
        dialog.AddRow(new DialogRow(DialogRowKind.EasySlider) { Text = L.GetString("满意"), Value = satisfaction / 100f });
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        Player.HookTimes += 1;
        if (Player.ThisYear().IsFirstDoSomething(HookUpKey)) Player.UpdateHappiness(YearsFirstNightHappiness(satisfaction));
        EventTimeline.Instance.RandomForEvent(HookUpPool, null);
        Player.UpdateMoral(-5);
    }

    /// <summary>
    /// The happiness of the year's first night: up to 20 as the satisfaction falls to nothing, cut toward
    /// zero. Reckoned in whole numbers, so a satisfaction of 30 gives its 14 and not a rounding's 13.
    /// </summary>
    public static int YearsFirstNightHappiness(int satisfaction) => (100 - satisfaction) * 20 / 100;
}
