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
public sealed class StockPlayer
{
    /// <summary>Frames a trade dialog gets to come on screen before the move is given up.</summary>
    const int FramesToOpen = 120;

    const double VisitChance = 0.3, RefreshChance = 0.5, SellChance = 0.45, AllChance = 0.25;

    /// <summary>The most of the balance one purchase spends (the slider's share of what the balance buys).</summary>
    const double MostOfTheBalance = 0.4;

    /// <summary>From this age the player sells what it holds whenever it can.</summary>
    const int CashOutAge = 70;

    readonly Random m_Random;
    readonly Dictionary<string, int> m_Counts;
    readonly Dictionary<string, long> m_Amounts;

    /// <param name="seed">The life's seed.</param>
    /// <param name="turn">The year turns played in the life so far.</param>
    public StockPlayer(int seed, int turn, LifeTally tally)
    {
        // Another stream than the dialog policy's and the careers player's, which the same seed starts.
        m_Random = new Random(unchecked(seed * 7919 + turn * 104723 + 611953));
        m_Counts = tally.Choices;
        m_Amounts = tally.Amounts;
    }

    /// <summary>The player of this year of the life of <paramref name="seed"/> makes its moves.</summary>
    public static void Play(int seed, int turn, HeadlessGame game, LifeTally tally, Action answerAll) =>
        new StockPlayer(seed, turn, tally).Act(game, answerAll);

    /// <summary>This year's visit of the market, if any, with no dialog policy answering meanwhile; <paramref name="answerAll"/> then answers what is left.</summary>
    public void Act(HeadlessGame game, Action answerAll)
    {
        if (UserInfo.Instance.Me is not { IsDead: false } me || me.Age < StockMarket.AccountAge || me.LifeStatus == LifeStatus.Prison) return;
        var cashOut = me.Age >= CashOutAge && Holdings().Count > 0;
        if (!cashOut && !Chance(VisitChance)) return;
        var policy = game.Dialogs.Policy;
        game.Dialogs.Policy = DialogAnswerPolicy.None;
        try { Visit(game, cashOut); }
        finally { game.Dialogs.Policy = policy; }
        answerAll();
    }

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
            var stock = held[m_Random.Next(held.Count)];
            if (Chance(AllChance)) SellAll(game, stock);
            else Sell(game, stock);
            return;
        }
        var market = user.StockMarketDetail?.Values.ToList() ?? new List<Stock>();
        if (market.Count == 0) return;
        var company = market[m_Random.Next(market.Count)];
        if (Chance(AllChance * 0.4)) Trade(game, "stockBuyAll", StockDetailPanel.OnAllBuyClick(company), company, null);
        else Trade(game, "stockBuy", StockDetailPanel.OnBuyingClick(company), company, 0.02 + m_Random.NextDouble() * (MostOfTheBalance - 0.02));
    }

    void Sell(HeadlessGame game, Stock stock) =>
        Trade(game, "stockSell", StockDetailPanel.OnSellClick(stock), stock, 0.2 + m_Random.NextDouble() * 0.8);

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

    bool Chance(double p) => m_Random.NextDouble() < p;

    void Outcome(string kind, string outcome)
    {
        LifeTally.Increment(m_Counts, kind);
        LifeTally.Increment(m_Counts, kind + "/" + outcome);
    }

    void Add(string key, long amount) => m_Amounts[key] = m_Amounts.TryGetValue(key, out var sum) ? sum + amount : amount;

    /// <summary>Steps frames until the dialog is on screen; null (the dialog dropped) when it does not come.</summary>
    static DialogData? Open(HeadlessGame game, DialogData dialog)
    {
        for (var frame = 0; frame < FramesToOpen && !dialog.IsOpen && !dialog.IsDestroyed; frame++) game.Step();
        if (dialog.IsOpen) return dialog;
        dialog.Destroy();
        return null;
    }
}
