using Newtonsoft.Json;

namespace Ombrel.Simulate;

/// <summary>
/// What a run of lives gave. Every count is keyed in ordinal order, so that one seed writes one text
/// (<see cref="Seconds"/> and <see cref="YearTurnMicros"/> aside, which are the machine's).
/// </summary>
public sealed class SimulationReport
{
    /// <summary>How many stack traces the report keeps; the count goes on.</summary>
    public const int KeptStackTraces = 5;

    [JsonProperty("lives")] public int Lives;
    [JsonProperty("seed")] public int Seed;
    [JsonProperty("policy")] public string Policy = "";
    /// <summary>Year turns played, over all lives.</summary>
    [JsonProperty("years")] public long Years;
    /// <summary>Event nodes shown (each root and each follow-up reached by an answer).</summary>
    [JsonProperty("events")] public long Events;
    [JsonProperty("exceptions")] public ExceptionSummary Exceptions = new();
    /// <summary>Error lines of the log (content errors, predicates or effects that failed and were skipped).</summary>
    [JsonProperty("errors")] public ErrorSummary Errors = new();
    /// <summary>Players' deaths by their translated cause.</summary>
    [JsonProperty("deaths")] public SortedDictionary<string, int> Deaths = new(StringComparer.Ordinal);
    /// <summary>Lives still going when the turn limit was reached.</summary>
    [JsonProperty("unfinished")] public int Unfinished;
    [JsonProperty("pools")] public SortedDictionary<string, int> Pools = new(StringComparer.Ordinal);
    /// <summary>Draws by tree, "pool/tree name".</summary>
    [JsonProperty("trees")] public SortedDictionary<string, int> Trees = new(StringComparer.Ordinal);
    /// <summary>The player's career moves; absent from a run without them.</summary>
    [JsonProperty("choices", NullValueHandling = NullValueHandling.Ignore)] public ChoiceSummary? Choices;
    [JsonProperty("meanAgeAtDeath")] public double MeanAgeAtDeath;
    [JsonProperty("maxAge")] public int MaxAge;
    [JsonProperty("seconds")] public double Seconds;
    [JsonProperty("yearTurnMicros")] public Percentiles YearTurnMicros = new();

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);

    /// <summary>The report without the machine's timings: what one seed must give again.</summary>
    public string ToJsonWithoutTimings()
    {
        var seconds = Seconds;
        var micros = YearTurnMicros;
        Seconds = 0;
        YearTurnMicros = new Percentiles();
        try { return ToJson(); }
        finally
        {
            Seconds = seconds;
            YearTurnMicros = micros;
        }
    }

    public sealed class ExceptionSummary
    {
        [JsonProperty("count")] public int Count;
        /// <summary>The first few, each with the life seed and age where it happened.</summary>
        [JsonProperty("first")] public List<string> First = new();
    }

    public sealed class ErrorSummary
    {
        /// <summary>How many messages <see cref="ByMessage"/> keeps; the count goes on.</summary>
        public const int KeptMessages = 20;

        [JsonProperty("count")] public long Count;
        /// <summary>The first distinct messages, with how often each came.</summary>
        [JsonProperty("byMessage")] public SortedDictionary<string, int> ByMessage = new(StringComparer.Ordinal);
    }

    public sealed class ChoiceSummary
    {
        /// <summary>Moves tried, by kind ("job", "enlist", "university"...).</summary>
        [JsonProperty("actions")] public SortedDictionary<string, int> Actions = new(StringComparer.Ordinal);
        /// <summary>What came of them, "kind/outcome" ("job/hired", "university/admitted.loan"...).</summary>
        [JsonProperty("outcomes")] public SortedDictionary<string, int> Outcomes = new(StringComparer.Ordinal);
        /// <summary>Money the moves moved, by kind ("stocks.paid", "stocks.received", "stocks.net" of the share trades).</summary>
        [JsonProperty("amounts")] public SortedDictionary<string, long> Amounts = new(StringComparer.Ordinal);

        public static ChoiceSummary Of(Dictionary<string, int> counts, Dictionary<string, long>? amounts = null)
        {
            var summary = new ChoiceSummary();
            foreach (var (key, amount) in amounts ?? new Dictionary<string, long>()) summary.Amounts[key] = amount;
            foreach (var (key, times) in counts) (key.Contains('/') ? summary.Outcomes : summary.Actions)[key] = times;
            return summary;
        }
    }

    public sealed class Percentiles
    {
        [JsonProperty("median")] public double Median;
        [JsonProperty("p99")] public double P99;

        /// <summary>The median and 99th percentile (nearest rank) of the samples; zeros when there are none.</summary>
        public static Percentiles Of(List<double> samples)
        {
            if (samples.Count == 0) return new Percentiles();
            samples.Sort();
            return new Percentiles { Median = Rank(samples, 0.5), P99 = Rank(samples, 0.99) };
        }

        static double Rank(List<double> sorted, double q) =>
            Math.Round(sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1)], 1);
    }
}
