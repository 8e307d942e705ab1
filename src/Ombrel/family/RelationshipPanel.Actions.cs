using Ombrel.Engine;

namespace Ombrel;

// The action dialog of one relative: who they are, how they are doing, and what the relation lets the
// player do with them.
public sealed partial class RelationshipPanel
{
    /// <summary>From this age the player asks the parents for pocket money instead of being carried.</summary>
    public const int PocketMoneyAge = 3;

    /// <summary>From this age the player plays with the siblings.</summary>
    public const int PlayWithSiblingsAge = 4;

    /// <summary>Gifts go to relatives older than this.</summary>
    public const int GiftAge = 1;

    /// <summary>A child older than this may be urged to date or to break up.</summary>
    public const int UrgeAge = 17;

    /// <summary>
    /// Queues the action dialog of <paramref name="person"/>: the information lines and the bars of its
    /// relation (<see cref="Facts"/>), "给钱" and "赠送" side by side (<see cref="EveryonesActions"/>), then
    /// the options its relation and the player's age allow; a dead relative gets only the grave visit.
    /// Every action closes the dialog when it runs, except abandoning, which waits for its confirmation.
    /// </summary>
    public static DialogData ShowDialog(Person person)
    {
        Player.AnalyticsData?.Event("TouchFamily");
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(person.ShownName);
        if (person.IsDead)
        {
            dialog.AddText(Utility.Text.Format(L.GetString("享年：{0}岁"), person.Age))
                .AddText(Utility.Text.Format(L.GetString("来自：{0}"), person.Location))
                .AddOption(L.GetString("扫墓"), () => SweepingTheGrave(person));
            Dialog.Instance.AddLast(dialog, AnimType.Scale);
            return dialog;
        }
        // The facts and bars scroll in a box of their own, so that the dialog with its options fits the screen.
        var facts = new DialogRow(DialogRowKind.ScrollView);
        facts.Rows.Add(DialogRow.TextRow(Utility.Text.Format(L.GetString("年龄：{0}岁"), person.Age)));
        facts.Rows.Add(DialogRow.TextRow(Utility.Text.Format(L.GetString("职业：{0}"), person.Occupation)));
        facts.Rows.Add(DialogRow.TextRow(Utility.Text.Format(L.GetString("来自：{0}"), person.Location)));
        foreach (var (label, value) in Bars(person))
            facts.Rows.Add(new DialogRow(DialogRowKind.EasySlider) { Text = label, Value = value });
        dialog.AddRow(facts);

        // Money and gifts, which every living relative takes, stand side by side above the options.
        var give = new DialogOption(L.GetString("给钱"), () => { dialog.Destroy(); AskToGiveMoney(person); });
        var gift = new DialogOption(L.GetString("赠送"), () => { dialog.Destroy(); SendGife(person); });
        dialog.AddOptionRow(DialogRow.ButtonRow(give, gift), beforeOption: 0);
        AddRelationOptions(dialog, person, Player.Me?.Age ?? 0);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The information lines and bars of a living relative's action dialog.</summary>
    public static IReadOnlyList<DialogRow> Facts(DialogData dialog) =>
        dialog.Rows.FirstOrDefault(r => r.Kind == DialogRowKind.ScrollView)?.Rows ?? (IReadOnlyList<DialogRow>)Array.Empty<DialogRow>();

    /// <summary>The actions every living relative's dialog offers first ("给钱", "赠送"); none for the dead.</summary>
    public static IReadOnlyList<DialogOption> EveryonesActions(DialogData dialog) =>
        dialog.Rows.FirstOrDefault(r => r.Kind == DialogRowKind.RectButton)?.Buttons ?? (IReadOnlyList<DialogOption>)Array.Empty<DialogOption>();

    /// <summary>The bars of a living relative: what the player cares about in a parent, in a lover, in anyone else; then closeness.</summary>
    public static List<(string Label, float Value)> Bars(Person person)
    {
        var bars = new List<(string, float)>();
        switch (person.Appellation)
        {
            case Appellation.Father or Appellation.Mother:
                bars.Add((L.GetString("慷慨"), person.Generosity / 100f));
                bars.Add((L.GetString("经济"), person.EconomicLevel));
                break;
            case >= Appellation.BoyFriend and <= Appellation.Wife:
                bars.Add((L.GetString("智商"), person.Iq / 100f));
                bars.Add((L.GetString("魅力"), person.Looks / 100f));
                bars.Add((L.GetString("经济"), person.EconomicLevel));
                break;
            default:
                bars.Add((L.GetString("心情"), person.Happiness / 100f));
                bars.Add((L.GetString("健康"), person.Health / 100f));
                bars.Add((L.GetString("魅力"), person.Looks / 100f));
                bars.Add((L.GetString("智商"), person.Iq / 100f));
                bars.Add((L.GetString("情商"), person.Eq / 100f));
                bars.Add((L.GetString("道德"), person.Moral / 100f));
                break;
        }
        bars.Add((L.GetString("关系"), person.Relationship / 100f));
        return bars;
    }

    // Grandchildren, in-laws and anyone further off get nothing beyond money and gifts. Time together is
    // offered once a year: its button is left out while this year's is spent.
    static void AddRelationOptions(DialogData dialog, Person person, int myAge)
    {
        var stage = person.Appellation;
        switch (stage)
        {
            case Appellation.Father or Appellation.Mother:
                if (myAge < PocketMoneyAge)
                {
                    dialog.AddOption(L.GetString("要抱抱"), () => Dialog.Instance.ShowResultDialog(L.GetString("抱抱"),
                        Utility.Text.Format(L.GetString("你的{0}把你抱了起来"), person.LocAppellation), Display.AddLast));
                    break;
                }
                dialog.AddOption(L.GetString("要零花钱"), () => AskForPocketMoney(person));
                AddTimeTogether(dialog, person, "陪伴");
                break;
            case >= Appellation.BoyFriend and <= Appellation.Wife:
                // The first and last options act on the stage the lover had when the dialog was built.
                switch (stage)
                {
                    case Appellation.BoyFriend or Appellation.GirlFriend:
                        dialog.AddOption(L.GetString("分手"), () => AskToBreakUp(person));
                        break;
                    case Appellation.Fiancé or Appellation.Fiancée:
                        dialog.AddOption(L.GetString("计划婚礼"), () => FamilySlots.PlanWedding.Open(person));
                        break;
                    default:
                        dialog.AddOption(L.GetString("回顾婚礼"), () => FamilySlots.RenewWedding.Open(person));
                        break;
                }
                AddTimeTogether(dialog, person, "陪伴");
                dialog.AddOption(L.GetString("生孩子"), () => FamilySlots.HaveABaby.Open(person));
                switch (stage)
                {
                    case Appellation.BoyFriend or Appellation.GirlFriend:
                        dialog.AddOption(L.GetString("求婚"), () => FamilySlots.ProposeMarriage.Open(person));
                        break;
                    case Appellation.Fiancé or Appellation.Fiancée:
                        dialog.AddOption(L.GetString("取消订婚"), () => CallOffMarriage(person));
                        break;
                    default:
                        dialog.AddOption(L.GetString("离婚"), () => FamilySlots.Divorce.Open(person));
                        break;
                }
                break;
            case >= Appellation.Son and <= Appellation.FosterDaughter:
                AddTimeTogether(dialog, person, "陪伴");
                dialog.AddOption(L.GetString("培养"), () => TrainPerson(person));
                if (person.Lover != null) dialog.AddOption(L.GetString("催促分手"), () => Urge(person, FamilySlots.UrgeToBreakUp));
                else dialog.AddOption(L.GetString("催促相亲"), () => Urge(person, FamilySlots.UrgeToFindLover));
                dialog.AddOption(L.GetString("抛弃"), () => Abandon(person, dialog), closes: false);
                break;
            case >= Appellation.Brother and <= Appellation.YoungerSister:
                if (myAge >= PlayWithSiblingsAge) AddTimeTogether(dialog, person, "一起玩");
                break;
        }
    }

    static void AddTimeTogether(DialogData dialog, Person person, string caption)
    {
        if (!person.WhetherAccompanied) dialog.AddOption(L.GetString(caption), () => SpendTimeWithPerson(person));
    }

    static void AskToGiveMoney(Person person)
    {
        if (Player.Money <= 0)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("给钱"), L.GetString("你当前并没有钱"), Display.AddLast);
            return;
        }
        GiveMoney(person);
    }

    /// <summary>The gift shop for the relative; a baby cannot take a present yet.</summary>
    public static void SendGife(Person person)
    {
        if (person.Age > GiftAge) FamilySlots.Gifts.Open(person);
        else Dialog.Instance.ShowResultDialog(L.GetString("啊哦"), L.GetString("他还不能理解什么是礼物"), Display.AddLast);
    }

    /// <summary>The training courses for the child.</summary>
    public static void TrainPerson(Person person) => FamilySlots.Training.Open(person);

    static void Urge(Person child, ScreenSlot<Person> urging)
    {
        if (child.Age > UrgeAge) urging.Open(child);
        else Dialog.Instance.ShowResultDialog(L.GetString("催促"), L.GetString("孩子还没成年呢，是不是太急了"), Display.AddLast);
    }

    /// <summary>The break-up's confirmation, shown at once; only "确定" breaks up.</summary>
    static void AskToBreakUp(Person lover) =>
        Dialog.Instance.ShowConfirmDialog(L.GetString("哦漏！"), Utility.Text.Format(L.GetString("你确定要和{0}分手吗？"), lover.ShownName),
            () => BreakUp(lover), null, "确定", "我再想想");

    /// <summary>
    /// Abandoning a child: a confirmation shown at once over the action dialog, which stays open behind it
    /// until the player confirms. The child stays linked to its other parent and, as a stranger, leaves the
    /// life at the next year turn.
    /// </summary>
    static void Abandon(Person child, DialogData actionDialog) =>
        Dialog.Instance.ShowConfirmDialog(L.GetString("哦漏！"), Utility.Text.Format(L.GetString("你确定要抛弃{0}吗？"), child.ShownName), () =>
        {
            if (Player.Me is { } me && me.Children.Contains(child))
            {
                child.Appellation = Appellation.Stranger;
                Player.UpdateMoral(-30);
                me.RemoveChild(child);
                HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("你抛弃了{0}岁的{1}"), child.Age, child.ShownName));
                Dialog.Instance.ShowResultDialog(L.GetString("坏人"), Utility.Text.Format(L.GetString("你残忍的抛弃了{0}"), child.ShownName), Display.AddLast);
            }
            actionDialog.Destroy();
        }, null, "确定", "我再想想");

    /// <summary>The grave visit: a line of the flavour texts, no change and no yearly limit; nothing without the texts.</summary>
    public static void SweepingTheGrave(Person person)
    {
        if (Database.Instance.GetDatabase<TextDatabase>() is not { SweepingTheGrave.Count: > 0 } texts) return;
        var text = Utility.Text.Format(texts.RandomSweepingTheGrave(), person.LocAppellation, person.ShownName);
        HistoryRecord.Instance.Append(JobPanel.FirstPerson(text));
        var dialog = DialogData.TapToClose(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(L.GetString("扫墓"))
            .AddText(text);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
    }
}
