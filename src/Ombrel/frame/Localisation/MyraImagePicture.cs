/*
 * Lets a localisation component set a Myra image's picture, wrapping the texture for the widget
 * and asking Scene for the widget's state.
 */
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>A Myra image as the picture target of a localisation component.</summary>
public sealed class MyraImagePicture : ILocalizedImage
{
    readonly Image m_Image;
    /// <summary>
    /// The last texture set here; null until then, even if the image already shows something.
    /// </summary>
    Texture2D? m_Picture;

    public MyraImagePicture(Image image) => m_Image = image;

    public Texture2D? Picture
    {
        get => m_Picture;
        set
        {
            m_Picture = value;
            m_Image.Renderable = value == null ? null : new TextureRegion(value);
        }
    }

    public bool IsGone => Scene.IsDestroyed(m_Image);

    public bool IsActive => Scene.IsLive(m_Image);
}
