using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The family's actions between the player and the lover that events also reach: breaking up, calling
/// off an engagement, the divorce, and keeping or ending a pregnancy.
/// </summary>
public sealed partial class RelationshipPanel
{
    static UserInfo Player => UserInfo.Instance;

    /// <summary>Ends the courtship; nothing unless <paramref name="person"/> is the player's lover now.</summary>
    public static void BreakUp(Person person)
    {
        if (Player.Me is not { } me || person == null || me.Lover != person) return;
        me.RemoveLover(person);
        Dialog.Instance.ShowResultDialog(L.GetString("可惜不是你"), Utility.Text.Format(L.GetString("你和{0}分手了"), person.ShownName), Display.AddLast);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我和{0}分手了"), person.ShownName));
    }

    /// <summary>The engagement is called off: the lover courts again, at a relationship of 50.</summary>
    public static void CallOffMarriage(Person person)
    {
        if (person == null) return;
        var dialog = DialogData.TapToClose(DialogStyle.Love)
            .WithBand(L.GetString("爱情"))
            .WithTitle(L.GetString("我再想想"))
            .AddText(Utility.Text.Format(L.GetString("你取消了和{0}的订婚"), person.LocAppellation));
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我取消了和{0}的订婚"), person.LocAppellation));
        Player.UpdateHappiness(-(int)(MT19937.Real2() * 10));
        person.Appellation = person.Gender == Gender.Female ? Appellation.GirlFriend : Appellation.BoyFriend;
        person.Relationship = 50;
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
    }

    /// <summary>
    /// The divorce itself, after both confirmations: no money moves and the player stays once married.
    /// Nothing unless <paramref name="person"/> is the player's lover now: a dialog left open from before
    /// a new partner came must not divorce the new one.
    /// </summary>
    public static void ActuallyDevorce(Person person)
    {
        if (Player.Me is not { } me || person == null || me.Lover != person) return;
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我和我的{0}和平离婚"), person.LocAppellation));
        me.RemoveLover(person);
    }

    /// <summary>
    /// The choice to keep or end the pregnancy of <paramref name="person"/> (the player or the lover). Only
    /// keeping it makes the person pregnant; the child is born at the person's next year.
    /// </summary>
    public static DialogData ShowPregnancyDialog(Person person)
    {
        var body = person.IsMe()
            ? Utility.Text.Format(L.GetString("你怀孕了，要把孩子生下来吗？"))
            : Utility.Text.Format(L.GetString("{0}怀孕了，要把孩子生下来吗？"), person.ShownName);
        var dialog = DialogData.Fixed(DialogStyle.Family)
            .WithBand(L.GetString("家庭"))
            .WithTitle(L.GetString("家庭新成员"))
            .AddText(body)
            .AddOption(L.GetString("留下"), () => DecidePregnancy(person, true, L.GetString("我决定把孩子留下！"), 20))
            .AddOption(L.GetString("打掉"), () => DecidePregnancy(person, false, L.GetString("我决定打掉孩子！"), -30));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void DecidePregnancy(Person person, bool keep, string line, int relationship)
    {
        person.BeingPregnant = keep;
        HistoryRecord.Instance.Append(line);
        person.Relationship = System.Math.Clamp(person.Relationship + relationship, 0, 100);
    }
}
