/*
 * Plays thirty lives of seed 37 and requires each listed health outcome to turn up at least once,
 * so the test depends on what that seed happens to draw.
 */
namespace Ombrel.Tests.Tools.Simulate;

public sealed class HealthPlayerTests
{
    [Fact]
    public void PlayedLivesAreCuredGoToRehabHaveOperationsAndFindTheAlchemist()
    {
        var report = LifeSimulatorTests.Play(30, 37);
        Assert.Equal(0, report.Exceptions.Count);
        var outcomes = report.Choices!.Outcomes;
        foreach (var outcome in new[] { "doctor/cured", "doctor/failed", "rehab/success", "rehab/failure", "plastic/success", "plastic/failure", "alchemist/found", "therapy/firstOfYear", "hypnosis/done", "banquet/went" })
            Assert.True(outcomes.GetValueOrDefault(outcome) > 0, "never " + outcome);
        // One sum covers three outcomes, and a key that was never counted adds zero.
        Assert.Equal(0, outcomes.GetValueOrDefault("doctor/notShown") + outcomes.GetValueOrDefault("plastic/notShown") + outcomes.GetValueOrDefault("rehab/noPlan"));
        Assert.True(report.Pools.GetValueOrDefault(DoctorsPanel.AlchemistPool) > 0);
    }
}
