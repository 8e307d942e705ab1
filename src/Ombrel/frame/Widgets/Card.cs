using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Widgets;

/// <summary>
/// The rounded card every screen draws its boxes on, usable in templates as &lt;Card&gt;: a layout panel
/// whose background is the card picture as a nine-patch (corners kept, middle stretched). Without a window
/// nothing is drawn, so it falls back to the palette's plain surface colour.
/// </summary>
public sealed class Card : MyraPanel
{
    public const string DefaultPicture = "UI/Main/Card";

    /// <summary>Pixels of each corner of the picture that never stretch.</summary>
    public const int CornerMargin = 20;

    string m_Picture = "";

    public Card() => Picture = DefaultPicture;

    /// <summary>The card picture's asset path; a missing picture leaves the plain surface colour.</summary>
    public string Picture
    {
        get => m_Picture;
        set
        {
            m_Picture = value;
            Background = Brush(value);
        }
    }

    static IBrush Brush(string picture)
    {
        var texture = Assets.GraphicsDevice == null || string.IsNullOrEmpty(picture) ? null : Assets.LoadTexture(picture);
        if (texture == null) return new SolidBrush(Theme.Surface);
        return new NinePatchRegion(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Thickness(CornerMargin));
    }
}
