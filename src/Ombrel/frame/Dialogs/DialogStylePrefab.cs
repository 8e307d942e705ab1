using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Puts a dialog skin on a drawn dialog: the frame gets the skin's background, "Header/Band" its band,
/// "Header/Icon" its icon, "Title" its colour, and option buttons its button picture. Each dialog is a
/// fresh copy of its template, skinned right before it shows, so one dialog's skin never leaks into the
/// next. A style without a skin, or a skin picture that is missing, falls back to the General skin's.
/// </summary>
public static class DialogStylePrefab
{
    static readonly HashSet<DialogStyle> s_ReportedStyles = new();

    /// <summary>Reports a missing style again (a new game in the same process).</summary>
    internal static void ForgetReported() => s_ReportedStyles.Clear();

    /// <summary>The skin to draw a style with: its own, else General's (logged once per style), else none.</summary>
    public static DialogStyleData? SkinOf(DialogStyle style)
    {
        var data = DialogStyleDatabase.GetDialogStyle(style);
        if (data != null) return data;
        if (s_ReportedStyles.Add(style))
            Logger.Error("Dialog style " + style + " has no skin; drawing it with the General skin");
        return style == DialogStyle.General ? null : DialogStyleDatabase.GetDialogStyle(DialogStyle.General);
    }

    /// <summary>Skins a drawn dialog; <paramref name="frame"/> is the widget that carries the background.</summary>
    public static void Skin(Widget frame, DialogStyle style)
    {
        var skin = SkinOf(style);
        var general = DialogStyleDatabase.GetDialogStyle(DialogStyle.General);
        if (skin == null) return;
        if (Picture(skin.DialogBackground, general?.DialogBackground, Theme.BackgroundMargin) is { } background)
            frame.Background = background;
        if (frame.Find("Header/Band") is { } band && Picture(skin.Header, general?.Header, Theme.HeaderMargin) is { } header)
            band.Background = header;
        if (frame.Find<Image>("Header/Icon") is { } icon && Picture(skin.Icon, general?.Icon, 0) is { } iconPicture)
            icon.Renderable = iconPicture;
        if (frame.Find<Label>("Title") is { } title)
        {
            var colour = skin.TitleColor.a > 0 ? skin.TitleColor : general?.TitleColor ?? default;
            if (colour.a > 0) title.TextColor = colour.ToColor();
        }
    }

    /// <summary>Skins an option button with the style's button picture.</summary>
    public static void SkinOption(Button option, DialogStyle style)
    {
        var skin = SkinOf(style);
        var general = DialogStyleDatabase.GetDialogStyle(DialogStyle.General);
        if (skin == null) return;
        if (Picture(skin.Button, general?.Button, Theme.ButtonMargin) is not { } picture) return;
        option.Background = picture;
        option.OverBackground = picture;
        option.PressedBackground = picture;
        option.DisabledBackground = picture;
    }

    /// <summary>A skin picture as a nine-patch (corners kept) or, with margin 0, a plain picture.</summary>
    static TextureRegion? Picture(string path, string? fallbackPath, int margin)
    {
        var texture = Load(path) ?? (fallbackPath != null && fallbackPath != path ? Load(fallbackPath) : null);
        if (texture == null) return null;
        var bounds = new Rectangle(0, 0, texture.Width, texture.Height);
        var m = Math.Min(margin, Math.Min(texture.Width, texture.Height) / 2 - 1);
        return m > 0 ? new NinePatchRegion(texture, bounds, new Thickness(m)) : new TextureRegion(texture, bounds);
    }

    static Texture2D? Load(string path) => string.IsNullOrEmpty(path) ? null : Assets.LoadTexture(path);
}
