namespace Ombrel.Tests.Tools.Simulate;

public sealed class FamilyShopsPlayerTests
{
    /// <summary>A life with a child, who is sent to courses while young.</summary>
    const int Seed = 150;

    [Fact]
    public void APlayedLifeGivesPresentsSendsTheChildToCoursesAndReportsWhatTheyCost()
    {
        var report = LifeSimulatorTests.Play(1, Seed);
        Assert.Equal(0, report.Exceptions.Count);
        var outcomes = report.Choices!.Outcomes;
        foreach (var outcome in new[] { "gift/given", "gift/noMoney" })
            Assert.True(outcomes.GetValueOrDefault(outcome) > 0, "never " + outcome);
        Assert.True(outcomes.Where(o => o.Key.StartsWith("course/", StringComparison.Ordinal)).Sum(o => o.Value) > 0, "no course was paid for");
        Assert.Equal(0, outcomes.GetValueOrDefault("gift/nothingOnOffer"));
        Assert.True(report.Choices.Amounts["gifts.paid"] > 0 && report.Choices.Amounts["courses.paid"] > 0);
    }
}
