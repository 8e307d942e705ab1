/*
 * Checks what the share screens show and when they let a player in. Row text, list order and chart
 * points are computed by StockLine and StockDetailPanel from Stock objects, so those tests compare
 * plain values without stepping frames. The visit test goes through StockPanel and StockMarket
 * instead, which read the player, the market and the refreshes left from UserInfo.Instance;
 * StockScene.Player has to fill these first.
 */
namespace Ombrel.Tests.Possessions.Shares;

public sealed class StockListTests
{
    /// <summary>
    /// The state decides before the number does: at a limit or in suspension a word replaces the
    /// percentage, and a suspended row keeps its own colour even at +5%. An unchanged price takes
    /// the same colour as a fall.
    /// </summary>
    [Theory]
    [InlineData(StockState.Normal, 10f, 10.5f, 0.05f, "10.50", "+5.00%", "PriceUp")]
    [InlineData(StockState.Normal, 10f, 9.7f, -0.03f, "9.70", "-3.00%", "WarmGreen")]
    [InlineData(StockState.Normal, 10f, 10f, 0f, "10.00", "0.00%", "WarmGreen")]
    [InlineData(StockState.LimitUp, 10f, 11f, 0.1f, "11.00", "涨停", "PriceUp")]
    [InlineData(StockState.LimitDown, 0.5f, 0.45f, -0.1f, "0.45", "跌停", "WarmGreen")]
    [InlineData(StockState.Suspension, 10f, 10.5f, 0.05f, "10.50", "停牌", "PriceHalted")]
    public void ARowShowsThePriceAndTheChangeOrTheLimitInTheColourOfItsMove(
        StockState state, float last, float now, float percent, string price, string change, string colour)
    {
        using var scope = new PeopleTestScope();
        var stock = new Stock("甲", now, CompanySize.Small) { LastPrice = last, LastPercentError = percent, StockState = state };
        Assert.Equal(new StockLine("甲", price, change, "", colour), StockLine.Of(stock, 0));
        Assert.Equal("1200股", StockLine.Of(stock, 1200).Held);
    }

    [Fact]
    public void HeldCompaniesComeFirstTheOneListedLastAtTheTop()
    {
        using var scope = new PeopleTestScope();
        StockScene.Player();
        var market = UserInfo.Instance.StockMarketDetail!.Values.ToList();
        StockScene.Hold(market[2].Name, 10);
        StockScene.Hold(market[5].Name, 1);
        StockScene.Hold(market[7].Name, 0);   // a holding sold down to nothing is not held
        var order = StockLine.ListOrder(market, UserInfo.Instance.HeldShares);
        // Positions 2 and 5 are held and come out in reverse list order, 5 then 2; the rest keep
        // market order, with 7 among them. The expected array also fixes the market at twelve
        // companies.
        Assert.Equal(new[] { 5, 2, 0, 1, 3, 4, 6, 7, 8, 9, 10, 11 }, order.Select(s => market.IndexOf(s)));
    }

    [Fact]
    public void TheChartShowsTheNewestTenPricesLowestAtTheBottomAndEqualPricesLevel()
    {
        using var scope = new PeopleTestScope();
        var stock = new Stock("甲", 10f, CompanySize.Small);
        // With the opening 10 this makes twelve prices, 10 to 21, of which the chart keeps 12 to
        // 21. Point 4 is 16, so its height is (16 - 12) / (21 - 12) = 4/9.
        for (var i = 1; i < 12; i++) stock.Enqueue(10f + i, 0.01f, false);
        var points = StockDetailPanel.ChartPoints(stock);
        Assert.Equal(StockDetailPanel.MaxLineChartShowPointCount, points.Count);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i * 0.1f), points.Select(p => p.xValue));
        Assert.Equal((0f, 1f), (points[0].yValue, points[^1].yValue));
        Assert.Equal(4f / 9f, points[4].yValue, 5);

        var flat = new Stock("乙", 7f, CompanySize.Small);
        for (var i = 0; i < 3; i++) flat.Enqueue(7f, 0f, false);
        // Equal prices leave a range of zero to divide by, so the points sit at half height
        // instead.
        Assert.All(StockDetailPanel.ChartPoints(flat), p => Assert.Equal(0.5f, p.yValue));
        Assert.Empty(StockDetailPanel.ChartPoints(new Stock()));
    }

    [Fact]
    public void OnlyAnAdultOpensTheMarketWhoseFirstVisitTicksFiveTimesAndTheRefreshesSpendTheYearsFive()
    {
        using var scope = new PeopleTestScope();
        var me = StockScene.Player(age: 17);
        var user = UserInfo.Instance;
        Assert.False(StockPanel.ShowStock());
        var refusal = scope.Game.Dialogs.Next();
        Assert.Equal(("抱歉", "你未到18岁还不能开户"), (refusal.Title, refusal.Text));

        me.Age = 18;
        Assert.True(StockPanel.ShowStock());
        // Opening the panel does not use up the first visit; StockMarket.Enter does, and it
        // answers true just that once.
        Assert.True(user.IsFirstEnterStock);
        Assert.True(StockMarket.Enter(user));
        Assert.False(user.IsFirstEnterStock);
        Assert.All(user.StockMarketDetail!.Values, s => Assert.Equal(1 + StockMarket.FirstVisitTicks, s.Datas.Count));
        Assert.False(StockMarket.Enter(user));
        for (var i = 0; i < YearData.RefreshesPerYear; i++) Assert.True(StockPanel.OnClickRefeshStock());
        Assert.False(StockPanel.OnClickRefeshStock());
        Assert.Equal(0, user.ThisYear().RemainingRefeshStockCount);
        // One opening price, five ticks from the first visit and five from the refreshes make 11,
        // so neither the second Enter nor the refused sixth refresh moved a price.
        Assert.All(user.StockMarketDetail!.Values, s => Assert.Equal(11, s.Datas.Count));

        // The year turn after five spent refreshes moves one tick; the next year has five refreshes again.
        scope.Game.NextYear();
        Assert.All(user.StockMarketDetail!.Values, s => Assert.Equal(12, s.Datas.Count));
        Assert.Equal(YearData.RefreshesPerYear, user.ThisYear().RemainingRefeshStockCount);
    }
}
