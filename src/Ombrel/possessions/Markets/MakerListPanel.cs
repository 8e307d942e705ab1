using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// A market's list of makers (car brands, developers, shipyards, aircraft factories), built anew each time
/// it opens: a row per maker with its name and picture, in catalogue order; a row opens the maker's page.
/// </summary>
public abstract class MakerListPanel<TMaker, TItem, TOwned> : Panel
    where TMaker : class, ICatalogueMaker
    where TItem : class, ICatalogueItem
    where TOwned : AssetData
{
    public const string Template = "UI/MakerListPanel";
    public const string RowTemplate = "UI/MakerRow";

    VerticalStackPanel m_List = null!;
    Label m_Title = null!;

    protected abstract AssetKind<TMaker, TItem, TOwned> Kind { get; }

    /// <summary>The market's name, translated.</summary>
    protected abstract string TitleText { get; }

    /// <summary>Opens the maker's market page.</summary>
    protected abstract void ShowMaker(TMaker maker);

    /// <summary>The panel of type T, made on first use; none in a headless game.</summary>
    protected static T? Open<T>() where T : Panel, new()
    {
        var panel = Of<T>(Template);
        panel?.ShowPanel();
        return panel;
    }

    protected override void OnAwake()
    {
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        m_Title = Bind<Label>("Card/Title");
        OnClick("Card/Close", HidePanel);
    }

    protected override void OnOpening()
    {
        Bind<ScrollViewer>("Card/Scroll").ScrollPosition = Microsoft.Xna.Framework.Point.Zero;
        m_List.Widgets.Clear();
        foreach (var maker in Kind.Makers)
        {
            if (Templates.Instantiate(RowTemplate) is not Button row) return;  // the asset layer logged the missing template by name
            Templates.Bind<Label>(row, "Text").Text = PlainText.ForLabel(maker.Name);
            Pictures.Set(Templates.Bind<Image>(row, "Icon"), maker.Icon);
            Clicks.Bind(row, () => ShowMaker(maker));
            m_List.Widgets.Add(row);
        }
    }

    public override void Refresh() => m_Title.Text = TitleText;
}
