/*
 * Plays six lives of seed 2 and reads what the tally says about going out. Outcome keys are a
 * place, a slash and what came of the visit, so one loop can check a first visit and a started
 * event for four places.
 */
using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class LeisurePlayerTests
{
    [Fact]
    public void SimulatedLivesGoOutAndTheirFirstVisitsStartThePlacesEvents()
    {
        var report = LifeSimulatorTests.Play(6, 2);
        Assert.Equal(0, report.Exceptions.Count);
        var outcomes = report.Choices!.Outcomes;
        foreach (var place in new[] { "gym", "yoga", "library", "bar" })
        {
            Assert.True(outcomes.GetValueOrDefault(place + "/firstVisit") > 0, "nobody went to the " + place);
            Assert.True(outcomes.GetValueOrDefault(place + "/event") > 0, "no visit to the " + place + " started its event");
        }
        Assert.True(outcomes.GetValueOrDefault("bar/visit") > 0, "nobody went to the bar twice in a year");
        Assert.True(outcomes.GetValueOrDefault("cinema/video") > 0, "nobody went to the cinema");
        Assert.False(outcomes.ContainsKey("library/noMoney"));
        // Matching on the suffix covers every kind of move in the report, not just the places
        // listed above.
        Assert.DoesNotContain(outcomes.Keys, k => k.EndsWith("/notShown", StringComparison.Ordinal));
        // Each place's events are counted among its pool's draws.
        foreach (var (place, pool) in new[] { ("gym", "Gym"), ("yoga", "YogaGym"), ("library", "Library"), ("bar", "Club") })
            Assert.True(report.Pools.GetValueOrDefault(pool) >= outcomes[place + "/event"], pool);
    }
}
