namespace Ombrel;

// What grown children ask of the player and give back: the university tuition and the support of an old player.
public sealed partial class Dialog
{
    /// <summary>
    /// The request of the player's <paramref name="child"/>, admitted without a scholarship, to have the
    /// whole course paid. The child studies either way: paying may leave the player in debt, refusing
    /// costs closeness.
    /// </summary>
    public DialogData ShowPayTuitionForChildren(Person child, University university, string major)
    {
        // Content keeps fees and years small, so the total fits the record's 32 bits.
        var total = university.AnnualTuition * university.Years;
        var pronoun = L.GetString(child.Gender == Gender.Female ? "她" : "他");
        var dialog = DialogData.Closable(DialogStyle.Family)
            .WithBand(L.GetString("孩子"))
            .WithTitle(L.GetString("大学学费"))
            .AddText(Utility.Text.Format(L.GetString("你的{0}{1}希望你帮{2}支付{3}{4}学费，总共{5}"),
                child.LocAppellation, child.ShownName, pronoun, university.Name, major,
                Utility.Text.FormatNumber(L.GetString("¥{0}"), total)))
            .AddOption(Utility.Text.Format(L.GetString("帮{0}付学费"), pronoun), () => PayTuition(child, total))
            .AddWayOut(L.GetString("拒绝支付学费"), () => child.Relationship = System.Math.Clamp(child.Relationship - 20, 0, 100));
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void PayTuition(Person child, int total)
    {
        UserInfo.Instance.UpdateMoney(-total);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我帮我的{0}{1}支付了大学学费"), child.LocAppellation, child.ShownName));
    }

    /// <summary>The notice of <paramref name="alimony"/> given by a grown child; the caller has already moved the money.</summary>
    public DialogData ShowGivingAlimony(Person person, int alimony) =>
        ShowTapDialog(L.GetString("来自孩子的关爱"), person.ShownName,
            Utility.Text.Format(L.GetString("你的{0}{1}给了你{2}赡养费"), person.LocAppellation, person.ShownName, Utility.Text.FormatNumber(alimony)),
            DialogStyle.Family);
}
