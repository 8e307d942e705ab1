namespace Ombrel.Simulate;

/// <summary>
/// The share market's player: from the age an account may be opened, now and then it opens the stock
/// screen (its first visit starts the market), spends a refresh or two and trades one company through the
/// company screen's buttons and dialogs: a part or all of what the balance buys, or a part or all of a
/// holding; an old player sells what it holds. Its choices come from a generator of its own, made for each
/// year of a life from the life's seed and the year, so it keeps nothing between years. Each move is
/// counted by kind and outcome, and the money of its trades is summed: "stocks.paid", "stocks.received" and
/// their difference "stocks.net".
/// </summary>
public sealed class StockPlayer : BetweenTurnPlayer
{
    const double VisitChance = 0.3, RefreshChance = 0.5, SellChance = 0.45, AllChance = 0.25;

    /// <summary>The most of the balance one purchase spends (the slider's share of what the balance buys).</summary>
    const double MostOfTheBalance = 0.4;

    /// <summary>From this age the player sells what it holds whenever it can.</summary>
    const int CashOutAge = 70;

    readonly int m_Seed;
    int m_Turn;
    bool m_CashOut;

    /// <param name="seed">The life's seed.</param>
    public StockPlayer(int seed, MoveCounts counts) : base("stocks", YearStream(seed, 0), counts) => m_Seed = seed;

    // Another stream than the dialog policy's and the careers player's, which the same seed starts, made
    // anew for each year turn of the life: the player keeps nothing between years.
    static Random YearStream(int seed, int turn) => new(unchecked(seed * 7919 + turn * 104723 + 611953));

    /// <summary>The year's own stream, by the year turns played in the life so far.</summary>
    protected override void BeforeMoves() => Random = YearStream(m_Seed, m_Turn++);

    /// <summary>From the age an account may be opened and out of prison: a visit now and then, and every year to sell when old.</summary>
    protected override bool MovesThisYear(Person me)
    {
        if (me.Age < StockMarket.AccountAge || me.LifeStatus == LifeStatus.Prison) return false;
        m_CashOut = me.Age >= CashOutAge && Holdings().Count > 0;
        return m_CashOut || Chance(VisitChance);
    }

    protected override void Move(HeadlessGame game, Person me) => Visit(game, m_CashOut);

    void Visit(HeadlessGame game, bool cashOut)
    {
        var user = UserInfo.Instance;
        if (!StockPanel.ShowStock())
        {
            Outcome("stocks", "refused");
            return;
        }
        // The screen's opening starts the market on the first visit; headless, the player does it.
        Outcome("stocks", StockMarket.Enter(user) ? "firstVisit" : "visit");
        for (var i = 0; i < 2 && !cashOut && Chance(RefreshChance); i++)
            Outcome("stockRefresh", StockPanel.OnClickRefeshStock() ? "ticked" : "noneLeft");
        var held = Holdings();
        if (cashOut)
        {
            foreach (var stock in held) SellAll(game, stock);
            return;
        }
        if (held.Count > 0 && Chance(SellChance))
        {
            var stock = held[Random.Next(held.Count)];
            if (Chance(AllChance)) SellAll(game, stock);
            else Sell(game, stock);
            return;
        }
        var market = user.StockMarketDetail?.Values.ToList() ?? new List<Stock>();
        if (market.Count == 0) return;
        var company = market[Random.Next(market.Count)];
        if (Chance(AllChance * 0.4)) Trade(game, "stockBuyAll", StockDetailPanel.OnAllBuyClick(company), company, null);
        else Trade(game, "stockBuy", StockDetailPanel.OnBuyingClick(company), company, 0.02 + Random.NextDouble() * (MostOfTheBalance - 0.02));
    }

    void Sell(HeadlessGame game, Stock stock) =>
        Trade(game, "stockSell", StockDetailPanel.OnSellClick(stock), stock, 0.2 + Random.NextDouble() * 0.8);

    void SellAll(HeadlessGame game, Stock stock) => Trade(game, "stockSellAll", StockDetailPanel.OnAllSellClick(stock), stock, null);

    /// <summary>
    /// A trade button's answer: a gate's notice is counted by its reason; the trade dialog gets its slider
    /// set to <paramref name="share"/> (none for the all-or-nothing dialogs) and "确定", and the trade counts as
    /// done when the holding changed.
    /// </summary>
    void Trade(HeadlessGame game, string kind, DialogData answer, Stock stock, double? share)
    {
        if (answer.Title != stock.Name)
        {
            Outcome(kind, GateReason(answer));
            return;
        }
        if (Open(game, answer) is not { } dialog)
        {
            Outcome(kind, "notShown");
            return;
        }
        if (share is { } v) dialog.Row(DialogRowKind.Slider).Change(r => r.Value = (float)v);
        var user = UserInfo.Instance;
        var (heldBefore, moneyBefore) = (user.HeldShares(stock.Name), user.Money);
        dialog.Press(L.GetString("确定"));
        var traded = user.HeldShares(stock.Name) != heldBefore;
        Outcome(kind, traded ? "done" : "refused");
        if (!traded) return;
        var money = user.Money - moneyBefore;
        Add(money < 0 ? "stocks.paid" : "stocks.received", Math.Abs(money));
        Add("stocks.net", money);
    }

    static string GateReason(DialogData notice)
    {
        var text = notice.Text;
        if (text == L.GetString("当前公司处于异常停牌状态，暂时不能交易")) return "suspended";
        if (text == L.GetString("你当前没有足够的金额购买股票")) return "noMoney";
        if (text == L.GetString("您当前并未持有该股票")) return "notHeld";
        return "stopped";
    }

    static List<Stock> Holdings() =>
        UserInfo.Instance.StockMarketDetail?.Values.Where(s => UserInfo.Instance.HeldShares(s.Name) > 0).ToList() ?? new List<Stock>();
}
