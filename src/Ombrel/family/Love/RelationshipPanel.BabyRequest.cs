using Ombrel.Engine;

namespace Ombrel;

// "生孩子": the player asks the lover for a child.
public sealed partial class RelationshipPanel
{
    /// <summary>Both must be older than this to try for a child.</summary>
    public const int BabyAge = 17;

    /// <summary>
    /// Asks <paramref name="lover"/> for a child: both must be adults; the lover agrees in as many draws of
    /// a hundred as the closeness (never at 0, always at 100), and then the couple tries
    /// (<see cref="HaveABaby"/>); otherwise the lover says no.
    /// </summary>
    public static void AskForABaby(Person lover)
    {
        if (Player.Me is not { } me) return;
        if (me.Age <= BabyAge || lover.Age <= BabyAge)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("双方必须都大于18岁才能进行"), Display.AddLast);
            return;
        }
        if (MT19937.Real2() * 100 < lover.Relationship)
        {
            HaveABaby(lover, true);
            return;
        }
        Dialog.Instance.ShowResultDialog(L.GetString("生孩子"),
            Utility.Text.Format(L.GetString("你的{0}{1}拒绝和你生孩子"), lover.LocAppellation, lover.ShownName), Display.AddLast);
    }
}
