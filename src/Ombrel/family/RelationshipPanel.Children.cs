using Ombrel.Engine;

namespace Ombrel;

// How the player comes to have a child with a lover.
public sealed partial class RelationshipPanel
{
    /// <summary>
    /// The conception roll between the player and <paramref name="lover"/>. <paramref name="active"/> is
    /// true when the player asked; a try from the lover's own year shows nothing when it fails, but a
    /// couple that cannot try is told either way. On conception the one with child decides whether to keep it.
    /// </summary>
    public static void HaveABaby(Person lover, bool active)
    {
        if (Player.Me is not { } me || lover == null) return;
        if (lover.BeingPregnant || me.BeingPregnant)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("啊哦！"), L.GetString("正怀孕呢，安全要紧"), Display.AddLast);
            return;
        }
        if (lover.Gender == me.Gender)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("啊哦！"), L.GetString("很可惜，你们暂时不能生出孩子"), Display.AddLast);
            return;
        }
        if (MT19937.Real2() < Person.ConceptionChance(lover.PregnancyProbability, me.PregnancyProbability))
        {
            if (lover.Gender == Gender.Female)
            {
                HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("{0}怀了我的孩子"), lover.ShownName));
                ShowPregnancyDialog(lover);
            }
            else
            {
                HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我怀了{0}的孩子"), lover.ShownName));
                ShowPregnancyDialog(me);
            }
            return;
        }
        if (active) Dialog.Instance.ShowResultDialog(L.GetString("再加把劲"), L.GetString("你们努力了很久，但没有怀孕"), Display.AddLast);
    }
}
