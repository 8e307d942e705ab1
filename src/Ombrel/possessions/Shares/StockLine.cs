namespace Ombrel;

/// <summary>
/// What the stock list shows of one company: its name, price, change (or 涨停, 跌停, 停牌), the shares the
/// player holds, and the palette colour of the price and of the change's background.
/// </summary>
public sealed record StockLine(string Name, string Price, string Change, string Held, string Colour)
{
    /// <summary>Rising prices.</summary>
    public const string UpColour = "PriceUp";

    /// <summary>Prices that did not rise.</summary>
    public const string NotUpColour = "WarmGreen";

    /// <summary>A suspended company's price and change.</summary>
    public const string SuspendedColour = "PriceHalted";

    public static StockLine Of(Stock stock, int held)
    {
        var colour = stock.CurrentPrice > stock.LastPrice ? UpColour : NotUpColour;
        var change = stock.StockState switch
        {
            StockState.LimitUp => L.GetString("涨停"),
            StockState.LimitDown => L.GetString("跌停"),
            StockState.Suspension => L.GetString("停牌"),
            _ => StockTrade.PercentText(stock.LastPercentError),
        };
        if (stock.StockState == StockState.Suspension) colour = SuspendedColour;
        var heldText = held > 0 ? held.ToString(System.Globalization.CultureInfo.InvariantCulture) + L.GetString("股") : "";
        return new StockLine(stock.Name, StockTrade.PriceText(stock.CurrentPrice), change, heldText, colour);
    }

    /// <summary>
    /// The companies in the order the list shows them: those the player holds shares of first, the one listed
    /// last at the top, then the others in market order.
    /// </summary>
    public static List<Stock> ListOrder(IEnumerable<Stock> market, Func<string, int> held)
    {
        var all = market.Where(s => s != null).ToList();
        var owned = all.Where(s => held(s.Name) > 0).Reverse();
        return owned.Concat(all.Where(s => held(s.Name) <= 0)).ToList();
    }
}
