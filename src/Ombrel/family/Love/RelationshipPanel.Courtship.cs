using Ombrel.Engine;

namespace Ombrel;

// The courting lover's proposal, looking back on the wedding with the spouse, and the divorce's two
// confirmations; and where the love screen's folder plugs the family panel's entries in.
public sealed partial class RelationshipPanel
{
    /// <summary>The proposal is taken when the draw in a hundred is at most this: 41 chances in 100.</summary>
    public const int ProposalAcceptedUpTo = 40;

    /// <summary>Looking back goes well when the draw in a hundred is at least this.</summary>
    public const int GoodMemoryFrom = 50;

    /// <summary>The family panel's entries of courtship, the wedding, the divorce, babies, adoption and urging.</summary>
    internal static void PlugCourtshipAndChildren()
    {
        FamilySlots.ProposeMarriage.Fill(lover => ProposeMarriage(lover));
        FamilySlots.PlanWedding.Fill(_ => PlanWeeding());
        FamilySlots.RenewWedding.Fill(lover => Renewwedding(lover));
        FamilySlots.Divorce.Fill(lover => Divorce(lover));
        FamilySlots.HaveABaby.Fill(AskForABaby);
        FamilySlots.Adoption.Fill(() => ShowAdoptDialog());
        FamilySlots.UrgeToFindLover.Fill(child => ShowFindLover(child));
        FamilySlots.UrgeToBreakUp.Fill(child => ShowUrgeToBreakUp(child));
    }

    /// <summary>Whether the draw in a hundred takes a proposal.</summary>
    public static bool ProposalAccepted(int draw) => draw <= ProposalAcceptedUpTo;

    /// <summary>
    /// "求婚": taken in 41 draws of 100, which engages the couple at full closeness; turned down otherwise,
    /// and the player may ask again at once. Either way the player's happiness moves by up to 9. Nothing
    /// for someone who is no longer the player's lover (a dialog left from before a break-up); null then.
    /// </summary>
    public static DialogData? ProposeMarriage(Person person)
    {
        if (Player.Me is not { } me || person == null || me.Lover != person) return null;
        var word = person.LocAppellation;
        var dialog = DialogData.TapToClose(DialogStyle.Love).WithBand(L.GetString("爱情"));
        if (ProposalAccepted((int)(MT19937.Real2() * 100)))
        {
            dialog.WithTitle(L.GetString("耶！")).AddText(Utility.Text.Format(L.GetString("你的{0}接受了你的求婚"), word));
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("耶！我的{0}接受了我的求婚"), word));
            Player.UpdateHappiness((int)(MT19937.Real2() * 10));
            person.Appellation = person.Gender == Gender.Female ? Appellation.Fiancée : Appellation.Fiancé;
            person.Relationship = 100;
        }
        else
        {
            dialog.WithTitle(L.GetString("哦不！")).AddText(Utility.Text.Format(L.GetString("你的{0}拒绝了你的求婚"), word));
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("哦不！我的{0}拒绝了我的求婚"), word));
            Player.UpdateHappiness(-(int)(MT19937.Real2() * 10));
        }
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// "回顾婚礼", as often as the player likes: half the time the spouse would rather not, and the player's
    /// happiness falls by up to 11; otherwise a warm memory lifts it by as much and is logged. The memory has
    /// nothing to answer: a click beside it closes it.
    /// </summary>
    public static DialogData Renewwedding(Person lover)
    {
        var good = (int)(MT19937.Real2() * 100) >= GoodMemoryFrom;
        var dialog = DialogData.Closable(DialogStyle.Love).WithBand(L.GetString("爱情"));
        if (good)
        {
            dialog.WithTitle(L.GetString("温馨的回忆"))
                .AddText(Utility.Text.Format(L.GetString("你和你的{0}回忆了你们当年的婚礼，真的非常浪漫"), lover.LocAppellation));
            Player.UpdateHappiness(Utility.Random.GetRandomInclusive(0, 11));
            HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我和我的{0}回忆了我们当年的婚礼，真的非常浪漫"), lover.LocAppellation));
        }
        else
        {
            dialog.WithTitle(L.GetString("糟糕的回忆"))
                .AddText(Utility.Text.Format(L.GetString("你的{0}不愿意回想你们当年的婚礼"), lover.LocAppellation));
            Player.UpdateHappiness(-Utility.Random.GetRandomInclusive(0, 11));
        }
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>"离婚": is the player sure? "确定" goes on to the civil affairs office's ruling, "还是算了" stays married.</summary>
    public static DialogData Divorce(Person person)
    {
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("爱情"))
            .WithTitle(L.GetString("离婚"))
            .AddText(Utility.Text.Format(L.GetString("你确定和你的{0}离婚吗？"), person.ShownName))
            .AddOption(L.GetString("确定"), () => SureDevorce(person))
            .AddWayOut(L.GetString("还是算了"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The office's ruling: no settlement is owed. Its one button ends the marriage.</summary>
    public static DialogData SureDevorce(Person person)
    {
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("爱情"))
            .WithTitle(L.GetString("离婚"))
            .AddText(L.GetString("民政局裁定你们不需要任何和解金额来终结你的婚姻"))
            .AddOption(L.GetString("确定离婚"), () => ActuallyDevorce(person));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
