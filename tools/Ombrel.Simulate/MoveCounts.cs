namespace Ombrel.Simulate;

/// <summary>
/// The players' moves of a run, counted by kind ("job") and by "kind/outcome" ("job/hired") into the
/// tally's choices, and the money they moved, summed by key ("stocks.paid") into its amounts. Each kind and
/// each amount key belongs to the player that counted it first: another player counting it is a fault of
/// the players, which would mix two features' figures in the report.
/// </summary>
public sealed class MoveCounts
{
    readonly Dictionary<string, int> m_Counts;
    readonly Dictionary<string, long> m_Amounts;
    readonly Dictionary<string, string> m_Owners = new(StringComparer.Ordinal);

    public MoveCounts(Dictionary<string, int> counts, Dictionary<string, long>? amounts = null)
    {
        m_Counts = counts;
        m_Amounts = amounts ?? new Dictionary<string, long>(StringComparer.Ordinal);
    }

    public void Count(string player, string kind, string? outcome = null)
    {
        Claim(player, kind, "move");
        LifeTally.Increment(m_Counts, outcome == null ? kind : kind + "/" + outcome);
    }

    /// <summary>Adds money a move moved under its key.</summary>
    public void Add(string player, string key, long amount)
    {
        Claim(player, "$" + key, "amount");
        m_Amounts[key] = m_Amounts.TryGetValue(key, out var sum) ? sum + amount : amount;
    }

    void Claim(string player, string key, string what)
    {
        if (!m_Owners.TryGetValue(key, out var owner)) m_Owners[key] = player;
        else if (owner != player)
            throw new InvalidOperationException("The " + what + " \"" + key.TrimStart('$') + "\" is counted by both the " + owner + " and the " + player + " player");
    }
}
