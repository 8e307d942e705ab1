using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// A shop of the family screen for one relative: a line saying whom it is for, then one row per item on
/// offer (picture, name, price), drawn in the order of the offer. The offer and its prices are drawn
/// when the shop opens (<see cref="OfferForThisVisit"/>, in the opening hook) and stay as they are while it is
/// shown: the redraw after every action only draws them again. A row asks to buy its item.
/// </summary>
public abstract class ShopPanel<T> : Panel where T : class
{
    public const string RowTemplate = "UI/Family/ShopRow";

    ScrollViewer m_ScrollRect = null!;
    VerticalStackPanel m_Content = null!;
    Label m_Hint = null!, m_Empty = null!;
    List<Priced<T>> m_Offer = new();
    readonly Dictionary<Widget, int> m_RowPlace = new();

    /// <summary>What is on offer in this visit, in the order of the rows.</summary>
    public IReadOnlyList<Priced<T>> Offer => m_Offer;

    protected override void OnAwake()
    {
        m_ScrollRect = Bind<ScrollViewer>("Card/Scroll View");
        m_Content = Bind<VerticalStackPanel>("Card/Scroll View/Content");
        m_Hint = Bind<Label>("Card/Hint");
        m_Empty = Bind<Label>("Card/Scroll View/Content/Empty");
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>A new visit: the list back at its top and a new offer.</summary>
    protected override void OnOpening()
    {
        m_ScrollRect.ScrollPosition = Point.Zero;
        m_Offer = OfferForThisVisit();
    }

    /// <summary>The items on offer for this visit, each with its price; it draws from the life's random stream.</summary>
    protected abstract List<Priced<T>> OfferForThisVisit();

    /// <summary>The line above the rows: whom the shop is for.</summary>
    protected abstract string Hint();

    /// <summary>The line shown instead of rows when nothing is on offer.</summary>
    protected abstract string NothingOnOffer();

    protected abstract string NameOf(T item);

    protected abstract string IconOf(T item);

    /// <summary>A row was pressed: ask to buy the item at its price.</summary>
    protected abstract void Choose(Priced<T> offer);

    /// <summary>
    /// The rows, named by their place in the offer and reused from one drawing to the next; rows beyond
    /// the offer hide. Prices read "¥{0}" with grouped digits.
    /// </summary>
    public override void Refresh()
    {
        m_Hint.Text = PlainText.ForLabel(Hint());
        m_Empty.Visible = m_Offer.Count == 0;
        m_Empty.Text = m_Offer.Count == 0 ? NothingOnOffer() : "";
        foreach (var child in m_Content.Widgets) if (child != m_Empty) child.Visible = false;
        for (var i = 0; i < m_Offer.Count; i++)
        {
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (m_Content.Widgets.FirstOrDefault(w => w.Id == name) is not { } row)
            {
                if (Templates.Instantiate(RowTemplate) is not Button made) return;  // logged by the asset layer
                row = made;
                row.Id = name;
                m_RowPlace[made] = i;
                // The row buys what it shows at the moment of the press.
                Clicks.Bind(made, () => { if (m_RowPlace[made] < m_Offer.Count) Choose(m_Offer[m_RowPlace[made]]); });
                m_Content.Widgets.Add(row);
            }
            var (item, price) = m_Offer[i];
            Templates.Bind<Label>(row, "Name").Text = PlainText.ForLabel(NameOf(item));
            Pictures.Set(Templates.Bind<Image>(row, "Icon"), IconOf(item));
            Templates.Bind<Label>(row, "Price").Text = Utility.Text.FormatNumber(L.GetString("¥{0}"), price);
            row.Visible = true;
        }
    }
}
