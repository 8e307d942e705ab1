namespace Ombrel;

// The company screen's rules: what it shows of a holding and a price history, the gates of its four trade
// buttons and the trade dialogs. Dialogs are data, so all of it runs the same without a window.
public sealed partial class StockDetailPanel
{
    /// <summary>Prices the chart shows at most: the newest ones.</summary>
    public const int MaxLineChartShowPointCount = 10;

    /// <summary>The x distance between neighbouring points of the chart.</summary>
    public const float ChartStep = 0.1f;

    /// <summary>The company of this name in the player's market, or none.</summary>
    public static Stock? Shown(string companyName) =>
        UserInfo.Instance.StockMarketDetail is { } market && market.TryGetValue(companyName, out var stock) ? stock : null;

    public static string HoldText(HoldStock? holdStock) =>
        Utility.Text.Format(L.GetString("持有：{0}股"), holdStock?.HoldNumber ?? 0);

    public static string PurchaseText(HoldStock? holdStock) =>
        Utility.Text.Format(L.GetString("买入均价：¥{0}"), StockTrade.PriceText(StockTrade.AveragePurchasePrice(holdStock)));

    /// <summary>
    /// The chart of the newest prices (at most <see cref="MaxLineChartShowPointCount"/>), oldest first at x =
    /// 0, 0.1, 0.2...; y runs from the lowest shown price (0) to the highest (1). Prices that are all the same
    /// draw a level line across the middle.
    /// </summary>
    public static List<PointData> ChartPoints(Stock stock)
    {
        var prices = stock.Datas.Where(d => d != null).Select(d => (double)d.Price).TakeLast(MaxLineChartShowPointCount).ToList();
        if (prices.Count == 0) return new List<PointData>();
        double min = prices.Min(), max = prices.Max();
        var span = max - min;
        return prices.Select((p, i) => new PointData(i * ChartStep, span > 0 && double.IsFinite(span) ? (float)((p - min) / span) : 0.5f)).ToList();
    }

    /// <summary>The buy button: the gates, then the buy dialog.</summary>
    public static DialogData OnBuyingClick(Stock stock) => Refusal(stock, buying: true) ?? Buy(stock);

    /// <summary>The sell button: the gates, then the sell dialog.</summary>
    public static DialogData OnSellClick(Stock stock) => Refusal(stock, buying: false) ?? Sell(stock);

    /// <summary>The buy-all button: the gates, then the buy-all dialog.</summary>
    public static DialogData OnAllBuyClick(Stock stock) => Refusal(stock, buying: true) ?? AllBuy(stock);

    /// <summary>The sell-all button: the gates, then the sell-all dialog.</summary>
    public static DialogData OnAllSellClick(Stock stock) => Refusal(stock, buying: false) ?? AllSell(stock);

    /// <summary>The gates of every trade, in this order: a suspended company, a trading stop, and for a purchase a balance above 0.</summary>
    static DialogData? Refusal(Stock stock, bool buying)
    {
        if (stock.StockState == StockState.Suspension)
            return Notice(L.GetString("买卖股票提示"), L.GetString("当前公司处于异常停牌状态，暂时不能交易"));
        if (stock.RemainingStopTransactionTimes > 0)
            return Notice(L.GetString("买卖股票提示"), Utility.Text.Format(L.GetString("依照相关规定，{0}次刷新内不能交易股票"), stock.RemainingStopTransactionTimes));
        if (buying && UserInfo.Instance.Money <= 0)
            return Notice(L.GetString("股票交易"), L.GetString("你当前没有足够的金额购买股票"));
        return null;
    }

    /// <summary>
    /// The buy dialog: a count up to what the balance pays for of the shares offered, both as they are when
    /// it opens, and at "确定" the purchase once the count, the shares offered now and the balance now allow it.
    /// </summary>
    public static DialogData Buy(Stock stock)
    {
        var user = UserInfo.Instance;
        var price = stock.CurrentPrice;
        var count = new TradeCount(StockTrade.Affordable(user.Money, price, stock.NumberOfRemainingStock), price, L.GetString("所需：¥{0}"));
        var dialog = TradeDialog(L.GetString("买入股票"), stock)
            .AddText(Utility.Text.Format(L.GetString("当前价格：¥{0}/股"), StockTrade.PriceText(price)))
            .AddText(Utility.Text.Format(L.GetString("剩余股数：{0}股"), stock.NumberOfRemainingStock));
        count.AddTo(dialog);
        return Queue(dialog.AddOption(L.GetString("确定"), () =>
        {
            var cost = count.Money;
            if (count.Count == 0) Refuse(L.GetString("请输入想要购买的股数"));
            else if (stock.NumberOfRemainingStock < count.Count) Refuse(L.GetString("公司剩余股数不足"));
            else if (user.Money < cost) Refuse(L.GetString("您的资产不足"));
            else Pay(stock, count.Count, cost);
        }));
    }

    /// <summary>
    /// The sell dialog, for a holding of more than 0 shares: a count up to the shares held when it opens, and
    /// at "确定" the sale unless the player holds fewer shares by then. A count of 0 is booked as a sale of none.
    /// </summary>
    public static DialogData Sell(Stock stock)
    {
        var user = UserInfo.Instance;
        var held = user.HeldShares(stock.Name);
        if (held <= 0) return Notice(L.GetString("抱歉"), L.GetString("您当前并未持有该股票"));
        var price = stock.CurrentPrice;
        var count = new TradeCount(held, price, L.GetString("所得：¥{0}"));
        var dialog = TradeDialog(L.GetString("卖出股票"), stock)
            .AddText(Utility.Text.Format(L.GetString("当前价格：¥{0}/股"), StockTrade.ShortPriceText(price)))
            .AddText(Utility.Text.FormatNumber(L.GetString("当前持有：{0}股"), held));
        count.AddTo(dialog);
        return Queue(dialog.AddOption(L.GetString("确定"), () =>
        {
            if (user.HeldShares(stock.Name) < count.Count) Refuse(L.GetString("您当前不能卖出股票"));
            else Cash(stock, (int)count.Count, count.Money);
        }));
    }

    /// <summary>
    /// The buy-all dialog: as many of the shares offered as the balance pays for, counted in 64 bits and held
    /// to the offer when it opens. At "确定" it is refused when that count is none, when the market offers fewer
    /// shares by then (a buy-all confirmed before it took them) or when the balance no longer covers the cost.
    /// </summary>
    public static DialogData AllBuy(Stock stock)
    {
        var user = UserInfo.Instance;
        var price = stock.CurrentPrice;
        var count = StockTrade.Affordable(user.Money, price, stock.NumberOfRemainingStock);
        var cost = StockTrade.Value(price, count);
        var dialog = TradeDialog(L.GetString("买入股票"), stock)
            .AddText(Utility.Text.Format(L.GetString("当前价格：¥{0}/股"), StockTrade.PriceText(price)))
            .AddText(Utility.Text.FormatNumber(L.GetString("公司当前剩余：{0}股"), stock.NumberOfRemainingStock))
            .AddText(Utility.Text.Format(L.GetString("预计可购入{0}股，共需：¥{1}"), Utility.Text.FormatNumber(count), Utility.Text.FormatNumber(cost)));
        return Queue(dialog.AddOption(L.GetString("确定"), () =>
        {
            if (count < 1) Refuse(L.GetString("可购买的股数为零"));
            else if (stock.NumberOfRemainingStock < count) Refuse(L.GetString("公司剩余股数不足"));
            else if (user.Money < cost) Refuse(L.GetString("您的资产不足"));
            else Pay(stock, count, cost);
        }));
    }

    /// <summary>
    /// The sell-all dialog, for a holding of more than 0 shares. "确定" sells what the player holds then, at
    /// the price the dialog shows: a second sell-all confirmed after the first finds nothing left to sell.
    /// </summary>
    public static DialogData AllSell(Stock stock)
    {
        var user = UserInfo.Instance;
        var held = user.HeldShares(stock.Name);
        if (held <= 0) return Notice(L.GetString("抱歉"), L.GetString("您当前并未持有该股票"));
        var price = stock.CurrentPrice;
        var dialog = TradeDialog(L.GetString("卖出股票"), stock)
            .AddText(L.GetString("是否确定卖出当前所有股票？"))
            .AddText(Utility.Text.Format(L.GetString("当前价格：¥{0}/股"), StockTrade.PriceText(price)))
            .AddText(Utility.Text.FormatNumber(L.GetString("当前持有：{0}股"), held))
            .AddText(Utility.Text.FormatNumber(L.GetString("卖出所有股票可获得：¥{0}"), StockTrade.Value(price, held)));
        return Queue(dialog.AddOption(L.GetString("确定"), () =>
        {
            var now = user.HeldShares(stock.Name);
            if (now <= 0) Refuse(L.GetString("您当前并未持有该股票"), L.GetString("抱歉"));
            else Cash(stock, now, StockTrade.Value(price, now));
        }));
    }

    static DialogData TradeDialog(string band, Stock stock) =>
        DialogData.Fixed(DialogStyle.Assets).WithBand(band).WithTitle(stock.Name);

    /// <summary>Adds the way out and queues the dialog.</summary>
    static DialogData Queue(DialogData dialog)
    {
        dialog.AddOption(L.GetString("让我再想想"));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static void Pay(Stock stock, long count, long cost)
    {
        UserInfo.Instance.UpdateMoney(-cost);
        // The count is at most the shares offered, which fit the holding's record.
        UserInfo.Instance.BuyStock(stock.Name, (int)count, cost);
    }

    static void Cash(Stock stock, int count, long proceeds)
    {
        UserInfo.Instance.SellStock(stock.Name, count, proceeds);
        UserInfo.Instance.UpdateMoney(proceeds);
    }

    static DialogData Notice(string header, string body) => Dialog.Instance.ShowResultDialog(header, body, Display.AddLast);

    static void Refuse(string body, string? header = null) => Notice(header ?? L.GetString("不好意思"), body);
}
