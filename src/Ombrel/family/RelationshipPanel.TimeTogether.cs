using Ombrel.Engine;

namespace Ombrel;

// Time spent with a relative, once a year per person.
public sealed partial class RelationshipPanel
{
    /// <summary>A day together brings the relative this much closer, the upper end left out.</summary>
    public const int TimeTogetherMinGain = 5, TimeTogetherMaxGain = 10;

    /// <summary>
    /// "陪伴" and "一起玩": once a game year per person. The year's time is used up by the press; the
    /// activity is drawn from the ways that fit the player now (their condition is read on the player,
    /// whoever goes along). When none fits nothing more happens.
    /// </summary>
    public static void SpendTimeWithPerson(Person person)
    {
        if (person == null || person.WhetherAccompanied) return;
        person.WhetherAccompanied = true;
        if (Database.Instance.GetDatabase<TextDatabase>() is not { } texts) return;
        var ways = WaysThatFit(texts.WayOfAccompanys, Player.Me);
        if (ways.Count == 0) return;
        var way = ways[Utility.Random.GetRandom(ways.Count)];
        Dialog.Instance.ShowResultDialog(L.GetString("难忘的一天"),
            Utility.Text.Format(L.GetString("你陪同你的{0}{1}"), person.LocAppellation, way.Content), Display.AddLast);
        HistoryRecord.Instance.Append(Utility.Text.Format(L.GetString("我陪同我的{0}{1}"), person.LocAppellation, way.Content));
        person.ModifyRelationship(Utility.Random.GetRandom(TimeTogetherMinGain, TimeTogetherMaxGain));
    }

    /// <summary>
    /// The ways whose condition holds for the player, in list order: one without a condition always does;
    /// a predicate the game does not know, or arguments that do not fit it, never do (logged once here).
    /// </summary>
    public static List<WayOfAccompany> WaysThatFit(IEnumerable<WayOfAccompany?>? ways, Person? player)
    {
        var fit = new List<WayOfAccompany>();
        if (ways == null) return fit;
        var evaluator = new Condition(player);
        foreach (var way in ways)
        {
            if (way == null) continue;
            if (string.IsNullOrEmpty(way.Condition) || Holds(evaluator, way)) fit.Add(way);
        }
        return fit;
    }

    static bool Holds(Condition evaluator, WayOfAccompany way)
    {
        var method = new ConditionMethod { Name = way.Condition, Para = way.ConditionPara?.ToArray() ?? Array.Empty<object?>() };
        try { return evaluator.CheckConditions(new List<ConditionMethod> { method }, null); }
        catch (Exception e)
        {
            Logger.Error("TextDatabase: the way \"" + way.Content + "\" cannot test " + way.Condition + ": " + e.Message);
            return false;
        }
    }
}
