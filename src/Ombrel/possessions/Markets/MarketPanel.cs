using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// A maker's market page: the maker's introduction, then a row per item with its name, picture, type or
/// size and asking price; a row opens the purchase dialog at the price it shows. The page is filled when it
/// opens (<see cref="Show"/>), so prices drawn for a visit stay as they are while the page is redrawn after
/// every action, and a new visit may ask new ones. Rows are reused by position.
/// </summary>
public abstract class MarketPanel<TMaker, TItem, TOwned> : Panel
    where TMaker : class, ICatalogueMaker
    where TItem : class, ICatalogueItem
    where TOwned : AssetData
{
    public const string Template = "UI/MarketPanel";
    public const string RowTemplate = "UI/MarketRow";
    public const string DescTemplate = "UI/MarketDesc";

    /// <summary>The description row at the top of the page.</summary>
    public const string DescRow = "Desc";

    VerticalStackPanel m_List = null!;
    Label m_Title = null!;
    TMaker? m_Maker;
    List<MarketOffer<TItem>> m_Offers = new();

    protected abstract AssetKind<TMaker, TItem, TOwned> Kind { get; }

    /// <summary>The offers of this visit, in the rows' order.</summary>
    public IReadOnlyList<MarketOffer<TItem>> Offers => m_Offers;

    /// <summary>The page of a maker, filled anew and shown.</summary>
    public void Show(TMaker maker)
    {
        m_Maker = maker;
        ShowPanel();
    }

    protected override void OnAwake()
    {
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        m_Title = Bind<Label>("Card/Title");
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>The page's fill: the description, then the offers of this visit (drawn here, never in the redraw).</summary>
    protected override void OnOpening()
    {
        Bind<ScrollViewer>("Card/Scroll").ScrollPosition = Microsoft.Xna.Framework.Point.Zero;
        if (m_Maker == null) return;
        if (m_List.Widgets.FirstOrDefault(w => w.Id == DescRow) is not { } desc)
        {
            desc = Templates.Instantiate(DescTemplate);
            if (desc == null) return;  // the asset layer logged the missing template by name
            desc.Id = DescRow;
            m_List.Widgets.Insert(0, desc);
        }
        Templates.Bind<Label>(desc, "Text").Text = PlainText.ForLabel(m_Maker.Introduction);
        foreach (var row in m_List.Widgets)
            if (row.Id != DescRow) row.Visible = false;
        m_Offers = Kind.Offers(m_Maker);
        for (var i = 0; i < m_Offers.Count; i++)
        {
            if (RowAt(i) is not { } row) return;
            var (item, price) = m_Offers[i];
            row.Tag = m_Offers[i];
            Templates.Bind<Label>(row, "Name").Text = PlainText.ForLabel(item.Name);
            var type = Templates.Bind<Label>(row, "Type");
            type.Text = PlainText.ForLabel(Kind.TypeText(item));
            type.Visible = type.Text.Length > 0;
            Templates.Bind<Label>(row, "Money").Text = Kind.MoneyText(price);
            Pictures.Set(Templates.Bind<Image>(row, "Image"), Kind.Picture(item));
            row.Visible = true;
        }
    }

    Button? RowAt(int position)
    {
        var name = position.ToString(CultureInfo.InvariantCulture);
        if (m_List.Widgets.FirstOrDefault(w => w.Id == name) is Button existing) return existing;
        if (Templates.Instantiate(RowTemplate) is not Button row) return null;  // logged by the asset layer
        row.Id = name;
        Clicks.Bind(row, () =>
        {
            if (row.Tag is MarketOffer<TItem> offer) Kind.ShowPurchase(offer.Item, offer.Price);
        });
        m_List.Widgets.Add(row);
        return row;
    }

    public override void Refresh() => m_Title.Text = PlainText.ForLabel(m_Maker?.Name);
}
