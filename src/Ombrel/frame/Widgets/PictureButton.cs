using Microsoft.Xna.Framework;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Widgets;

/// <summary>
/// A button drawn with one picture in every state, usable in templates as
/// &lt;PictureButton Picture="UI/Main/RoundButton"&gt;; the main screen's round buttons are these.
/// Without a window, or with a missing picture, it keeps the default button look.
/// </summary>
public sealed class PictureButton : Button
{
    string m_Picture = "";

    public string Picture
    {
        get => m_Picture;
        set
        {
            m_Picture = value;
            var texture = Assets.GraphicsDevice == null || string.IsNullOrEmpty(value) ? null : Assets.LoadTexture(value);
            if (texture == null) return;
            var face = new TextureRegion(texture, new Rectangle(0, 0, texture.Width, texture.Height));
            Background = OverBackground = PressedBackground = face;
        }
    }
}
