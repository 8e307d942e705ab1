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
    /// <summary>How far the written trees reach: in how many lives each pool and tree came, how many a life sees, the empty late years.</summary>
    [JsonProperty("reach")] public ReachSummary Reach = new();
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

    public sealed class ReachSummary
    {
        /// <summary>A tree drawn in more lives than this share of those in which its pool was drawn is listed as too wide.</summary>
        public const double WideShare = 0.4;

        /// <summary>Lives in which each pool was drawn.</summary>
        [JsonProperty("poolLives")] public SortedDictionary<string, int> PoolLives = new(StringComparer.Ordinal);
        /// <summary>Lives in which each tree ("pool/tree") was drawn.</summary>
        [JsonProperty("treeLives")] public SortedDictionary<string, int> TreeLives = new(StringComparer.Ordinal);
        /// <summary>Trees drawn in more than <see cref="WideShare"/> of their pool's lives, with that share.</summary>
        [JsonProperty("wideTrees")] public SortedDictionary<string, double> WideTrees = new(StringComparer.Ordinal);
        /// <summary>Distinct trees one life drew.</summary>
        [JsonProperty("distinctTreesPerLife")] public Spread DistinctTreesPerLife = new();
        /// <summary>Turns lived from 40 on and how many of them showed no event node, in all and by decade ("40", "50"...).</summary>
        [JsonProperty("yearsFrom40")] public YearCount YearsFrom40 = new();
        [JsonProperty("yearsFrom40ByDecade")] public SortedDictionary<string, YearCount> YearsFrom40ByDecade = new(StringComparer.Ordinal);

        public static ReachSummary Of(Dictionary<string, int> pools, Dictionary<string, int> poolLives, Dictionary<string, int> treeLives,
                                      List<int> distinctTrees, Dictionary<string, int> lateYears, Dictionary<string, int> lateEmptyYears)
        {
            var summary = new ReachSummary
            {
                PoolLives = new SortedDictionary<string, int>(poolLives, StringComparer.Ordinal),
                TreeLives = new SortedDictionary<string, int>(treeLives, StringComparer.Ordinal),
                DistinctTreesPerLife = Spread.Of(distinctTrees),
            };
            foreach (var (tree, lives) in treeLives)
            {
                // A tree's name is "pool/tree"; pool names hold no slash.
                var slash = tree.IndexOf('/');
                if (slash < 0) continue;
                var pool = tree[..slash];
                if (!poolLives.TryGetValue(pool, out var ofPool) || ofPool == 0) continue;
                var share = (double)lives / ofPool;
                if (share > WideShare) summary.WideTrees[tree] = Math.Round(share, 3);
            }
            foreach (var (decade, years) in lateYears)
            {
                var count = new YearCount { Years = years, Empty = lateEmptyYears.GetValueOrDefault(decade) };
                summary.YearsFrom40ByDecade[decade] = count;
                summary.YearsFrom40.Years += count.Years;
                summary.YearsFrom40.Empty += count.Empty;
            }
            return summary;
        }
    }

    public sealed class YearCount
    {
        [JsonProperty("years")] public long Years;
        [JsonProperty("empty")] public long Empty;
        /// <summary>The empty years' share of the years, to three places.</summary>
        [JsonProperty("emptyShare")] public double EmptyShare => Years == 0 ? 0 : Math.Round((double)Empty / Years, 3);
    }

    public sealed class Spread
    {
        [JsonProperty("min")] public int Min;
        [JsonProperty("median")] public double Median;
        [JsonProperty("max")] public int Max;

        /// <summary>The least, the median (the mean of the middle two of an even count) and the most; zeros when there are none.</summary>
        public static Spread Of(List<int> samples)
        {
            if (samples.Count == 0) return new Spread();
            var sorted = samples.OrderBy(x => x).ToList();
            var mid = sorted.Count / 2;
            var median = sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2.0;
            return new Spread { Min = sorted[0], Median = median, Max = sorted[^1] };
        }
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
