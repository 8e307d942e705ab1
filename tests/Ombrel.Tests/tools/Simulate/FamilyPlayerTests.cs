/*
 * Plays twelve seeded lives through the shared Play helper and checks the tallied family outcomes,
 * with a key that was never counted reading as zero.
 */
namespace Ombrel.Tests.Tools.Simulate;

public sealed class FamilyPlayerTests
{
    [Fact]
    public void PlayedLivesAskForPocketMoneySpendTimeWithTheFamilyGiveMoneyAndVisitGraves()
    {
        var report = LifeSimulatorTests.Play(12, 1);
        Assert.Equal(0, report.Exceptions.Count);
        var outcomes = report.Choices!.Outcomes;
        foreach (var outcome in new[] { "pocketMoney/given", "pocketMoney/nothing", "timeTogether/spent", "giveMoney/given", "graveVisit/visited" })
            Assert.True(outcomes.GetValueOrDefault(outcome) > 0, "never " + outcome);
        // This passes equally when the key is absent from the tally.
        Assert.Equal(0, outcomes.GetValueOrDefault("timeTogether/nothingFits"));
    }
}
