/*
 * Runs simulated lives through LifeSimulatorTests.Play and reads the report's outcome counts and
 * money sums, which must show that the market was opened, shares were bought and sold, and the net
 * amount equals what was received less what was paid.
 */
using Ombrel.Simulate;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class StockPlayerTests
{
    [Fact]
    public void SimulatedAdultsOpenTheMarketTradeAndReportTheMoneyOfTheirTrades()
    {
        var report = LifeSimulatorTests.Play(6, 2);
        Assert.Equal(0, report.Exceptions.Count);
        var choices = report.Choices!;
        Assert.True(choices.Outcomes.GetValueOrDefault("stocks/firstVisit") > 0, "nobody opened the market");
        Assert.True(choices.Outcomes.GetValueOrDefault("stockBuy/done") > 0, "nobody bought shares");
        // Sales are summed over the keys that start with "stockSell" and end in "/done", so one
        // finished sale under whichever such key is enough.
        Assert.True(choices.Outcomes.Where(o => o.Key.StartsWith("stockSell", StringComparison.Ordinal) && o.Key.EndsWith("/done", StringComparison.Ordinal)).Sum(o => o.Value) > 0, "nobody sold shares");
        var amounts = choices.Amounts;
        Assert.True(amounts["stocks.paid"] > 0 && amounts["stocks.received"] > 0);
        Assert.Equal(amounts["stocks.received"] - amounts["stocks.paid"], amounts["stocks.net"]);
        // Every trade went through the screens' own notices: none lacked its text.
        Assert.DoesNotContain(report.Errors.ByMessage.Keys, m => m.Contains("股"));
    }
}
