using Newtonsoft.Json.Linq;
using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class CareerPlayerTests
{
    // Twelve lives of seed 82 reach each of the careers and draw the student pool three times; fewer would
    // hang on luck (the student pool fires in about one life in twenty).
    const int Lives = 12, Seed = 82;

    static readonly Lazy<SimulationReport> s_Played = new(() => LifeSimulatorTests.Play(Lives, Seed));

    [Fact]
    public void PlayedLivesTakeJobsEnterUniversitiesAndEnlist()
    {
        var report = s_Played.Value;
        Assert.Equal(0, report.Exceptions.Count);
        var outcomes = report.Choices!.Outcomes;
        Assert.True(outcomes.GetValueOrDefault("job/hired") > 0, "no job taken");
        Assert.True(outcomes.GetValueOrDefault("job/refused") > 0, "no application refused");
        Assert.True(outcomes.Where(o => o.Key.StartsWith("university/admitted.", StringComparison.Ordinal)).Sum(o => o.Value) > 0, "no university entered");
        Assert.True(outcomes.GetValueOrDefault("enlist/enlisted") > 0, "nobody enlisted");
        foreach (var pool in new[] { "Job", "University", "ArmedForce" })
            Assert.True(report.Pools.GetValueOrDefault(pool) > 0, pool + " never drawn");
    }

    [Fact]
    public void EveryMoveCountedHasOneOutcome()
    {
        var json = JObject.Parse(s_Played.Value.ToJson());
        var actions = (JObject)json["choices"]!["actions"]!;
        var outcomes = (JObject)json["choices"]!["outcomes"]!;
        Assert.NotEmpty(actions.Properties());
        foreach (var action in actions.Properties())
        {
            var sum = outcomes.Properties().Where(o => o.Name.StartsWith(action.Name + "/", StringComparison.Ordinal)).Sum(o => (int)o.Value);
            Assert.True((int)action.Value == sum, action.Name + ": " + action.Value + " moves, " + sum + " outcomes");
        }
        Assert.All(outcomes.Properties(), o => Assert.NotNull(actions[o.Name.Split('/')[0]]));
    }

    [Fact]
    public void WithoutChoicesALifeOnlyAnswersItsDialogs()
    {
        var options = new SimulationOptions { Lives = Lives, Seed = Seed, Jobs = 1, Quiet = true, Choices = false };
        SimulationReport report;
        using (SimulationDataFolder.Open(null, out _)) report = SimulationRun.Play(options);
        var json = JObject.Parse(report.ToJson());
        Assert.False(json.ContainsKey("choices"));
        Assert.Equal(Lives, report.Lives);
        // The university and the army are entered only by the player's own moves.
        Assert.DoesNotContain("University", report.Pools.Keys);
        Assert.DoesNotContain("ArmedForce", report.Pools.Keys);
        Assert.NotEqual(s_Played.Value.ToJsonWithoutTimings(), report.ToJsonWithoutTimings());
    }

    [Fact]
    public void TheCommandLineTurnsChoicesOff()
    {
        Assert.True(SimulationOptions.Parse(Array.Empty<string>(), out _)!.Choices);
        Assert.False(SimulationOptions.Parse(new[] { "--no-choices" }, out _)!.Choices);
    }
}
