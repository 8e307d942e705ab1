namespace Ombrel.Simulate;

/// <summary>
/// The players' moves of a run, counted by kind ("job") and by "kind/outcome" ("job/hired") into the
/// tally's choices. Each kind belongs to the player that counted it first: another player counting the
/// same kind is a fault of the players, which would mix two features' figures in the report.
/// </summary>
public sealed class MoveCounts
{
    readonly Dictionary<string, int> m_Counts;
    readonly Dictionary<string, string> m_Owners = new(StringComparer.Ordinal);

    public MoveCounts(Dictionary<string, int> counts) => m_Counts = counts;

    public void Count(string player, string kind, string? outcome = null)
    {
        if (m_Owners.TryGetValue(kind, out var owner))
        {
            if (owner != player)
                throw new InvalidOperationException("The move \"" + kind + "\" is counted by both the " + owner + " and the " + player + " player");
        }
        else m_Owners[kind] = player;
        LifeTally.Increment(m_Counts, outcome == null ? kind : kind + "/" + outcome);
    }
}
