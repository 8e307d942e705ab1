using FontStashSharp;
using Microsoft.Xna.Framework;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The look shared by every screen: one light palette, font sizes of the 540x960 canvas and spacing.
/// Dialog accents come from the dialog skins; everything else a screen draws takes its values here.
/// </summary>
public static class Theme
{
    // Palette
    public static readonly Color Background = new(0xF6, 0xF2, 0xEA);
    public static readonly Color Surface = Color.White;
    public static readonly Color TextPrimary = new(0x2F, 0x3A, 0x4A);
    public static readonly Color TextSecondary = new(0x5B, 0x66, 0x78);
    public static readonly Color TextOnAccent = Color.White;
    public static readonly Color Accent = new(0x3B, 0x7D, 0xD8);
    public static readonly Color Warning = new(0xD9, 0x36, 0x36);
    public static readonly Color Dim = new(0, 0, 0, 110);
    public static readonly Color Track = new(0xE3, 0xE6, 0xEB);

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
