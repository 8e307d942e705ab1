/*
 * Checks the life simulator from its command line to its report: totals that must agree, reach
 * figures, repeatable seeds, shared content, merged tallies and a data folder that leaves nothing
 * behind. Play is the common way in, used by the sibling player tests too: it opens a data folder,
 * runs the lives in one job and returns the report. The data folder and SharedContent are
 * process-wide state, so tests that switch them put them back before they end. Whole reports are
 * compared through ToJsonWithoutTimings, because measured times differ from run to run.
 */
using Newtonsoft.Json.Linq;
using Ombrel.Engine;
using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class LifeSimulatorTests
{
    /// <summary>Lives played in this process with writing off, the report with its timings blanked.</summary>
    internal static SimulationReport Play(int lives, int seed, string policy = "random")
    {
        var options = new SimulationOptions { Lives = lives, Seed = seed, Policy = policy, Jobs = 1, Quiet = true };
        // The folder has to be open before the run starts and stay open until the report is made;
        // disposing it puts the earlier data folder back.
        using var folder = SimulationDataFolder.Open(null, out _);
        return SimulationRun.Play(options);
    }

    [Fact]
    public void ShortLivesGiveAFullReport()
    {
        var report = Play(3, 1);
        Assert.Equal(3, report.Lives);
        Assert.Equal(0, report.Exceptions.Count);
        Assert.Equal(0, report.Unfinished);
        // With no life unfinished, each life adds one death to one cause, so the causes sum to the
        // number of lives.
        Assert.Equal(3, report.Deaths.Values.Sum());
        Assert.InRange(report.MeanAgeAtDeath, 1, report.MaxAge);
        // The years of all lives include those of the oldest one, so the total cannot be below its
        // age.
        Assert.True(report.Years >= report.MaxAge, $"{report.Years} years, oldest {report.MaxAge}");
        Assert.True(report.YearTurnMicros.Median > 0 && report.YearTurnMicros.P99 >= report.YearTurnMicros.Median);
        // Each draw is counted once under its pool and once under its tree, so the two totals
        // match.
        Assert.Equal(report.Pools.Values.Sum(), report.Trees.Values.Sum());
        var json = JObject.Parse(report.ToJson());
        foreach (var member in new[] { "lives", "seed", "years", "events", "exceptions", "deaths", "pools", "trees", "meanAgeAtDeath", "maxAge", "seconds" })
            Assert.True(json.ContainsKey(member), member);
        Assert.NotNull(json["yearTurnMicros"]?["median"]);
        Assert.NotNull(json["yearTurnMicros"]?["p99"]);
        Assert.NotNull(json["exceptions"]?["count"]);
    }

    [Fact]
    public void TheReachCountsLivesPerPoolAndTreeDistinctTreesAndTheEmptyLateYears()
    {
        var report = Play(4, 7);
        var reach = report.Reach;
        Assert.Equal(report.Pools.Keys, reach.PoolLives.Keys);
        Assert.Equal(report.Trees.Keys, reach.TreeLives.Keys);
        foreach (var (tree, lives) in reach.TreeLives)
        {
            // A tree key starts with its pool, so the text before the first slash finds the pool:
            // "Job/Commute" gives "Job".
            var pool = tree[..tree.IndexOf('/')];
            // The lives that met a tree can exceed neither the number of times it was drawn nor
            // the number of lives that met its pool.
            Assert.InRange(lives, 1, Math.Min(report.Trees[tree], reach.PoolLives[pool]));
        }
        Assert.All(reach.PoolLives.Values, lives => Assert.InRange(lives, 1, report.Lives));
        // A life sees no more distinct trees than the run drew.
        Assert.InRange(reach.DistinctTreesPerLife.Median, reach.DistinctTreesPerLife.Min, reach.DistinctTreesPerLife.Max);
        Assert.InRange(reach.DistinctTreesPerLife.Max, 1, report.Trees.Values.Sum());
        Assert.Equal(reach.YearsFrom40ByDecade.Values.Sum(y => y.Years), reach.YearsFrom40.Years);
        Assert.Equal(reach.YearsFrom40ByDecade.Values.Sum(y => y.Empty), reach.YearsFrom40.Empty);
        Assert.InRange(reach.YearsFrom40.Empty, 0, reach.YearsFrom40.Years);
        Assert.True(reach.YearsFrom40.Years <= report.Years);
        var json = JObject.Parse(report.ToJson());
        foreach (var member in new[] { "poolLives", "treeLives", "wideTrees", "distinctTreesPerLife", "yearsFrom40", "yearsFrom40ByDecade" })
            Assert.NotNull(json["reach"]?[member]);
    }

    [Fact]
    public void ATreeInMoreThanTwoLivesInFiveOfItsPoolIsWideAndTheMedianOfAnEvenCountIsTheMiddlePairsMean()
    {
        var pools = new Dictionary<string, int> { ["Job"] = 9, ["News"] = 3 };
        var poolLives = new Dictionary<string, int> { ["Job"] = 5, ["News"] = 3 };
        var treeLives = new Dictionary<string, int> { ["Job/Commute"] = 3, ["Job/Overtime"] = 2, ["News/StockBoom"] = 1 };
        var late = new Dictionary<string, int> { ["40"] = 10, ["80"] = 4 };
        var empty = new Dictionary<string, int> { ["80"] = 3 };
        // The list holds the distinct trees of four lives, out of order: sorted they are 2, 4, 5,
        // 9, so the median is (4 + 5) / 2 = 4.5.
        var reach = SimulationReport.ReachSummary.Of(pools, poolLives, treeLives, new List<int> { 9, 2, 5, 4 }, late, empty);
        // Job/Commute came in 3 of the 5 lives that met Job, a share of 0.6. Job/Overtime, at 2 of
        // 5, sits exactly on the limit of 0.4 and is not wide; News/StockBoom has 1 of 3.
        Assert.Equal(new[] { "Job/Commute" }, reach.WideTrees.Keys);
        Assert.Equal(0.6, reach.WideTrees["Job/Commute"]);
        Assert.Equal((2, 4.5, 9), (reach.DistinctTreesPerLife.Min, reach.DistinctTreesPerLife.Median, reach.DistinctTreesPerLife.Max));
        // The decades add up to 10 + 4 = 14 years with 3 empty, and 3 / 14 is rounded to three
        // places.
        Assert.Equal((14L, 3L, 0.214), (reach.YearsFrom40.Years, reach.YearsFrom40.Empty, reach.YearsFrom40.EmptyShare));
        // Decade 40 has no entry among the empty years and must still come out as zero.
        Assert.Equal(0, reach.YearsFrom40ByDecade["40"].Empty);
    }

    [Fact]
    public void OneSeedGivesOneReportAndAnotherSeedAnother()
    {
        var once = Play(2, 11).ToJsonWithoutTimings();
        Assert.Equal(once, Play(2, 11).ToJsonWithoutTimings());
        Assert.NotEqual(once, Play(2, 12).ToJsonWithoutTimings());
        // The seed is the same here, so only the answering policy can make the report differ.
        Assert.NotEqual(once, Play(2, 11, "first").ToJsonWithoutTimings());
    }

    [Fact]
    public void LivesSharingTheContentReadOncePlayAsLivesThatReadItThemselves()
    {
        SimulationReport Run(bool share)
        {
            var options = new SimulationOptions { Lives = 6, Seed = 40, Jobs = 1, Quiet = true, ShareContent = share };
            using var folder = SimulationDataFolder.Open(null, out _);
            return SimulationRun.Play(options);
        }
        // This baseline is played before sharing is switched on, so its lives read the content for
        // themselves.
        var own = Run(share: false);
        // With sharing on beforehand the run keeps what its lives read, so it can be counted.
        SharedContent.IsOn = true;
        SimulationReport shared;
        int kept;
        try
        {
            shared = Run(share: true);
            // The count is taken before the finally block forgets the content.
            kept = SharedContent.Count;
        }
        finally
        {
            SharedContent.IsOn = false;
            SharedContent.Forget();
        }
        Assert.Equal(own.ToJsonWithoutTimings(), shared.ToJsonWithoutTimings());
        Assert.True(kept > 10, "the lives kept " + kept + " content files between them");
        Assert.Equal(own.ToJsonWithoutTimings(), Run(share: true).ToJsonWithoutTimings());
        // The run that switched sharing on lets the content go with it.
        Assert.False(SharedContent.IsOn);
        Assert.Equal(0, SharedContent.Count);
        Assert.Contains("--content-per-life", SimulationOptions.Usage);
        Assert.False(SimulationOptions.Parse(new[] { "--content-per-life" }, out _)!.ShareContent);
    }

    [Fact]
    public void LivesPlayedInTwoRunsAddUpToOneRun()
    {
        var options = new SimulationOptions { Lives = 4, Seed = 30, Jobs = 1 };
        // A folder of its own, as a run has: the saves of the lives then fail nowhere, whatever test ran before.
        using var folder = SimulationDataFolder.Open(null, out _);
        // Run plays consecutive seeds from the one given: 30 to 33 for the whole, 30 and 31 then
        // 32 and 33 for the parts.
        LifeTally Tally(int seed, int lives) => new LifeSimulator(options).Run(seed, lives);
        var whole = Tally(30, 4);
        var parts = Tally(30, 2);
        parts.Add(Tally(32, 2));
        Assert.Equal(whole.ToReport(options, 0).ToJsonWithoutTimings(), parts.ToReport(options, 0).ToJsonWithoutTimings());
        // The compared JSON leaves timings out, so the merge of the samples is checked by their
        // number.
        Assert.Equal(whole.TurnMicros.Count, parts.TurnMicros.Count);
    }

    [Fact]
    public void WithoutADataFolderNothingIsWritten()
    {
        var before = DataPaths.DataFolder;
        string scratch;
        using (SimulationDataFolder.Open(null, out _))
        {
            // The path is noted while the scratch folder is open, because DataFolder points
            // elsewhere once it is disposed.
            scratch = DataPaths.DataFolder;
            Assert.False(DataPaths.IsWritable);
            new LifeSimulator(new SimulationOptions()).Run(5, 1);
            Assert.Empty(Directory.EnumerateFileSystemEntries(scratch));
        }
        Assert.False(Directory.Exists(scratch));
        Assert.Equal(before, DataPaths.DataFolder);
        Assert.True(DataPaths.IsWritable);
    }

    /// <summary>
    /// One case has a valid seed and a valid count that fail together: two lives from 2147483647
    /// would need a second seed beyond the int range.
    /// </summary>
    [Theory]
    [InlineData("--lives", "-1")]
    [InlineData("--lives")]
    [InlineData("--policy", "second")]
    [InlineData("--max-years", "0")]
    [InlineData("--seed", "x")]
    [InlineData("--seed", "2147483647", "--lives", "2")]
    [InlineData("--frames", "3")]
    public void ABadCommandLineIsRefused(params string[] args)
    {
        Assert.Null(SimulationOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void TheCommandLineSetsEveryOption()
    {
        var options = SimulationOptions.Parse(
            new[] { "--lives", "7", "--seed", "-3", "--policy", "first", "--report", "r.json", "--data-dir", "d", "--max-years", "9", "--jobs", "2" }, out _)!;
        // A negative seed is accepted, unlike a negative number of lives.
        Assert.Equal((7, -3, "first", "r.json", "d", 9, 2),
            (options.Lives, options.Seed, options.Policy, options.ReportFile, options.DataDir, options.MaxYears, options.Jobs));
    }

    /// <summary>
    /// No samples give zeros. For four samples the ranks are 0.5 * 4 = 2 and 0.99 * 4 rounded up to
    /// 4, so the sorted 1, 2, 3, 4 give 2 and 4. This median is a sample, not the mean of the
    /// middle pair as in the reach summary.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 0, 0)]
    [InlineData(new double[] { 5 }, 5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2, 4)]
    public void PercentilesAreNearestRanks(double[] samples, double median, double p99)
    {
        var result = SimulationReport.Percentiles.Of(samples.ToList());
        Assert.Equal((median, p99), (result.Median, result.P99));
    }
}
