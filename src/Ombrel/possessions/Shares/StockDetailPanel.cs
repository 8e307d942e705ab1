using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel;

/// <summary>
/// A company's screen: its price and change, highs, lows, opening and last close, a chart of its last ten
/// prices, the player's holding with its average purchase price, and the four trade buttons. It shows the
/// company it was opened for (<see cref="Refesh"/>) as the market has it at each drawing. The trades
/// themselves are rules of their own (StockDetailPanel.Trades.cs).
/// </summary>
public sealed partial class StockDetailPanel : Panel
{
    public const string Template = "UI/StockDetailPanel";

    string? m_Company;
    LineChart m_LineChart = null!;
    List<PointData> m_LineDatas = new();
    Label m_NameCompany = null!, m_AddPrice = null!, m_AddPercent = null!, m_CurrentPrice = null!, m_Highest = null!,
        m_Lowest = null!, m_Opening = null!, m_Yesterday = null!, m_Hold = null!, m_Purchase = null!;

    /// <summary>The company shown, by name; none before the first opening.</summary>
    public string? Company => m_Company;

    /// <summary>The chart's points as last drawn.</summary>
    public IReadOnlyList<PointData> LineDatas => m_LineDatas;

    protected override void OnAwake()
    {
        m_LineChart = Bind<LineChart>("Content/ChartFrame/LineChart");
        m_NameCompany = Bind<Label>("Content/NameCompany");
        m_AddPrice = Bind<Label>("Content/AddPrice");
        m_AddPercent = Bind<Label>("Content/AddPercent");
        m_CurrentPrice = Bind<Label>("Content/CurrentPrice");
        m_Highest = Bind<Label>("Content/Highest");
        m_Lowest = Bind<Label>("Content/Lowest");
        m_Opening = Bind<Label>("Content/Opening");
        m_Yesterday = Bind<Label>("Content/Yesterday");
        m_Hold = Bind<Label>("Content/Hold");
        m_Purchase = Bind<Label>("Content/Purchase");
        OnClick("Content/Operation/Btn_Purchase", () => Trade(OnBuyingClick));
        OnClick("Content/Operation/Btn_Sell", () => Trade(OnSellClick));
        OnClick("Content/Operation/Btn_ByAll", () => Trade(OnAllBuyClick));
        OnClick("Content/Operation/Btn_FullSale", () => Trade(OnAllSellClick));
        OnClick("Content/Close", HidePanel);
    }

    /// <summary>A row of the list: the company's screen, for the company as the market has it now.</summary>
    public static void Show(string companyName)
    {
        if (Shown(companyName) is not { } stock) return;
        if (Of<StockDetailPanel>(Template) is not { } panel) return;
        panel.Refesh(stock);
        panel.ShowPanel();
    }

    /// <summary>Makes the screen show this company (its buttons trade it) and draws it.</summary>
    public void Refesh(Stock stock)
    {
        m_Company = stock.Name;
        Refresh();
    }

    public override void Refresh()
    {
        if (m_Company == null || Shown(m_Company) is not { } stock) return;
        var colour = Palette.Get(stock.LastPriceError < 0 ? StockLine.NotUpColour : StockLine.UpColour);
        m_NameCompany.Text = PlainText.ForLabel(stock.Name);
        m_AddPrice.Text = StockTrade.PriceText(stock.LastPriceError);
        m_AddPercent.Text = StockTrade.PercentText(stock.LastPercentError);
        m_CurrentPrice.Text = StockTrade.PriceText(stock.CurrentPrice);
        foreach (var label in new[] { m_AddPrice, m_AddPercent, m_CurrentPrice }) label.TextColor = colour;
        m_Highest.Text = Utility.Text.Format(L.GetString("最高：{0}"), StockTrade.PriceText(stock.Highest));
        m_Lowest.Text = Utility.Text.Format(L.GetString("最低：{0}"), StockTrade.PriceText(stock.Lowest));
        m_Opening.Text = Utility.Text.Format(L.GetString("开盘：{0}"), StockTrade.PriceText(stock.Opening));
        m_Yesterday.Text = Utility.Text.Format(L.GetString("昨收：{0}"), StockTrade.PriceText(stock.YesterdayEarnings));
        RefeshHoldAndPurchase(UserInfo.Instance.HoldingOf(stock.Name));
        m_LineDatas = ChartPoints(stock);
        m_LineChart.Clear();
        m_LineChart.LineColor = m_LineChart.PointColor = colour;
        m_LineChart.SetPoints(m_LineDatas);
    }

    /// <summary>The holding texts: shares held and the average purchase price.</summary>
    public void RefeshHoldAndPurchase(HoldStock? holdStock)
    {
        m_Hold.Text = HoldText(holdStock);
        m_Purchase.Text = PurchaseText(holdStock);
    }

    void Trade(Func<Stock, DialogData> gate)
    {
        if (m_Company != null && Shown(m_Company) is { } stock) gate(stock);
    }
}
