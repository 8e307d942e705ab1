/*
 * Drives the stock market screens by clicking through them, from the main screen down to the trade
 * dialogs, and compares what the widgets show with the game's own data. Each test first brings a
 * life to a chosen age with fixed savings, then goes through the assets screen, where the stock
 * button sits. Clicks step frames before they return, so panels and dialogs can be read straight
 * after. The adult's test is one long run whose blocks depend on each other: price counts, shares
 * and money carry over from each to the next.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Possessions.Shares;

[Collection("Screen")]
public sealed class StockWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    const int Seed = 4848;
    const long Savings = 100_000;

    /// <summary>This test's own life, grown to <paramref name="age"/> with savings.</summary>
    Person Player(int age)
    {
        // Age and money are set before the redraw and the step, so the screen that a test clicks
        // first already reflects them.
        var me = m_Game.StartLife(Seed);
        me.Age = age;
        me.BankAccount.Money = Savings;
        ShownScreens.Redraw();
        m_Game.Step();
        return me;
    }

    /// <summary>
    /// Frames must run after a click before its effect is read. The default is 20; the dialog
    /// clicks use 15 and the repeated "+10" clicks only 1.
    /// </summary>
    void Click(Widget widget, int frames = 20)
    {
        m_Game.Host.Click(widget);
        m_Game.Step(frames);
    }

    /// <summary>The assets button, then the stock button on the assets screen.</summary>
    void OpenStockScreen()
    {
        // The Asset panel can be looked up only after this first click has opened it.
        Click(m_Game.Find("MainScreen/AssetsGroup/Button")!);
        Click(Panel.GetPanel<Asset>()!.Widget.Find("Card/Buttons/Stock")!);
    }

    /// <summary>
    /// Takes the direct children of the scroll content and drops the hidden ones, so index 0 is the
    /// function row with the refresh button and the companies start at index 1.
    /// </summary>
    static List<Widget> Rows(StockPanel list) =>
        list.Widget.Find("Card/StockScrollRect/Content")!.GetChildren(false, null).Where(w => w.Visible).ToList();

    static string Text(Widget root, string path) => Templates.Bind<Label>(root, path).Text;

    /// <summary>The trade dialog the queue shows now.</summary>
    DialogData Trade(string button, StockDetailPanel detail)
    {
        // The dialog is read after the click's 15 frames. If none is up by then, the throw names
        // the cause instead of leaving a null for the caller.
        Click(detail.Widget.Find("Content/Operation/" + button)!, 15);
        var dialog = Current ?? throw new InvalidOperationException("no trade dialog on screen");
        Assert.True(dialog.IsOpen);
        return dialog;
    }

    [WindowFact]
    public void AnAdultOpensTheMarketRefreshesBuysAHundredSharesSeesThemAndSellsThemAll()
    {
        var me = Player(18);
        var user = UserInfo.Instance;
        // Taken once and never read again from the user: its entries are seen to grow from 6 to 8
        // prices as the market moves.
        var market = user.StockMarketDetail!.Values.ToList();
        OpenStockScreen();
        var list = Panel.GetPanel<StockPanel>()!;
        Assert.True(list.IsOpen);

        // The first visit moved the market five ticks; the frame's redraws after it move nothing.
        Assert.All(market, s => Assert.Equal(6, s.Datas.Count));
        for (var i = 0; i < 3; i++) ShownScreens.Redraw();
        Assert.All(market, s => Assert.Equal(6, s.Datas.Count));
        var rows = Rows(list);
        Assert.Equal(StockPanel.FunctionRow, rows[0].Id);
        Assert.Equal("5/5", Text(rows[0], "RemainingRefeshStockText"));
        // Skipping the function row lines the rows up with the market, so these comparisons also
        // fix the number and the order of the companies.
        Assert.Equal(market.Select(s => s.Name), rows.Skip(1).Select(r => Text(r, "Name_Company")));
        Assert.Equal(market.Select(s => StockLine.Of(s, 0).Price), rows.Skip(1).Select(r => Text(r, "Number_Price")));
        Assert.Equal(market.Select(s => StockLine.Of(s, 0).Change), rows.Skip(1).Select(r => Text(r, "PercentBackground/Text_Percent")));
        Assert.All(rows.Skip(1), r => Assert.Equal("", Text(r, "Number_Stock")));
        // Only rows that lie wholly inside the scroll view are measured, and empty labels are
        // passed over, as the share count is while nothing is held.
        var view = Bounds(list.Widget.Find("Card/StockScrollRect")!);
        foreach (var row in rows.Where(r => view.Contains(Bounds(r))))
            foreach (var label in row.GetChildren(true, null).OfType<Label>().Where(l => l.Text.Length > 0))
                Assert.True(Bounds(row).Contains(Bounds(label)), label.Text + " leaves its row");
        m_Game.Showcase("48-stock-list");

        // A company's chart: the starting price and the five ticks.
        var company = market[0];
        Click(rows[1]);
        var detail = Panel.GetPanel<StockDetailPanel>()!;
        Assert.True(detail.IsOpen);
        var chart = detail.Widget.Find<LineChart>("Content/ChartFrame/LineChart")!;
        Assert.Equal(6, chart.Points.Count);
        Assert.Equal(StockDetailPanel.ChartPoints(company).Select(p => (p.xValue, p.yValue)), chart.Points.Select(p => (p.xValue, p.yValue)));
        Click(detail.Widget.Find("Content/Close")!);

        // Two refreshes: two more prices, three refreshes left.
        Click(rows[0].Find("Refresh")!);
        Click(rows[0].Find("Refresh")!);
        Assert.Equal("3/5", Text(rows[0], "RemainingRefeshStockText"));
        Assert.All(market, s => Assert.Equal(8, s.Datas.Count));

        // A hundred shares through the buy dialog's "+10".
        Click(Rows(list).Skip(1).Single(r => Text(r, "Name_Company") == company.Name));
        Assert.Equal(8, chart.Points.Count);
        // Kept before the trade, because both the cost and the later proceeds are worked out from
        // it. That holds only while no refresh comes between buying and selling.
        var price = company.CurrentPrice;
        var buy = Trade("Btn_Purchase", detail);
        Assert.Equal(("买入股票", company.Name), (buy.BandText, buy.Title));
        // Single demands exactly one button with this caption. Ten clicks of ten shares give the
        // "+100" looked up below.
        var plus = FrameOf(buy).Find("Content")!.GetChildren(true, null).OfType<Button>().Single(b => Caption(b) == "+10");
        for (var i = 0; i < 10; i++) Click(plus, 1);
        var countLabel = FrameOf(buy).Find("Content")!.GetChildren(true, null).OfType<Label>().Single(l => l.Text == "+100");
        Assert.True(Bounds(FrameOf(buy)).Contains(Bounds(plus)) && Bounds(countLabel).Bottom <= Bounds(plus).Top);
        m_Game.Showcase("48-buy-dialog");
        Click(Option(buy, "确定"), 15);
        var cost = StockTrade.Value(price, 100);
        Assert.Equal((100, Savings - cost), (user.HeldShares(company.Name), me.BankAccount.Money));
        Assert.Equal("持有：100股", Text(detail.Widget, "Content/Hold"));
        // The average comes from the money paid, spread over the shares; dividing by 100.0 keeps
        // the fraction.
        Assert.Equal("买入均价：¥" + StockTrade.PriceText(cost / 100.0), Text(detail.Widget, "Content/Purchase"));
        Assert.Equal(StockTrade.PriceText(price), Text(detail.Widget, "Content/CurrentPrice"));
        // Trading adds no price: the start, five ticks and two refreshes still make 1 + 5 + 2 = 8
        // points.
        Assert.Equal(8, chart.Points.Count);
        m_Game.Showcase("48-stock-detail");
        var card = Bounds(detail.Widget);
        Assert.All(detail.Widget.Find("Content/Operation")!.GetChildren(false, null), b => Assert.True(card.Contains(Bounds(b)), Caption((Button)b) + " at " + Bounds(b) + " leaves " + card));

        // The list under it shows the holding.
        Assert.Equal("100股", Text(Rows(list)[1], "Number_Stock"));

        // Sell all.
        var sellAll = Trade("Btn_FullSale", detail);
        Assert.Contains("当前持有：100股", sellAll.Text);
        m_Game.Showcase("48-sell-all-dialog");
        Click(Option(sellAll, "确定"), 15);
        // Bought and sold at the same price, the two values cancel out and the money is back at
        // 100,000.
        Assert.Equal((0, Savings - cost + StockTrade.Value(price, 100)), (user.HeldShares(company.Name), me.BankAccount.Money));
        Assert.Equal("持有：0股", Text(detail.Widget, "Content/Hold"));
        // A holding of zero is an empty text in the list, while the detail panel writes the zero
        // out.
        Assert.Equal("", Text(Rows(list).Skip(1).Single(r => Text(r, "Name_Company") == company.Name), "Number_Stock"));
    }

    [WindowFact]
    public void ASeventeenYearOldIsToldToWaitAndTheMarketStaysFrozen()
    {
        Player(17);
        OpenStockScreen();
        var notice = Current!;
        Assert.Equal(("抱歉", "你未到18岁还不能开户"), (notice.Title, notice.Text));
        // The refusal leaves no stock panel registered, not even a closed one.
        Assert.Empty(Panel.Registered.OfType<StockPanel>());
        Assert.True(UserInfo.Instance.IsFirstEnterStock);
        // A single price per stock shows that the five ticks of a first visit have not run, in
        // line with the first-entry flag still being set.
        Assert.All(UserInfo.Instance.StockMarketDetail!.Values, s => Assert.Single(s.Datas));
        m_Game.Showcase("48-under-18");
    }
}
