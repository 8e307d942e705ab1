using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Ombrel.Engine;

namespace Ombrel.Widgets;

/// <summary>The picture a widget of ours draws itself into (the charts): its pixels made into a texture of their size.</summary>
static class DrawnPicture
{
    /// <summary>
    /// Writes <paramref name="pixels"/> (straight colours, row by row) into <paramref name="picture"/>, or into a
    /// new texture when that one is missing or of another size (the old one is let go); returns the texture.
    /// </summary>
    public static Texture2D Upload(Texture2D? picture, Color[] pixels, int width, int height)
    {
        if (picture == null || picture.Width != width || picture.Height != height)
        {
            picture?.Dispose();
            picture = new Texture2D(Assets.GraphicsDevice!, width, height);
        }
        // The renderer blends premultiplied colours.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = Color.FromNonPremultiplied(pixels[i].ToVector4());
        picture.SetData(pixels);
        return picture;
    }
}
