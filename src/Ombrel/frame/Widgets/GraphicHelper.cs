using Ombrel.Widgets;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// Restyles a whole widget subtree: every picture and text becomes opaque again, or turns grey and back.
/// Rows of people and possessions show items as available again or greyed out with them.
/// </summary>
public static class GraphicHelper
{
    // A widget's own look while it is shown grey, so that the grey look can be taken off again.
    static readonly ConditionalWeakTable<Widget, OwnLook> s_OwnLook = new();

    // The grey copy of each picture, made once, and the picture each grey copy was made from.
    static readonly ConditionalWeakTable<Texture2D, Texture2D> s_GreyPictures = new();
    static readonly ConditionalWeakTable<Texture2D, Texture2D> s_OwnPictures = new();

    sealed record OwnLook(Color Colour, IImage? Picture);

    /// <summary>Alpha 1 for every picture and text of the subtree, keeping their red, green and blue.</summary>
    public static void SetAlphaValue(Widget objectToSetAlpha)
    {
        foreach (var w in SelfAndDescendants(objectToSetAlpha))
            if (GetColour(w) is { } c) SetColour(w, new Color(c.R, c.G, c.B, (byte)255));
    }

    /// <summary>
    /// The grey look of the main screen for every picture and text of the subtree, or their own look back:
    /// texts take the grey of their colour, pictures are drawn from a grey copy of their picture.
    /// </summary>
    public static void SetGray(Widget objectToSetAlpha, bool isGray)
    {
        foreach (var w in SelfAndDescendants(objectToSetAlpha))
        {
            if (GetColour(w) is not { } c) continue;
            if (isGray)
            {
                if (s_OwnLook.TryGetValue(w, out var own)) continue;
                var picture = (w as Image)?.Renderable;
                s_OwnLook.Add(w, new OwnLook(c, picture));
                if (picture is TextureRegion region && GreyOf(region) is { } grey) ((Image)w).Renderable = grey;
                else SetColour(w, GameCanvas.Gray(c));
            }
            else if (s_OwnLook.TryGetValue(w, out var own))
            {
                s_OwnLook.Remove(w);
                SetColour(w, own.Colour);
                if (w is Image image) image.Renderable = own.Picture;
            }
        }
    }

    public static bool IsGray(Widget widget) => s_OwnLook.TryGetValue(widget, out _);

    /// <summary>
    /// The grey look of one picture, for a widget whose picture is set again at every drawing: a grey
    /// picture stays as it is, anything but a picture region comes back unchanged.
    /// </summary>
    public static IImage? GreyPicture(IImage? picture) =>
        picture is TextureRegion region && !IsGreyCopy(region) && GreyOf(region) is { } grey ? grey : picture;

    /// <summary>The picture a grey one was made from; any other comes back as it is.</summary>
    public static IImage? OwnPicture(IImage? picture) =>
        picture is TextureRegion { Texture: { } texture } region && s_OwnPictures.TryGetValue(texture, out var own)
            ? Region(region, own)
            : picture;

    /// <summary>Whether the picture is drawn from a grey copy.</summary>
    public static bool IsGreyCopy(IImage? picture) => picture is TextureRegion { Texture: { } texture } && s_OwnPictures.TryGetValue(texture, out _);

    /// <summary>The region drawn from the grey copy of its picture, the same part of it and nine-patch margins.</summary>
    static TextureRegion? GreyOf(TextureRegion region)
    {
        if (region.Texture is not { IsDisposed: false } texture) return null;
        var grey = s_GreyPictures.GetValue(texture, t =>
        {
            var copy = GreyCopy(t);
            s_OwnPictures.AddOrUpdate(copy, t);
            return copy;
        });
        return Region(region, grey);
    }

    static TextureRegion Region(TextureRegion like, Texture2D texture) => like is NinePatchRegion nine
        ? new NinePatchRegion(texture, like.Bounds, nine.Info)
        : new TextureRegion(texture, like.Bounds);

    /// <summary>
    /// Each pixel turned into the grey of <see cref="GameCanvas.Gray"/>. Pictures are kept with their
    /// colours multiplied by alpha, so a pixel is greyed on its own colour and then multiplied again;
    /// clear pixels stay clear.
    /// </summary>
    static Texture2D GreyCopy(Texture2D texture)
    {
        var pixels = new Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.A == 0) continue;
            var own = new Color(p.R * 255 / p.A, p.G * 255 / p.A, p.B * 255 / p.A, 255);
            var g = GameCanvas.Gray(own).R * p.A / 255;
            pixels[i] = new Color(g, g, g, p.A);
        }
        var copy = new Texture2D(texture.GraphicsDevice, texture.Width, texture.Height);
        copy.SetData(pixels);
        copy.Name = texture.Name + " (grey)";
        return copy;
    }

    static IEnumerable<Widget> SelfAndDescendants(Widget root) => root.GetChildren(true, null).Prepend(root);

    static Color? GetColour(Widget w) => w switch
    {
        Label label => label.TextColor,
        Image image => image.Color,
        FillImage fill => fill.Color,
        _ => null,
    };

    static void SetColour(Widget w, Color c)
    {
        switch (w)
        {
            case Label label: label.TextColor = c; break;
            case Image image: image.Color = c; break;
            case FillImage fill: fill.Color = c; break;
        }
    }
}
