using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Myra.Graphics2D.UI.Styles;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The game's light palette for the widgets that come from the widget library's own (dark) look: the
/// scroll bars of every list and the drop-down of a dialog row with its open list.
/// </summary>
public static class LightStyles
{
    /// <summary>Gives every scroll view made from now on light bars: a pale track and a grey knob.</summary>
    public static void ApplyToScrollBars()
    {
        if (Assets.GraphicsDevice == null || Stylesheet.Current.ScrollViewerStyle is not { } style) return;
        style.VerticalScrollBackground = Plain("Track");
        style.VerticalScrollKnob = Plain("BarNeutral");
        style.HorizontalScrollBackground = Plain("Track");
        style.HorizontalScrollKnob = Plain("BarNeutral");
    }

    /// <summary>A drop-down in the palette: a light field, its open list on the surface colour, the chosen line in the accent.</summary>
    public static void Apply(ComboView combo)
    {
        var style = new ComboBoxStyle(Stylesheet.Current.ComboBoxStyle)
        {
            Background = Solid("InputBackground"),
            OverBackground = Solid("QuietOver"),
            PressedBackground = Solid("QuietPressed"),
            FocusedBackground = Solid("InputBackground"),
        };
        var list = style.ListBoxStyle == null ? new ListBoxStyle() : new ListBoxStyle(style.ListBoxStyle);
        list.Background = Solid("Surface");
        list.Border = Solid("BarNeutral");
        list.BorderThickness = new Myra.Graphics2D.Thickness(1);
        var item = list.ListItemStyle == null ? new ImageTextButtonStyle() : new ImageTextButtonStyle(list.ListItemStyle);
        item.Background = null;
        item.OverBackground = Solid("QuietOver");
        item.PressedBackground = Solid("Quiet");
        list.ListItemStyle = item;
        style.ListBoxStyle = list;
        combo.ApplyComboViewStyle(style);
    }

    static SolidBrush Solid(string colour) => new(Palette.Get(colour));

    static readonly Dictionary<Color, TextureRegion> s_Plain = new();

    // A one-pixel picture of a palette colour, stretched wherever a style wants a picture.
    static TextureRegion Plain(string colour)
    {
        var c = Palette.Get(colour);
        if (s_Plain.TryGetValue(c, out var region) && !region.Texture.IsDisposed) return region;
        var texture = new Texture2D(Assets.GraphicsDevice!, 1, 1);
        texture.SetData(new[] { c });
        return s_Plain[c] = new TextureRegion(texture, new Rectangle(0, 0, 1, 1));
    }
}
