using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The transfer panel: whom to give one of the player's assets to (any kind, pets included). A row per
/// living person but the player (<see cref="Recipients"/>), with the portrait, the name and relation word,
/// and a bar of the relationship; minors are greyed and refuse. A confirmed gift closes the panel and runs
/// the asking screen's callback.
/// </summary>
public sealed partial class TransferPanel : Panel
{
    public const string Template = "UI/TransferPanel";
    public const string RowTemplate = "UI/TransferRow";

    /// <summary>The relationship bar's frame colour.</summary>
    public static readonly Color BarFrame = new(139, 161, 184, 120);

    VerticalStackPanel m_List = null!;
    Label m_Title = null!;

    /// <summary>The asset being given, or none before the first opening.</summary>
    public AssetData? AssetData { get; private set; }

    /// <summary>What the asking screen does after the gift; replaced at every opening.</summary>
    public Action? TransferCallback { get; private set; }

    /// <summary>The panel for <paramref name="assetData"/>, made on first use; none in a headless game.</summary>
    public static TransferPanel? Open(AssetData assetData, Action? transferCallback)
    {
        var panel = Of<TransferPanel>(Template);
        panel?.ShowTransferPanel(assetData, transferCallback);
        return panel;
    }

    public void ShowTransferPanel(AssetData assetData, Action? transferCallback)
    {
        AssetData = assetData;
        TransferCallback = transferCallback;
        ShowPanel();
    }

    protected override void OnAwake()
    {
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        m_Title = Bind<Label>("Card/Title");
        OnClick("Card/Close", HidePanel);
    }

    protected override void OnOpening() => Bind<ScrollViewer>("Card/Scroll").ScrollPosition = Point.Zero;

    public override void Refresh()
    {
        m_Title.Text = Utility.Text.Format(L.GetString("转赠{0}"), PlainText.ForLabel(AssetData?.Name));
        foreach (var row in m_List.Widgets) row.Visible = false;
        if (AssetData == null) return;
        foreach (var (person, position) in Recipients())
            if (!UpdateOrInstancePerson(person, position)) return;
    }

    /// <summary>The row of one recipient, reused by its number and moved to the end, so the rows stand in the list's order.</summary>
    bool UpdateOrInstancePerson(Person person, int count)
    {
        var name = "Person" + count.ToString(CultureInfo.InvariantCulture);
        if (m_List.Widgets.FirstOrDefault(w => w.Id == name) is not Button row)
        {
            if (Templates.Instantiate(RowTemplate) is not Button made) return false;  // the asset layer logged the missing template by name
            row = made;
            row.Id = name;
            Clicks.Bind(row, () =>
            {
                if (row.Tag is Person chosen && AssetData is { } asset) Choose(chosen, asset, AfterGift);
            });
        }
        row.Tag = person;
        // The grey look is taken off before the row is drawn again, so that it greys the picture drawn now.
        GraphicHelper.SetGray(row, false);
        var icon = Templates.Bind<Image>(row, "Icon");
        icon.Renderable = Pictures.Of(person.Avatar?.Sprite);
        Templates.Bind<Label>(row, "Text").Text = PlainText.ForLabel(Utility.Text.Format("{0} ({1})", person.ShownName, person.LocAppellation));
        var bar = Templates.Bind<Widget>(row, "EasySlider");
        // The screen blends premultiplied colours: a see-through colour is drawn premultiplied.
        Templates.Bind<Widget>(bar, "Frame").Background = new Myra.Graphics2D.Brushes.SolidBrush(Color.FromNonPremultiplied(BarFrame.ToVector4()));
        var fill = Templates.Bind<Widget>(bar, "Frame/Image");
        fill.Width = (int)(BarWidth * Math.Clamp(person.Relationship, 0, 100) / 100f);
        m_List.Widgets.Remove(row);
        m_List.Widgets.Add(row);
        row.Visible = true;
        GraphicHelper.SetAlphaValue(row);
        GraphicHelper.SetGray(row, Refusal(person) != null);
        return true;
    }

    /// <summary>The relationship bar's full width, as the row template draws it.</summary>
    public const int BarWidth = 160;

    void AfterGift()
    {
        HidePanel();
        TransferCallback?.Invoke();
    }
}
