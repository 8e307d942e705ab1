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

    /// <summary>The age from which the player may open an account and see the market.</summary>
    public const int AccountAge = 18;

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

    /// <summary>
    /// The first visit of the player's market: five ticks of every company, and the market runs from then on
    /// (each year turn moves it). Later visits move nothing. True when this was the first visit.
    /// </summary>
    public static bool Enter(UserInfo user)
    {
        if (!user.IsFirstEnterStock) return false;
        var market = user.StockMarketDetail?.Values ?? (IReadOnlyCollection<Stock>)Array.Empty<Stock>();
        for (var i = 0; i < FirstVisitTicks; i++) Tick(market);
        user.IsFirstEnterStock = false;
        return true;
    }

    /// <summary>
    /// One of this year's refreshes: a tick of every company and one refresh fewer; nothing when none is
    /// left. True when the market moved.
    /// </summary>
    public static bool Refresh(UserInfo user)
    {
        var year = user.ThisYear();
        if (year.RemainingRefeshStockCount <= 0) return false;
        Tick(user.StockMarketDetail?.Values ?? (IReadOnlyCollection<Stock>)Array.Empty<Stock>());
        year.RemainingRefeshStockCount -= 1;
        return true;
    }
}
