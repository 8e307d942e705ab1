namespace Ombrel;

// The booking of the player's trades. The trade screens check the gates and move the money; these only
// book the shares, the market's offer, the trading stops of large trades and the life-log line.
public sealed partial class UserInfo
{
    /// <summary>The player's holding in the company, or null before its first purchase.</summary>
    public HoldStock? HoldingOf(string stockName) =>
        HoldStockDetail != null && HoldStockDetail.TryGetValue(stockName, out var holding) ? holding : null;

    /// <summary>Shares of the company the player holds now; 0 without a holding.</summary>
    public int HeldShares(string stockName) => HoldingOf(stockName)?.HoldNumber ?? 0;

    /// <summary>
    /// Books a purchase of <paramref name="num"/> shares paid <paramref name="price"/>. A purchase of 5 % of
    /// all shares or more stops trading in the company for two ticks; one that makes the holding reach 5 %
    /// stops it for three; either is told in a notice. Nothing for a company the market does not list.
    /// </summary>
    public void BuyStock(string stockName, int num, long price)
    {
        if (StockMarketDetail == null || !StockMarketDetail.TryGetValue(stockName, out var stock)) return;
        var line = StockTrade.LargeTradeLine(stock);
        var heldBefore = HeldShares(stockName);
        stock.NumberOfRemainingStock -= num;
        var large = num >= line;
        if (large) stock.RemainingStopTransactionTimes = StockTrade.StopAfterLargeTrade;
        if (heldBefore < line && (long)heldBefore + num >= line)
        {
            stock.RemainingStopTransactionTimes = StockTrade.StopAfterReachingTheLine;
            Dialog.Instance.ShowResultDialog(L.GetString("买卖股票提示"),
                L.GetString("你持有该公司所发行总量5%或以上的股票，依照相关规定，在三次刷新内不能交易该股票"), Display.AddLast);
        }
        else if (large)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("买卖股票提示"),
                L.GetString("你持有该公司所发行总量5%或以上的股票，依照相关规定，大规模增减该股票后，两次刷新内不能再次交易"), Display.AddLast);
        }
        HistoryRecord.Instance.Append(L.GetString("我花费¥{0}元买入了{1}股{2}公司股票"), Utility.Text.FormatNumber(price), num, stockName);
        HoldStockDetail ??= new Dictionary<string, HoldStock>();
        if (!HoldStockDetail.TryGetValue(stockName, out var holding) || holding == null)
            HoldStockDetail[stockName] = holding = new HoldStock();
        holding.TransactionRecords.Add(new TransactionRecord(num, -price));
        holding.HoldNumber += num;
    }

    /// <summary>
    /// Books a sale of <paramref name="num"/> shares for <paramref name="price"/>. A sale of 5 % of all
    /// shares or more stops trading in the company for two ticks, without a notice. Nothing for a company the
    /// market does not list.
    /// </summary>
    public void SellStock(string stockName, int num, long price)
    {
        if (StockMarketDetail == null || !StockMarketDetail.TryGetValue(stockName, out var stock)) return;
        stock.NumberOfRemainingStock += num;
        if (num >= StockTrade.LargeTradeLine(stock)) stock.RemainingStopTransactionTimes = StockTrade.StopAfterLargeTrade;
        HistoryRecord.Instance.Append(L.GetString("我出售了{0}股{1}公司股票，获得¥{2}元"), num, stockName, Utility.Text.FormatNumber(price));
        if (HoldingOf(stockName) is not { } holding) return;
        holding.TransactionRecords.Add(new TransactionRecord(num, price));
        holding.HoldNumber -= num;
    }
}
