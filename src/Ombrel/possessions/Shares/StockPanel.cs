using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The stock list under the assets screen's stock button: one row per listed company (name, price, change,
/// shares held), the companies the player holds first, and the refresh button with the refreshes left this
/// year. Its first showing in a life starts the market (<see cref="StockMarket.Enter"/>); a row opens the
/// company's screen (<see cref="StockDetailPanel"/>).
/// </summary>
public sealed class StockPanel : Panel
{
    public const string Template = "UI/StockPanel";
    public const string RowTemplate = "UI/StockRow";

    /// <summary>The fixed first child of the list, which the rows never replace.</summary>
    public const string FunctionRow = "Function";

    ScrollViewer m_StockScrollRect = null!;
    VerticalStackPanel m_Content = null!;
    Label m_RemainingRefeshStockText = null!;
    readonly Dictionary<Widget, string> m_RowCompany = new();

    protected override void OnAwake()
    {
        m_StockScrollRect = Bind<ScrollViewer>("Card/StockScrollRect");
        m_Content = Bind<VerticalStackPanel>("Card/StockScrollRect/Content");
        m_RemainingRefeshStockText = Bind<Label>("Card/StockScrollRect/Content/Function/RemainingRefeshStockText");
        OnClick("Card/StockScrollRect/Content/Function/Refresh", () => OnClickRefeshStock());
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>
    /// The stock button: the list for a player of 18 or more, a queued refusal for a younger one. True when
    /// the market may be shown (headless, nothing is shown and the caller enters the market itself).
    /// </summary>
    public static bool ShowStock()
    {
        if (UserInfo.Instance.Me is not { } me) return false;
        if (me.Age < StockMarket.AccountAge)
        {
            Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("你未到18岁还不能开户"), Display.AddLast);
            return false;
        }
        Of<StockPanel>(Template)?.ShowPanel();
        return true;
    }

    /// <summary>The refresh button: one tick of the market while refreshes are left this year.</summary>
    public static bool OnClickRefeshStock() => StockMarket.Refresh(UserInfo.Instance);

    /// <summary>One tick of every company of the player's market, in market order.</summary>
    public static void RefeshStockData() => StockMarket.Tick(UserInfo.Instance.StockMarketDetail?.Values ?? (IEnumerable<Stock>)Array.Empty<Stock>());

    /// <summary>The first visit moves the market (drawn here, never in the redraw), and the list opens at its top.</summary>
    protected override void OnOpening()
    {
        StockMarket.Enter(UserInfo.Instance);
        m_StockScrollRect.ScrollPosition = Point.Zero;
    }

    public override void Refresh() => RefeshStockUI();

    /// <summary>
    /// The counter and the rows. Each company keeps the row named by its place in the market; rows are put in
    /// the list's order (held companies first) below the fixed function row; rows beyond the market hide.
    /// </summary>
    public void RefeshStockUI()
    {
        var user = UserInfo.Instance;
        m_RemainingRefeshStockText.Text = Utility.Text.Format("{0}/5", user.ThisYear().RemainingRefeshStockCount);
        var function = m_Content.Widgets.FirstOrDefault(w => w.Id == FunctionRow);
        foreach (var child in m_Content.Widgets) child.Visible = child == function;
        var market = user.StockMarketDetail?.Values.Where(s => s != null).ToList() ?? new List<Stock>();
        var rows = new Dictionary<string, Widget>(StringComparer.Ordinal);
        for (var i = 0; i < market.Count; i++)
        {
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (m_Content.Widgets.FirstOrDefault(w => w.Id == name) is not { } row)
            {
                if (Templates.Instantiate(RowTemplate) is not Button made) return;  // logged by the asset layer
                row = made;
                row.Id = name;
                // One handler per row for all its drawings: it opens the company the row shows now, as the market has it then.
                Clicks.Bind(made, () => { if (m_RowCompany.TryGetValue(made, out var company)) StockDetailPanel.Show(company); });
                m_Content.Widgets.Add(row);
            }
            var stock = market[i];
            m_RowCompany[row] = stock.Name;
            DrawRow(row, StockLine.Of(stock, user.HeldShares(stock.Name)));
            row.Visible = true;
            rows[stock.Name] = row;
        }
        var order = StockLine.ListOrder(market, user.HeldShares);
        for (var place = 0; place < order.Count; place++)
        {
            var row = rows[order[place].Name];
            var at = place + (function != null ? 1 : 0);
            if (m_Content.Widgets.IndexOf(row) == at) continue;
            m_Content.Widgets.Remove(row);
            m_Content.Widgets.Insert(at, row);
        }
    }

    static void DrawRow(Widget row, StockLine line)
    {
        var colour = Palette.Get(line.Colour);
        Templates.Bind<Label>(row, "Name_Company").Text = PlainText.ForLabel(line.Name);
        var price = Templates.Bind<Label>(row, "Number_Price");
        price.Text = line.Price;
        price.TextColor = colour;
        Templates.Bind<Widget>(row, "PercentBackground").Background = new SolidBrush(colour);
        Templates.Bind<Label>(row, "PercentBackground/Text_Percent").Text = line.Change;
        var held = Templates.Bind<Label>(row, "Number_Stock");
        held.Text = line.Held;
        held.Visible = line.Held.Length > 0;
    }
}
