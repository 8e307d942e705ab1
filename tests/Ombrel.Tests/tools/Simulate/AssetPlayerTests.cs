using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class AssetPlayerTests
{
    // Twelve lives of seed 1 buy both ways, sell, give and see loans repaid; an enforced loan is rarer and
    // left to the loan step's own tests, so this does not hang on luck.
    const int Lives = 12, Seed = 1;

    [Fact]
    public void PlayedLivesBuySellGiveAndSeeTheirLoansEnd()
    {
        var report = LifeSimulatorTests.Play(Lives, Seed);
        Assert.Equal(0, report.Exceptions.Count);
        Assert.Equal(0, report.Errors.Count);
        var outcomes = report.Choices!.Outcomes;
        int Sum(string prefix, string suffix) =>
            outcomes.Where(o => o.Key.StartsWith(prefix, StringComparison.Ordinal) && o.Key.EndsWith(suffix, StringComparison.Ordinal)).Sum(o => o.Value);
        Assert.True(Sum("buy/", ".cash") > 0, "nothing bought for cash");
        Assert.True(Sum("buy/", ".loan") - outcomes.GetValueOrDefault("buy/refused.loan") > 0, "nothing bought on a loan");
        foreach (var outcome in new[] { "sell/sold", "give/given", "loan/repaid" })
            Assert.True(outcomes.GetValueOrDefault(outcome) > 0, "no " + outcome);
    }
}
