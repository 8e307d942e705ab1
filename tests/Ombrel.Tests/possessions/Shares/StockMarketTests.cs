/*
 * Checks how share prices move, tick by tick and year by year. The tests of a single stock give it
 * a trend from Fixed, whose ranges have equal ends, so the draw inside Refesh has one possible
 * result and exact prices can be asserted. The year tests run StockMarket.NextYear over Market,
 * which builds new stocks from the catalogue, and count the entries in Datas: one opening price
 * plus one per tick. StockScene builds its player's market from the same method.
 */
using Microsoft.Xna.Framework;

namespace Ombrel.Tests.Possessions.Shares;

public class StockMarketTests
{
    /// <summary>A trend whose every step moves the price by exactly <paramref name="percent"/> and offers <paramref name="offered"/> percent.</summary>
    static StockTrend Fixed(float percent, int steps = 10, float offered = 50f, int offeredSteps = -1) => new()
    {
        Name = "定",
        Probability = 1,
        RiseAndFallRange = Enumerable.Repeat(new Vector2(percent, percent), steps).ToList(),
        RemaingStockChangeRange = Enumerable.Repeat(new Vector2(offered, offered), offeredSteps < 0 ? steps : offeredSteps).ToList(),
    };

    /// <summary>Every catalogue company at the low end of its price range, in catalogue order.</summary>
    public static Dictionary<string, Stock> Market() =>
        Database.Instance.GetDatabase<StockMarketDatabase>()!.Stocks
            .ToDictionary(s => s.CompanyName, s => new Stock(s.CompanyName, s.Price.X, s.CompanySize));

    /// <summary>
    /// Draws are in percent and the stored change is a fraction: 12 is cut to 0.1 and -30 to -0.1,
    /// while 9.9 passes as 0.099 and stays Normal. A draw of exactly -10 already counts as a limit.
    /// </summary>
    [Theory]
    [InlineData(12f, 0.1f, StockState.LimitUp)]
    [InlineData(-10f, -0.1f, StockState.LimitDown)]
    [InlineData(9.9f, 0.099f, StockState.Normal)]
    [InlineData(-30f, -0.1f, StockState.LimitDown)]
    public void ATickIsCappedAtTenPercentAndTheCapMarksALimit(float draw, float percent, StockState state)
    {
        using var scope = new PeopleTestScope();
        var stock = new Stock("甲", 10f, CompanySize.Small) { CurrentStockTrend = Fixed(draw) };
        stock.Refesh();
        Assert.Equal(percent, stock.LastPercentError, 5);
        Assert.Equal(10f * (1 + percent), stock.CurrentPrice, 4);
        Assert.Equal((10f, state, 1), (stock.LastPrice, stock.StockState, stock.CurrentStockTrendIndex));
    }

    [Fact]
    public void ThreeRisesOfSevenPercentSuspendForOneTickThatKeepsPriceAndTrend()
    {
        using var scope = new PeopleTestScope();
        var stock = new Stock("甲", 10f, CompanySize.Small) { CurrentStockTrend = Fixed(7f) };
        stock.Refesh();
        stock.Refesh();
        Assert.Equal(StockState.Normal, stock.StockState);
        // The changes now add up to 21 percent; after two ticks they stood at 14 and trading went
        // on.
        stock.Refesh();
        Assert.Equal((StockState.Suspension, 1), (stock.StockState, stock.RemainingSuspensionTimes));

        var price = stock.CurrentPrice;
        stock.Refesh();
        // The suspended tick records a change of 0 and leaves the trend index at 3, so the trend
        // resumes where it stopped. The state still reads Suspension after this tick, and trading
        // returns with the next one.
        Assert.Equal((price, 0f, 3, StockState.Suspension), (stock.CurrentPrice, stock.LastPercentError, stock.CurrentStockTrendIndex, stock.StockState));
        stock.Refesh();
        // 7 % + 0 + 7 % = 14 %: trading again.
        Assert.Equal((StockState.Normal, 4), (stock.StockState, stock.CurrentStockTrendIndex));
        Assert.Equal(price * 1.07f, stock.CurrentPrice, 3);
    }

    /// <summary>
    /// The offer is a percentage of the small company's 100,000 shares: 5 gives 5,000, while 150
    /// and -20 are held to the whole and to none.
    /// </summary>
    [Theory]
    [InlineData(150f, 100000)]
    [InlineData(-20f, 0)]
    [InlineData(5f, 5000)]
    public void TheSharesOfferedStayWithinAllShares(float offered, int expected)
    {
        using var scope = new PeopleTestScope();
        var stock = new Stock("甲", 10f, CompanySize.Small) { CurrentStockTrend = Fixed(1f, offered: offered) };
        stock.Refesh();
        Assert.Equal(expected, stock.NumberOfRemainingStock);
    }

    [Fact]
    public void ATrendEndsAfterItsShorterListAndANewOneIsDrawnFromTheCatalogue()
    {
        using var scope = new PeopleTestScope();
        // Three price steps but a single offer step: the shorter list sets the length, so the
        // first tick keeps this trend and the second replaces it.
        var shortTrend = Fixed(1f, steps: 3, offeredSteps: 1);
        var stock = new Stock("甲", 10f, CompanySize.Small) { CurrentStockTrend = shortTrend };
        stock.Refesh();
        Assert.Same(shortTrend, stock.CurrentStockTrend);
        stock.Refesh();
        Assert.NotSame(shortTrend, stock.CurrentStockTrend);
        Assert.Contains(stock.CurrentStockTrend, Database.Instance.GetDatabase<StockMarketDatabase>()!.StockTrends);
    }

    [Fact]
    public void TradingStopsCountDownInEveryTick()
    {
        using var scope = new PeopleTestScope();
        var stock = new Stock("甲", 10f, CompanySize.Small) { CurrentStockTrend = Fixed(1f), RemainingStopTransactionTimes = 2, RemainingSuspensionTimes = 1 };
        stock.Refesh();
        stock.Refesh();
        // One tick more than the stop count of 2, and the count still has to end at 0 rather than
        // below it.
        stock.Refesh();
        Assert.Equal(0, stock.RemainingStopTransactionTimes);
    }

    [Fact]
    public void AFrozenMarketNeverMovesAndARunningOneMovesSixTicksAYear()
    {
        using var scope = new PeopleTestScope();
        var market = StockMarketTests.Market();
        Assert.True(market.Count >= 12);
        for (var year = 0; year < 10; year++) StockMarket.NextYear(market.Values, frozen: true, StockMarket.RefreshesPerYear);
        Assert.All(market.Values, s => Assert.Single(s.Datas));

        StockMarket.NextYear(market.Values, frozen: false, unspentRefreshes: 5);
        // 1 opening price + 5 unspent refreshes + 1 tick for the year = 7; the later year with 2
        // unspent adds 3 and gives 10.
        Assert.All(market.Values, s => Assert.Equal(7, s.Datas.Count));
        // The year opens at the price after its first tick, not at the price the year before ended
        // on.
        Assert.All(market.Values, s => Assert.Equal(s.Datas[1].Price, s.Opening));
        StockMarket.NextYear(market.Values, frozen: false, unspentRefreshes: 2);
        Assert.All(market.Values, s => Assert.Equal(10, s.Datas.Count));
    }

    [Fact]
    public void ThePlayersMarketMovesFromItsFirstVisitOnWithTheRefreshesLeft()
    {
        using var scope = new PeopleTestScope();
        var user = UserInfo.Instance;
        user.StockMarketDetail = StockMarketTests.Market();
        user.YearData = new YearData { RemainingRefeshStockCount = 3 };
        StockMarket.NextYear(user);
        // Until the first visit the player's market counts as frozen, so the three refreshes left
        // move nothing here. Once the flag is cleared the same three give 1 + 3 + 1 = 5 prices.
        Assert.All(user.StockMarketDetail.Values, s => Assert.Single(s.Datas));
        user.IsFirstEnterStock = false;
        StockMarket.NextYear(user);
        Assert.All(user.StockMarketDetail.Values, s => Assert.Equal(5, s.Datas.Count));
        Assert.Equal(Database.Instance.GetDatabase<StockMarketDatabase>()!.Stocks.Select(s => s.CompanyName), user.StockMarketDetail.Keys);
    }
}
