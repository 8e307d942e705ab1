using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;

namespace Ombrel;

// The six attribute bars: one drawing rule for all six, each bar drawn from the player's current value.
public sealed partial class GameCanvas
{
    public const int BarWidth = 440;
    public const int BarHeight = 30;

    /// <summary>[0] the normal icon, [1] the low icon, per attribute.</summary>
    public string[] HaIconImages = { "UI/Icon/Happiness", "UI/Icon/HappinessLow" };
    public string[] HeIconImages = { "UI/Icon/Health", "UI/Icon/HealthLow" };
    public string[] IqIconImages = { "UI/Icon/IQ", "UI/Icon/IQLow" };
    public string[] LoIconImages = { "UI/Icon/Looks", "UI/Icon/LooksLow" };
    public string[] EqIconImages = { "UI/Icon/EQ", "UI/Icon/EQLow" };
    public string[] MoIconImages = { "UI/Icon/Moral", "UI/Icon/MoralLow" };

    public static readonly Color DeadBarColor = new(170, 170, 170, 255);

    /// <summary>The main screen while it is in the scene; none in a headless game, where nothing is drawn.</summary>
    public static GameCanvas? Shown => HasInstance ? Instance : null;

    public void UpdateHappinessUI() => DrawBar(AttributeBar.Happiness, m_HaImage, m_Ha, m_HaGT, m_HaIcon, HaIconImages, p => p.UpdateHappinessUI());
    public void UpdateHealthUI() => DrawBar(AttributeBar.Health, m_HeImage, m_He, m_HeGT, m_HeIcon, HeIconImages, p => p.UpdateHealthUI());
    public void UpdateIQUI() => DrawBar(AttributeBar.IQ, m_IqImage, m_Iq, m_IqGT, m_IqIcon, IqIconImages, p => p.UpdateIQUI());
    public void UpdateLooksUI() => DrawBar(AttributeBar.Looks, m_LoImage, m_Lo, m_LoGT, m_LoIcon, LoIconImages, p => p.UpdateLooksUI());
    public void UpdateEQUI() => DrawBar(AttributeBar.EQ, m_EqImage, m_Eq, m_EqGT, m_EqIcon, EqIconImages, p => p.UpdateEQUI());
    public void UpdateMoralUI() => DrawBar(AttributeBar.Moral, m_MoImage, m_Mo, m_MoGT, m_MoIcon, MoIconImages, p => p.UpdateMoralUI());

    /// <summary>
    /// Greys the six bars and icons (the dead mode): each icon is drawn from a grey copy of its picture (a
    /// tint would only darken its colours). Texts and markers stay.
    /// </summary>
    public void DeadImage()
    {
        foreach (var bar in new[] { m_HaImage, m_HeImage, m_IqImage, m_LoImage, m_EqImage, m_MoImage })
            if (bar != null) bar.Background = new SolidBrush(DeadBarColor);
        foreach (var icon in Icons) icon.Renderable = GraphicHelper.GreyPicture(icon.Renderable);
    }

    /// <summary>The icons' normal look again; the bar colours come back when each bar is drawn next.</summary>
    public void ResetPropertyBarColor()
    {
        foreach (var icon in Icons)
        {
            icon.Renderable = GraphicHelper.OwnPicture(icon.Renderable);
            icon.Color = Color.White;
        }
    }

    IEnumerable<Image> Icons => new[] { m_HaIcon, m_HeIcon, m_IqIcon, m_LoIcon, m_EqIcon, m_MoIcon }.OfType<Image>();

    void DrawBar(AttributeBar attribute, Widget? bar, Label? text, Widget? marker, Image? icon, string[] icons, Action<PlayerInfo> profile)
    {
        if (UserInfo.Instance.Me is not { } me || bar == null || text == null) return;
        var value = attribute.ValueOf(me);
        var band = BarBand.Of(value);
        text.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        bar.Width = (int)(value / 100f * BarWidth);
        bar.Height = BarHeight;
        if (PlayerInfo.Shown is { } info) profile(info);
        bar.Background = new SolidBrush(band.BarColor(attribute));
        text.TextColor = band.TextColor;
        if (marker != null) marker.Visible = band.ShowsMarker;
        if (icon != null && Pictures.Of(icons[band.UsesLowIcon ? 1 : 0]) is { } picture) icon.Renderable = picture;
        PlaceBarText(text, band);
    }

    // A short bar has no room for its figure: it sits just past the bar's end, dark on the track.
    static void PlaceBarText(Label text, BarBand band)
    {
        text.Width = 75;
        text.Height = null;
        text.Top = 0;
        if (band.TextOutside)
        {
            text.HorizontalAlignment = HorizontalAlignment.Left;
            text.TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Left;
            text.Left = (text.Parent?.Width ?? 0) + 6;
        }
        else
        {
            text.HorizontalAlignment = HorizontalAlignment.Right;
            text.TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Right;
            text.Left = -6;
        }
        text.VerticalAlignment = VerticalAlignment.Center;
    }
}
