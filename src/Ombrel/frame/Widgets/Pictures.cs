using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>Pictures put on image widgets by code; without a window or a picture the image stays empty.</summary>
public static class Pictures
{
    public static TextureRegion? Of(Texture2D? texture) => texture == null ? null : new TextureRegion(texture);

    public static TextureRegion? Of(string? path) =>
        Assets.GraphicsDevice == null || string.IsNullOrEmpty(path) ? null : Of(Assets.LoadTexture(path));

    public static void Set(Image image, string? path) => image.Renderable = Of(path);
}
