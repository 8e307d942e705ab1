namespace Ombrel;

/// <summary>
/// When the player's market moves. A market nobody opened yet stays frozen; once opened, each year turn
/// runs one tick that sets the year's opening price, then one tick for every refresh the player left
/// unspent, so a running market moves six ticks a year however often the player refreshed.
/// </summary>
public static class StockMarket
{
    /// <summary>Refreshes the player has in each game year.</summary>
    public const int RefreshesPerYear = YearData.RefreshesPerYear;

    /// <summary>Ticks the first visit of the market runs before the player sees it.</summary>
    public const int FirstVisitTicks = 5;

    /// <summary>One tick of every company, in market order.</summary>
    public static void Tick(IEnumerable<Stock> market)
    {
        foreach (var stock in market) stock.Refesh();
    }

    /// <summary>The year turn's move; nothing while <paramref name="frozen"/>.</summary>
    public static void NextYear(IReadOnlyCollection<Stock> market, bool frozen, int unspentRefreshes)
    {
        if (frozen) return;
        foreach (var stock in market)
        {
            stock.Refesh();
            stock.Opening = stock.CurrentPrice;
        }
        for (var i = 0; i < System.Math.Clamp(unspentRefreshes, 0, RefreshesPerYear); i++) Tick(market);
    }

    /// <summary>The year turn's move of the player's market, before the save and before this year's refreshes are restored.</summary>
    public static void NextYear(UserInfo user) =>
        NextYear(user.StockMarketDetail?.Values ?? (IReadOnlyCollection<Stock>)Array.Empty<Stock>(), user.IsFirstEnterStock,
            user.YearData?.RemainingRefeshStockCount ?? 0);
}
