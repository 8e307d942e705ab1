/*
 * Checks share trading from the buttons of StockDetailPanel to the booked result. StockScene fills
 * UserInfo.Instance with a player, a new market and empty holdings; StockScene.Player has to run
 * before Company or Hold, which read that state. A typical test then presses a trade button,
 * brings the queued dialog on screen with Shown, confirms it, and compares money, holdings, shares
 * on offer, records and notices. Other tests call the arithmetic in StockTrade, or BuyStock and
 * SellStock on UserInfo, directly to reach limits without a dialog.
 */
namespace Ombrel.Tests.Possessions.Shares;

/// <summary>A player with money and the shipped market at each company's lowest price; no holdings, five refreshes.</summary>
public static class StockScene
{
    /// <summary>The first company of the catalogue: large (1,000,000 shares), at 20.</summary>
    public const string Large = "星河科技";

    /// <summary>A small company (100,000 shares), at 15.</summary>
    public const string Small = "锦绣火锅";

    /// <summary>
    /// Writes into the shared UserInfo because the panels look up the market, holdings and
    /// refreshes there. The stocks are built anew on each call, so a price or offer changed by one
    /// test does not carry into the next. IsFirstEnterStock is left as it is, which the first-visit
    /// test relies on.
    /// </summary>
    public static Person Player(long money = 100_000, int age = 30)
    {
        var me = PeopleTestScope.Player(Gender.Female, age);
        me.BankAccount.Money = money;
        var user = UserInfo.Instance;
        user.StockMarketDetail = StockMarketTests.Market();
        user.HoldStockDetail = new Dictionary<string, HoldStock>();
        user.YearData = new YearData { RemainingRefeshStockCount = YearData.RefreshesPerYear };
        return me;
    }

    /// <summary>
    /// Returns the live market entry, so setting its price, state or offer changes what the panels
    /// and UserInfo work with. A name the market does not list throws.
    /// </summary>
    public static Stock Company(string name = Large) => UserInfo.Instance.StockMarketDetail![name];

    /// <summary>A holding of <paramref name="shares"/> bought at 10 each, booked without the market.</summary>
    public static HoldStock Hold(string name, int shares)
    {
        var holding = new HoldStock { HoldNumber = shares };
        // Money spent is booked as negative: 100 shares give -1,000. Neither the player's balance
        // nor the company's shares on offer are reduced, which the expected figures of the tests
        // have to allow for.
        holding.TransactionRecords.Add(new TransactionRecord(shares, -10L * shares));
        UserInfo.Instance.HoldStockDetail![name] = holding;
        return holding;
    }
}

/// <summary>
/// A trade is checked twice, when its button is pressed and again when its dialog is confirmed.
/// Several tests change the offer, the balance or the holding between the two, or queue two dialogs
/// at once, to show that the second check uses the state at that moment.
/// </summary>
public sealed class StockTradeTests
{
    /// <summary>Steps frames until the queued dialog is on screen, tapping away the notices before it as a player would.</summary>
    static DialogData Shown(PeopleTestScope scope, DialogData dialog)
    {
        // The frame limit turns a dialog that never opens into a failed assertion instead of an
        // endless loop. Notices are the one kind tapped away; a trade dialog waiting ahead has to
        // be answered by the test itself, or the frames run out.
        for (var frame = 0; frame < 120 && !dialog.IsOpen; frame++)
        {
            if (scope.Game.Dialogs.Top is { Kind: DialogKind.TapToClose } notice) notice.Tap();
            scope.Game.Step();
        }
        Assert.True(dialog.IsOpen, dialog + " did not come on screen");
        return dialog;
    }

    /// <summary>The notices queued after the trade dialogs, as "title/text".</summary>
    static List<string> Notices(PeopleTestScope scope) =>
        scope.Game.Dialogs.All().Where(d => d.Kind == DialogKind.TapToClose).Select(d => d.Title + "/" + d.Text).ToList();

    /// <summary>
    /// Any name but the first three, "sellAll" included, takes the last arm, so a misspelt name in
    /// a data row would test selling all.
    /// </summary>
    static Func<Stock, DialogData> Button(string name) => name switch
    {
        "buy" => StockDetailPanel.OnBuyingClick,
        "sell" => StockDetailPanel.OnSellClick,
        "buyAll" => StockDetailPanel.OnAllBuyClick,
        _ => StockDetailPanel.OnAllSellClick,
    };

    /// <summary>
    /// The first row meets three reasons at once, suspended, stopped and without money, and must
    /// name the suspension; the third shows a stop going before missing money. The sell rows with a
    /// balance of 0 go through, and a price limit alone refuses nothing.
    /// </summary>
    [Theory]
    [InlineData(StockState.Suspension, 2, 0L, 100, "buy", "买卖股票提示/当前公司处于异常停牌状态，暂时不能交易")]
    [InlineData(StockState.Suspension, 0, 500L, 100, "sellAll", "买卖股票提示/当前公司处于异常停牌状态，暂时不能交易")]
    [InlineData(StockState.LimitUp, 2, 0L, 100, "buyAll", "买卖股票提示/依照相关规定，2次刷新内不能交易股票")]
    [InlineData(StockState.Normal, 1, 500L, 100, "sell", "买卖股票提示/依照相关规定，1次刷新内不能交易股票")]
    [InlineData(StockState.Normal, 0, 0L, 100, "buy", "股票交易/你当前没有足够的金额购买股票")]
    [InlineData(StockState.LimitDown, 0, -300L, 100, "buyAll", "股票交易/你当前没有足够的金额购买股票")]
    [InlineData(StockState.Normal, 0, 500L, 0, "sell", "抱歉/您当前并未持有该股票")]
    [InlineData(StockState.Normal, 0, 500L, 0, "sellAll", "抱歉/您当前并未持有该股票")]
    [InlineData(StockState.Normal, 0, 0L, 100, "sell", null)]
    [InlineData(StockState.LimitDown, 0, 0L, 100, "sellAll", null)]
    public void TheTradeButtonsRefuseSuspensionThenAStopThenNoMoneyAndOnlyPurchasesNeedMoney(
        StockState state, int stop, long money, int held, string button, string? refusal)
    {
        using var scope = new PeopleTestScope();
        StockScene.Player(money);
        var stock = StockScene.Company();
        (stock.StockState, stock.RemainingStopTransactionTimes) = (state, stop);
        // With 0 held no entry is made, so those rows cover a company missing from the holdings,
        // not one sold down to none.
        if (held > 0) StockScene.Hold(stock.Name, held);
        var answer = Button(button)(stock);
        if (refusal == null)
        {
            Assert.Equal((DialogKind.Fixed, "卖出股票", StockScene.Large), (answer.Kind, answer.BandText, answer.Title));
            return;
        }
        Assert.Equal(refusal, answer.Title + "/" + answer.Text);
        Assert.Equal(new[] { refusal }, Notices(scope));
        // A refusal must leave money and shares as they were. Records may still be null when
        // nothing has been written, hence the fallback below.
        Assert.Equal((money, held), (UserInfo.Instance.Money, UserInfo.Instance.HeldShares(stock.Name)));
        Assert.Empty(UserInfo.Instance.Records ?? new List<string>());
    }

    /// <summary>
    /// The balance is divided by the price, cut to whole shares and then capped by the offer: 312 /
    /// 12.5 = 24.96 gives 24. Twenty-five shares would be valued at 312 after truncation, yet the
    /// division decides. A balance of zero or less buys nothing.
    /// </summary>
    [Theory]
    [InlineData(1_000_000_000_000L, 0.01f, 1_000_000L, 1_000_000L)]
    [InlineData(long.MaxValue, 0.01f, 1_000_000L, 1_000_000L)]
    [InlineData(1L, 0.01f, 1_000_000L, 100L)]        // the price it shows: 100 shares at 0.01 for ¥1
    [InlineData(312L, 12.5f, 1_000L, 24L)]
    [InlineData(99L, 100f, 1_000L, 0L)]
    [InlineData(0L, 1f, 1_000L, 0L)]
    [InlineData(-50L, 1f, 1_000L, 0L)]
    [InlineData(1_000L, 1f, 0L, 0L)]
    public void WhatABalanceBuysIsCountedIn64BitsAndHeldToTheSharesOffered(long balance, float price, long offered, long affordable)
    {
        Assert.Equal(affordable, StockTrade.Affordable(balance, price, offered));
        Assert.True(StockTrade.Value(price, affordable) <= System.Math.Max(0, balance));
    }

    /// <summary>
    /// 12.5 × 25 = 312.5 is cut to 312. As a float 0.01 lies slightly under one cent, so its exact
    /// product with 100 would be cut to 0; the expected 1 needs the price as shown. A value too
    /// large for 64 bits stops at long.MaxValue instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 100L, 1L)]
    [InlineData(12.5f, 25L, 312L)]
    [InlineData(0.3f, 10L, 3L)]
    [InlineData(float.MaxValue, 1_000L, long.MaxValue)]
    [InlineData(0f, 1_000L, 0L)]
    public void SharesAreWorthThePriceShownTimesTheCountTruncated(float price, long count, long value) =>
        Assert.Equal(value, StockTrade.Value(price, count));

    [Fact]
    public void BuyingAllWithATrillionAtOneCentTakesEveryShareOfferedForTenThousand()
    {
        using var scope = new PeopleTestScope();
        StockScene.Player(1_000_000_000_000);
        var stock = StockScene.Company();
        // A trillion at one cent would pay for 100,000,000,000,000 shares, far beyond 32 bits, so
        // the offer of 1,000,000 is what limits the purchase.
        stock.CurrentPrice = 0.01f;
        var dialog = Shown(scope, StockDetailPanel.OnAllBuyClick(stock));
        Assert.Equal(("买入股票", StockScene.Large), (dialog.BandText, dialog.Title));
        Assert.Equal("当前价格：¥0.01/股\n公司当前剩余：1,000,000股\n预计可购入1,000,000股，共需：¥10,000", dialog.Text);
        Assert.Equal(new[] { "确定", "让我再想想" }, dialog.OptionTexts);

        dialog.Press("确定");
        var user = UserInfo.Instance;
        Assert.Equal((1_000_000_000_000 - 10_000, 1_000_000), (user.Money, user.HeldShares(stock.Name)));
        Assert.Equal(new TransactionRecord(1_000_000, -10_000), Assert.Single(user.HoldingOf(stock.Name)!.TransactionRecords));
        // The whole company is well past the five percent line, so the purchase also stops further
        // trading. The stop is set on the stock, not on the holding.
        Assert.Equal((0, StockTrade.StopAfterReachingTheLine), (stock.NumberOfRemainingStock, stock.RemainingStopTransactionTimes));
        Assert.Equal(new[] { "我花费¥10,000元买入了1000000股星河科技公司股票" }, user.Records!);
        Assert.Equal(new[] { "买卖股票提示/你持有该公司所发行总量5%或以上的股票，依照相关规定，在三次刷新内不能交易该股票" }, Notices(scope));
    }

    [Fact]
    public void BuyingAllBelowOneSharesPriceIsRefusedAfterTheDialogAndASecondBuyAllFindsTheOfferTaken()
    {
        using var scope = new PeopleTestScope();
        // One short of the price of 20. The button lets any balance above zero through, so the
        // dialog opens with a count of 0 and the refusal comes on confirmation.
        StockScene.Player(19);
        var poor = Shown(scope, StockDetailPanel.OnAllBuyClick(StockScene.Company()));
        Assert.EndsWith("预计可购入0股，共需：¥0", poor.Text);
        poor.Press("确定");
        Assert.Equal(new[] { "不好意思/可购买的股数为零" }, Notices(scope));

        UserInfo.Instance.Me!.BankAccount.Money = 10_000_000;
        var stock = StockScene.Company();
        stock.NumberOfRemainingStock = 300;
        var first = StockDetailPanel.OnAllBuyClick(stock);
        // Both dialogs are made while 300 shares are on offer. The first takes them for 300 × 20 =
        // 6,000; the second is checked again on confirmation, finds none left and costs nothing.
        // 300 of 1,000,000 is far below five percent, so no trading stop gets in between.
        var second = StockDetailPanel.OnAllBuyClick(stock);
        Shown(scope, first).Press("确定");
        Shown(scope, second).Press("确定");
        Assert.Equal((300, 0, 10_000_000L - 6_000), (UserInfo.Instance.HeldShares(stock.Name), stock.NumberOfRemainingStock, UserInfo.Instance.Money));
        Assert.Equal("不好意思/公司剩余股数不足", Notices(scope)[^1]);
    }

    [Fact]
    public void TheCountStepsByTenWithinWhatTheBalanceBuysAndTheSliderSetsAShareOfIt()
    {
        using var scope = new PeopleTestScope();
        StockScene.Player(250);
        var stock = StockScene.Company();
        stock.CurrentPrice = 10f;
        var dialog = Shown(scope, StockDetailPanel.OnBuyingClick(stock));
        Assert.Equal("当前价格：¥10.00/股\n剩余股数：1000000股\n+0\n所需：¥0", dialog.Text);
        // The count row is found by its font size because its text changes. The row objects are
        // kept and read again below, so the dialog has to update them in place.
        var count = dialog.Rows.Single(r => r.FontSize == TradeCount.CountFontSize);
        Assert.Equal(DialogRowKind.RectButton, dialog.Rows[dialog.Rows.IndexOf(count) + 1].Kind);
        Assert.Equal(0, dialog.Row(DialogRowKind.Slider).OptionPlace);
        // 250 at 10 each buys 25, so three steps go 10, 20, 25 rather than to 30.
        foreach (var _ in Enumerable.Range(0, 3)) dialog.PressRowButton("+10");
        var cost = dialog.Rows.Single(r => r.Text.StartsWith("所需", StringComparison.Ordinal));
        Assert.Equal(("+25", "所需：¥250"), (count.Text, cost.Text));
        dialog.PressRowButton("-10");
        Assert.Equal("+15", count.Text);
        // The step buttons leave the slider where it was; count and slider are not kept in line in
        // this direction.
        Assert.Equal(0f, dialog.Row(DialogRowKind.Slider).Value);
        // Half of 25 is 12.5, cut to 12. Two steps down then go to 2 and stop at 0.
        dialog.Row(DialogRowKind.Slider).Change(r => r.Value = 0.5f);
        Assert.Equal(("+12", "所需：¥120"), (count.Text, cost.Text));
        foreach (var _ in Enumerable.Range(0, 2)) dialog.PressRowButton("-10");
        Assert.Equal("+0", count.Text);
        Assert.True(dialog.IsOpen);
    }

    /// <summary>
    /// The second row has both too few shares and no money, and the shares are named first. The
    /// last two rows sit either side of the cost of 25 × 10 = 250, so an exact balance is enough.
    /// </summary>
    [Theory]
    [InlineData(0f, 1_000_000, 250L, "请输入想要购买的股数")]
    [InlineData(1f, 20, 0L, "公司剩余股数不足")]
    [InlineData(1f, 1_000_000, 249L, "您的资产不足")]
    [InlineData(1f, 1_000_000, 250L, null)]
    public void TheBuyConfirmationRefusesNoCountThenTooFewSharesThenTooLittleMoney(float share, int offeredAtConfirm, long moneyAtConfirm, string? refusal)
    {
        using var scope = new PeopleTestScope();
        StockScene.Player(250);
        var stock = StockScene.Company();
        stock.CurrentPrice = 10f;
        var dialog = Shown(scope, StockDetailPanel.OnBuyingClick(stock));
        // The slider has to move before the offer and balance are changed: its full position means
        // 25 shares at the balance of 250, and the later changes then meet a count already chosen.
        dialog.Row(DialogRowKind.Slider).Change(r => r.Value = share);
        stock.NumberOfRemainingStock = offeredAtConfirm;
        UserInfo.Instance.Me!.BankAccount.Money = moneyAtConfirm;
        dialog.Press("确定");
        // The dialog closes on a refusal too, so the player has to press the trade button again to
        // try another count.
        Assert.True(dialog.IsClosing);
        if (refusal != null)
        {
            Assert.Equal(new[] { "不好意思/" + refusal }, Notices(scope));
            Assert.Equal((moneyAtConfirm, 0), (UserInfo.Instance.Money, UserInfo.Instance.HeldShares(stock.Name)));
            return;
        }
        Assert.Equal((0L, 25, 1_000_000 - 25), (UserInfo.Instance.Money, UserInfo.Instance.HeldShares(stock.Name), stock.NumberOfRemainingStock));
    }

    [Fact]
    public void TheAveragePurchasePriceCountsEveryPurchaseAndNoSale()
    {
        using var scope = new PeopleTestScope();
        StockScene.Player(100_000);
        var stock = StockScene.Company();
        // Without a holding both texts fall back to zero, with no division by a count of zero.
        Assert.Equal(("持有：0股", "买入均价：¥0.00"), (StockDetailPanel.HoldText(null), StockDetailPanel.PurchaseText(null)));
        void Buy100At(float price)
        {
            stock.CurrentPrice = price;
            var dialog = Shown(scope, StockDetailPanel.OnBuyingClick(stock));
            // Ten steps of 10 reach 100 shares, which the balance covers at either price used
            // here.
            foreach (var _ in Enumerable.Range(0, 10)) dialog.PressRowButton("+10");
            dialog.Press("确定");
        }
        Buy100At(10f);
        Shown(scope, StockDetailPanel.OnAllSellClick(stock)).Press("确定");
        Buy100At(20f);
        var holding = UserInfo.Instance.HoldingOf(stock.Name);
        // Two purchases of 100 cost 1,000 + 2,000, and 3,000 / 200 = 15. The first purchase still
        // counts although those shares were sold, so the holding has to survive being sold down to
        // none.
        Assert.Equal(("持有：100股", "买入均价：¥15.00"), (StockDetailPanel.HoldText(holding), StockDetailPanel.PurchaseText(holding)));
        Assert.Equal(100_000 - 1_000 + 1_000 - 2_000, UserInfo.Instance.Money);
        Assert.Equal(new[] { -1_000L, 1_000L, -2_000L }, holding!.TransactionRecords.Select(r => r.Price));
    }

    [Fact]
    public void TwoQueuedSellAllConfirmationsPayOnceAndTheSecondFindsNothingHeld()
    {
        using var scope = new PeopleTestScope();
        StockScene.Player(1_000);
        var stock = StockScene.Company();
        stock.CurrentPrice = 12.5f;
        StockScene.Hold(stock.Name, 100);
        var first = StockDetailPanel.OnAllSellClick(stock);
        // Queued before the first is confirmed, so both dialogs are written for 100 shares.
        var second = StockDetailPanel.OnAllSellClick(stock);
        Assert.Equal("是否确定卖出当前所有股票？\n当前价格：¥12.50/股\n当前持有：100股\n卖出所有股票可获得：¥1,250", Shown(scope, first).Text);
        first.Press("确定");
        Assert.Equal((2_250L, 0), (UserInfo.Instance.Money, UserInfo.Instance.HeldShares(stock.Name)));

        // The text is fixed when the dialog is made and still promises 1,250; the confirmation
        // looks at the holding again, so the money is paid once.
        Assert.EndsWith("卖出所有股票可获得：¥1,250", Shown(scope, second).Text);
        second.Press("确定");
        Assert.Equal((2_250L, 0), (UserInfo.Instance.Money, UserInfo.Instance.HeldShares(stock.Name)));
        Assert.Equal(new[] { "抱歉/您当前并未持有该股票" }, Notices(scope));
        Assert.Equal(new[] { "我出售了100股星河科技公司股票，获得¥1,250元" }, UserInfo.Instance.Records!);
        // One record comes from StockScene.Hold and one from the single sale; the refused sale
        // adds none.
        Assert.Equal(2, UserInfo.Instance.HoldingOf(stock.Name)!.TransactionRecords.Count);
    }

    [Fact]
    public void TheSellConfirmationRefusesMoreThanIsHeldThenAndBooksACountOfNone()
    {
        using var scope = new PeopleTestScope();
        StockScene.Player(1_000);
        var stock = StockScene.Company();
        stock.CurrentPrice = 0.5f;
        var holding = StockScene.Hold(stock.Name, 100);
        var dialog = Shown(scope, StockDetailPanel.OnSellClick(stock));
        // Below 1 the price in this dialog has no digit before the point.
        Assert.Equal(("卖出股票", "当前价格：¥.50/股\n当前持有：100股\n+0\n所得：¥0"), (dialog.BandText, dialog.Text));
        dialog.Row(DialogRowKind.Slider).Change(r => r.Value = 1f);
        Assert.Contains(dialog.Rows, r => r.Text == "所得：¥50");
        // The count of 100 is already chosen when the holding drops to 40. The sale is refused as
        // a whole; it is not cut down to the 40 left.
        holding.HoldNumber = 40;
        dialog.Press("确定");
        Assert.Equal(new[] { "不好意思/您当前不能卖出股票" }, Notices(scope));
        Assert.Equal((1_000L, 40), (UserInfo.Instance.Money, holding.HoldNumber));

        // Unlike a purchase, a sale confirmed at a count of 0 is not refused: it writes a life
        // record and a transaction of 0 shares for 0.
        Shown(scope, StockDetailPanel.OnSellClick(stock)).Press("确定");
        Assert.Equal(new[] { "我出售了0股星河科技公司股票，获得¥0元" }, UserInfo.Instance.Records!);
        Assert.Equal(new TransactionRecord(0, 0), holding.TransactionRecords[^1]);
    }

    /// <summary>
    /// Five percent of a small company is 5,000 shares and the medium line lies at 25,000. Reaching
    /// the line with this purchase, as 1 + 4,999 does, stops trading for 3 refreshes. A holder
    /// already past it, with 6,000, gets 2 when the purchase alone is five percent. 20,000 + 4,999
    /// stays one short.
    /// </summary>
    [Theory]
    [InlineData(CompanySize.Small, 0, 5000, 3, "在三次刷新内不能交易该股票")]
    [InlineData(CompanySize.Small, 1, 4999, 3, "在三次刷新内不能交易该股票")]
    [InlineData(CompanySize.Small, 6000, 5000, 2, "两次刷新内不能再次交易")]
    [InlineData(CompanySize.Small, 0, 4999, 0, null)]
    [InlineData(CompanySize.Medium, 20000, 4999, 0, null)]
    [InlineData(CompanySize.Medium, 24999, 1, 3, "在三次刷新内不能交易该股票")]
    public void APurchaseOfFivePercentOrOneReachingItStopsTrading(CompanySize size, int heldBefore, int bought, int stop, string? notice)
    {
        using var scope = new PeopleTestScope();
        StockScene.Player();
        var stock = new Stock("甲", 10f, size);
        // BuyStock finds the company by name in the market, so a stock made by hand has to be
        // listed there first.
        UserInfo.Instance.StockMarketDetail!["甲"] = stock;
        if (heldBefore > 0) StockScene.Hold("甲", heldBefore);
        // The cost of 123 is booked as passed in, not worked out from the price of 10.
        UserInfo.Instance.BuyStock("甲", bought, 123);
        // The shares held before are not missing from the offer, because StockScene.Hold bypasses
        // the market; the offer falls by the purchase alone.
        Assert.Equal((stop, heldBefore + bought, stock.TotalStocks - bought), (stock.RemainingStopTransactionTimes, UserInfo.Instance.HeldShares("甲"), stock.NumberOfRemainingStock));
        var notices = Notices(scope);
        if (notice == null) Assert.Empty(notices);
        else Assert.EndsWith(notice, Assert.Single(notices));
        Assert.Equal(new[] { "我花费¥123元买入了" + bought + "股甲公司股票" }, UserInfo.Instance.Records!);
    }

    [Theory]
    [InlineData(5000, 2)]
    [InlineData(4999, 0)]
    public void ASaleOfFivePercentStopsTradingWithoutANotice(int sold, int stop)
    {
        using var scope = new PeopleTestScope();
        StockScene.Player();
        var stock = StockScene.Company(StockScene.Small);
        StockScene.Hold(stock.Name, 6000);
        // With a reduced offer the returned shares show up: 1,000 + 5,000 = 6,000. The stop
        // depends on the size of the sale, 5,000 of 100,000, not on what is still held.
        stock.NumberOfRemainingStock = 1000;
        UserInfo.Instance.SellStock(stock.Name, sold, 77_000);
        Assert.Equal((stop, 1000 + sold, 6000 - sold), (stock.RemainingStopTransactionTimes, stock.NumberOfRemainingStock, UserInfo.Instance.HeldShares(stock.Name)));
        Assert.Empty(Notices(scope));
        Assert.Equal(new TransactionRecord(sold, 77_000), UserInfo.Instance.HoldingOf(stock.Name)!.TransactionRecords[^1]);
    }

    [Fact]
    public void ACompanyTheMarketDoesNotListIsNeitherBoughtNorSold()
    {
        using var scope = new PeopleTestScope();
        StockScene.Player();
        // An unlisted name makes both calls return without an exception and before anything is
        // booked, so not even an empty holding is created.
        UserInfo.Instance.BuyStock("无此公司", 10, 100);
        UserInfo.Instance.SellStock("无此公司", 10, 100);
        Assert.Empty(UserInfo.Instance.HoldStockDetail!);
        Assert.Empty(UserInfo.Instance.Records ?? new List<string>());
    }
}
