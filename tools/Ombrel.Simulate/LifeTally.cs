using Newtonsoft.Json;

namespace Ombrel.Simulate;

/// <summary>
/// The raw sums of a run of consecutive lives: what one process played, written as JSON by a worker and
/// added in seed order by the parent (<see cref="Add"/>), then turned into the report (<see cref="ToReport"/>).
/// </summary>
public sealed class LifeTally
{
    /// <summary>Distinct error messages kept; the count goes on.</summary>
    public const int KeptMessages = 1000;

    public int Lives;
    public long Years;
    public long Events;
    public int Exceptions;
    /// <summary>The first few exceptions, each with the life seed and age where it happened.</summary>
    public List<string> FirstExceptions = new();
    public long Errors;
    /// <summary>Error messages in the order they first came, with their counts.</summary>
    public List<KeyValuePair<string, int>> ErrorMessages = new();
    public Dictionary<string, int> Deaths = new(StringComparer.Ordinal);
    public Dictionary<string, int> Pools = new(StringComparer.Ordinal);
    public Dictionary<string, int> Trees = new(StringComparer.Ordinal);
    /// <summary>Lives in which each pool was drawn at least once.</summary>
    public Dictionary<string, int> PoolLives = new(StringComparer.Ordinal);
    /// <summary>Lives in which each tree ("pool/tree") was drawn at least once.</summary>
    public Dictionary<string, int> TreeLives = new(StringComparer.Ordinal);
    /// <summary>Each life's count of distinct trees drawn, in seed order.</summary>
    public List<int> DistinctTrees = new();
    /// <summary>Year turns lived from 40 on, and those of them in which no event node was shown, by decade ("40", "50"...).</summary>
    public Dictionary<string, int> LateYears = new(StringComparer.Ordinal);
    public Dictionary<string, int> LateEmptyYears = new(StringComparer.Ordinal);
    /// <summary>The player's career moves, "kind" and "kind/outcome".</summary>
    public Dictionary<string, int> Choices = new(StringComparer.Ordinal);
    /// <summary>Money the player's moves moved, summed by kind ("stocks.net").</summary>
    public Dictionary<string, long> Amounts = new(StringComparer.Ordinal);
    public int Dead;
    public long AgeSumAtDeath;
    public int MaxAge;
    /// <summary>Each year turn's time in microseconds, in the order played.</summary>
    public List<double> TurnMicros = new();

    [JsonIgnore] readonly Dictionary<string, int> m_MessageIndex = new(StringComparer.Ordinal);

    public void CountException(string text)
    {
        Exceptions++;
        if (FirstExceptions.Count < SimulationReport.KeptStackTraces) FirstExceptions.Add(text);
    }

    public void CountError(string message, int times = 1)
    {
        Errors += times;
        if (m_MessageIndex.Count == 0 && ErrorMessages.Count > 0)
            for (var i = 0; i < ErrorMessages.Count; i++) m_MessageIndex[ErrorMessages[i].Key] = i;
        if (m_MessageIndex.TryGetValue(message, out var index))
            ErrorMessages[index] = new(message, ErrorMessages[index].Value + times);
        else if (ErrorMessages.Count < KeptMessages)
        {
            m_MessageIndex[message] = ErrorMessages.Count;
            ErrorMessages.Add(new(message, times));
        }
    }

    /// <summary>Adds the tally of the lives that follow this one's.</summary>
    public void Add(LifeTally later)
    {
        Lives += later.Lives;
        Years += later.Years;
        Events += later.Events;
        Exceptions += later.Exceptions;
        FirstExceptions.AddRange(later.FirstExceptions.Take(SimulationReport.KeptStackTraces - FirstExceptions.Count));
        Errors += later.Errors - later.ErrorMessages.Sum(m => (long)m.Value);
        foreach (var (message, times) in later.ErrorMessages) CountError(message, times);
        AddCounts(Deaths, later.Deaths);
        AddCounts(Pools, later.Pools);
        AddCounts(Trees, later.Trees);
        AddCounts(PoolLives, later.PoolLives);
        AddCounts(TreeLives, later.TreeLives);
        DistinctTrees.AddRange(later.DistinctTrees);
        AddCounts(LateYears, later.LateYears);
        AddCounts(LateEmptyYears, later.LateEmptyYears);
        AddCounts(Choices, later.Choices);
        foreach (var (key, amount) in later.Amounts) Amounts[key] = Amounts.TryGetValue(key, out var sum) ? sum + amount : amount;
        Dead += later.Dead;
        AgeSumAtDeath += later.AgeSumAtDeath;
        MaxAge = Math.Max(MaxAge, later.MaxAge);
        TurnMicros.AddRange(later.TurnMicros);
    }

    public SimulationReport ToReport(SimulationOptions options, double seconds) => new()
    {
        Lives = Lives,
        Seed = options.Seed,
        Policy = options.Policy,
        Years = Years,
        Events = Events,
        Exceptions = new SimulationReport.ExceptionSummary { Count = Exceptions, First = FirstExceptions.ToList() },
        Errors = new SimulationReport.ErrorSummary
        {
            Count = Errors,
            ByMessage = new SortedDictionary<string, int>(
                ErrorMessages.Take(SimulationReport.ErrorSummary.KeptMessages).ToDictionary(m => m.Key, m => m.Value), StringComparer.Ordinal),
        },
        Deaths = new SortedDictionary<string, int>(Deaths, StringComparer.Ordinal),
        Unfinished = Lives - Dead,
        Pools = new SortedDictionary<string, int>(Pools, StringComparer.Ordinal),
        Trees = new SortedDictionary<string, int>(Trees, StringComparer.Ordinal),
        Reach = SimulationReport.ReachSummary.Of(Pools, PoolLives, TreeLives, DistinctTrees, LateYears, LateEmptyYears),
        Choices = options.Choices ? SimulationReport.ChoiceSummary.Of(Choices, Amounts) : null,
        MeanAgeAtDeath = Dead == 0 ? 0 : Math.Round((double)AgeSumAtDeath / Dead, 2),
        MaxAge = MaxAge,
        Seconds = Math.Round(seconds, 3),
        YearTurnMicros = SimulationReport.Percentiles.Of(TurnMicros.ToList()),
    };

    public static void Increment(Dictionary<string, int> counts, string key, int times = 1) =>
        counts[key] = counts.TryGetValue(key, out var n) ? n + times : times;

    static void AddCounts(Dictionary<string, int> into, Dictionary<string, int> from)
    {
        foreach (var (key, times) in from) Increment(into, key, times);
    }
}
