using Ombrel.Engine;

namespace Ombrel;

// Meddling in a grown child's love life: urging a blind date, or a break-up. No yearly limit.
public sealed partial class RelationshipPanel
{
    /// <summary>
    /// "催促相亲": half the time the child will not go; otherwise the child looks for a partner (who is
    /// found one time in five) and comes back with one, or with a weary face.
    /// </summary>
    public static DialogData ShowFindLover(Person person)
    {
        DialogData dialog;
        if (MT19937.Real2() >= 0.5)
            dialog = Urging("我不要", Utility.Text.Format(L.GetString("你的{0}{1}拒绝前去相亲"), person.LocAppellation, person.ShownName));
        else
        {
            person.FindLover();
            dialog = person.Lover is { } lover
                ? Urging("好吧", Utility.Text.Format(L.GetString("{0}{1}在你的催促下找到了{2}岁的{3}"), person.LocAppellation, person.ShownName, lover.Age, lover.ShownName))
                : Urging("好吧", Utility.Text.Format(L.GetString("你的{0}{1}在你的催促下去见了相亲对象，回来后一脸无奈"), person.LocAppellation, person.ShownName));
        }
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// "催促分手": half the time the child will not hear of it; otherwise the two part, and the former partner,
    /// a stranger now, leaves the life with the year.
    /// </summary>
    public static DialogData ShowUrgeToBreakUp(Person person)
    {
        DialogData dialog;
        if (MT19937.Real2() < 0.5)
            dialog = Urging("不要", Utility.Text.Format(L.GetString("“我才不要呢”")));
        else
        {
            var lover = person.Lover;
            dialog = Urging("好吧", Utility.Text.Format(L.GetString("你的{0}{1}和{2}分手了"), person.LocAppellation, person.ShownName, lover?.ShownName ?? ""));
            person.RemoveLover(lover);
        }
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static DialogData Urging(string title, string text) =>
        DialogData.TapToClose(DialogStyle.Family).WithBand(L.GetString("催促")).WithTitle(L.GetString(title)).AddText(text);
}
