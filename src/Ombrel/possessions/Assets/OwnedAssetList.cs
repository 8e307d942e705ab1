using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>One of the assets screen's four owned lists, as the screen draws it.</summary>
public interface IOwnedAssetList
{
    /// <summary>Draws the owner's records of the list's kind; false when the owner has none listed.</summary>
    bool Draw(Person? owner);
}

/// <summary>
/// One owned list of the assets screen: the player's records of one kind, a row each (its name, its type
/// or size, its picture; never a price), under the list's fixed heading row "Function", which drawing leaves
/// alone. Rows are named by the record's position in the owner's list and reused by it; a row opens the
/// asset dialog of the record it shows now, once per click, however often the list was drawn.
/// </summary>
public sealed class OwnedAssetList<TMaker, TItem, TOwned> : IOwnedAssetList
    where TMaker : class, ICatalogueMaker
    where TItem : class, ICatalogueItem
    where TOwned : AssetData
{
    public const string RowTemplate = "UI/OwnedAssetRow";

    /// <summary>The fixed heading row of every list.</summary>
    public const string FunctionRow = "Function";

    readonly AssetKind<TMaker, TItem, TOwned> m_Kind;
    readonly VerticalStackPanel m_List;

    public OwnedAssetList(AssetKind<TMaker, TItem, TOwned> kind, VerticalStackPanel list)
    {
        m_Kind = kind;
        m_List = list;
    }

    public bool Draw(Person? owner)
    {
        foreach (var row in m_List.Widgets)
            if (row.Id != FunctionRow) row.Visible = false;
        var listed = m_Kind.Listed(owner);
        foreach (var (position, asset, item) in listed)
        {
            if (RowAt(position) is not { } row) return false;  // the asset layer logged the missing template by name
            row.Tag = asset;
            Templates.Bind<Label>(row, "Name").Text = PlainText.ForLabel(m_Kind.OwnedName(asset, item));
            var type = Templates.Bind<Label>(row, "Type");
            type.Text = PlainText.ForLabel(m_Kind.TypeText(item));
            type.Visible = type.Text.Length > 0;
            Pictures.Set(Templates.Bind<Image>(row, "Image"), m_Kind.Picture(item));
            GraphicHelper.SetAlphaValue(row);
            row.Visible = true;
        }
        return listed.Count > 0;
    }

    /// <summary>The row of a position, made the first time and placed among the others in position order.</summary>
    Button? RowAt(int position)
    {
        var name = position.ToString(CultureInfo.InvariantCulture);
        if (m_List.Widgets.FirstOrDefault(w => w.Id == name) is Button existing) return existing;
        if (Templates.Instantiate(RowTemplate) is not Button row) return null;
        row.Id = name;
        Clicks.Bind(row, () =>
        {
            if (row.Tag is TOwned shown) m_Kind.ShowAssetDialog(shown);
        });
        var before = m_List.Widgets.Count(w => w.Id == FunctionRow || (int.TryParse(w.Id, NumberStyles.None, CultureInfo.InvariantCulture, out var other) && other < position));
        m_List.Widgets.Insert(before, row);
        return row;
    }
}
