using FontStashSharp;
using Microsoft.Xna.Framework;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The look shared by every screen: the palette's colours, font sizes of the 540x960 canvas and spacing.
/// Dialog accents come from the dialog skins; everything else a screen draws in code takes its values here.
/// </summary>
public static class Theme
{
    // Colours: the names of assets/UI/Palette.json, which templates use by the same names.
    public static Color Background => Palette.Get(nameof(Background));
    public static Color Surface => Palette.Get(nameof(Surface));
    public static Color TextPrimary => Palette.Get(nameof(TextPrimary));
    public static Color TextSecondary => Palette.Get(nameof(TextSecondary));
    public static Color TextOnAccent => Palette.Get(nameof(TextOnAccent));
    public static Color Accent => Palette.Get(nameof(Accent));
    public static Color Warning => Palette.Get(nameof(Warning));
    public static Color Dim => Palette.Get(nameof(Dim));
    public static Color Track => Palette.Get(nameof(Track));

    // Font sizes (pixels of the logical canvas)
    public const float BodySize = 26f;
    public const float TitleSize = 30f;
    public const float BandSize = 24f;
    public const float OptionSize = 26f;
    public const float SmallSize = 22f;

    // Spacing
    public const int Gap = 12;
    public const int Padding = 24;
    public const int DialogWidth = 480;
    public const int OptionHeight = 64;
    public const int IconSize = 72;

    /// <summary>Nine-patch margins of the skin pictures: corners that must not stretch.</summary>
    public const int BackgroundMargin = 32;
    public const int HeaderMargin = 24;
    public const int ButtonMargin = 26;

    public static SpriteFontBase? Body => Fonts.Regular(BodySize);
    public static SpriteFontBase? Title => Fonts.Bold(TitleSize);
    public static SpriteFontBase? Band => Fonts.Bold(BandSize);
    public static SpriteFontBase? Option => Fonts.Bold(OptionSize);
    public static SpriteFontBase? Small => Fonts.Regular(SmallSize);
}
