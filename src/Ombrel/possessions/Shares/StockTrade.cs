using System.Globalization;

namespace Ombrel;

/// <summary>
/// The arithmetic of a trade, shared by the trade dialogs, the booking and the simulator: the 5 % line of
/// large trades, what a count of shares costs at a price, how many shares a balance buys, the average
/// purchase price of a holding, and the price and percent texts the screens show.
/// </summary>
public static class StockTrade
{
    /// <summary>Ticks without trading after a purchase or sale of 5 % of all shares or more.</summary>
    public const int StopAfterLargeTrade = 2;

    /// <summary>Ticks without trading after a purchase that makes the holding reach 5 % of all shares.</summary>
    public const int StopAfterReachingTheLine = 3;

    /// <summary>5 % of the company's shares: a trade of this size or a holding reaching it stops trading.</summary>
    public static double LargeTradeLine(Stock stock) => stock.TotalStocks * 0.05;

    /// <summary>
    /// What <paramref name="count"/> shares come to at <paramref name="price"/>, truncated to whole yuan. The
    /// price is taken as the decimal it shows (0.01, not its binary neighbour 0.0099999998), so 100 shares at
    /// 0.01 cost 1; an amount beyond the 64-bit range is held at its top.
    /// </summary>
    public static long Value(float price, long count)
    {
        if (count <= 0 || !(price > 0)) return 0;
        if ((double)price * count >= 9e18) return long.MaxValue;
        return (long)((decimal)price * count);
    }

    /// <summary>
    /// How many shares <paramref name="balance"/> pays for at <paramref name="price"/>, at most the
    /// <paramref name="offered"/> shares: worked out in 64 bits and clamped before any narrowing, so a rich
    /// player and a cheap share give the shares offered, never an overflowed count. None for a balance of 0
    /// or less; every share offered when the price is nothing.
    /// </summary>
    public static long Affordable(long balance, float price, long offered)
    {
        var cap = System.Math.Max(0L, offered);
        if (balance <= 0 || cap == 0) return 0;
        if (!(price > 0) || balance / (double)price >= cap + 1.0) return cap;
        var shown = (decimal)price;
        if (shown == 0) return cap;
        return System.Math.Min(cap, (long)decimal.Floor(balance / shown));
    }

    /// <summary>
    /// The mean price paid per share over the holding's purchases; sales do not count, and purchases of shares
    /// sold long ago still do. 0 without a holding or a purchase.
    /// </summary>
    public static double AveragePurchasePrice(HoldStock? holding)
    {
        if (holding == null) return 0;
        decimal paid = 0;
        long shares = 0;
        foreach (var record in holding.TransactionRecords)
        {
            if (record.Price >= 0) continue;
            paid -= record.Price;
            shares += record.Number;
        }
        return shares > 0 ? (double)(paid / shares) : 0;
    }

    /// <summary>A price with two decimals and at least one digit before the point ("0.50").</summary>
    public static string PriceText(double price) => price.ToString("#0.00", CultureInfo.InvariantCulture);

    /// <summary>A price with two decimals and no leading zero (".50"), as the sell dialog writes it.</summary>
    public static string ShortPriceText(double price) => price.ToString("##.00", CultureInfo.InvariantCulture);

    /// <summary>A change as a fraction written as a percent: "+5.00%" when up, "-3.20%" or "0.00%" otherwise.</summary>
    public static string PercentText(double fraction) =>
        fraction.ToString(fraction > 0 ? "+#0.00%" : "#0.00%", CultureInfo.InvariantCulture);
}
