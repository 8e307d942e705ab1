using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>The six attributes the main screen and the profile show as bars.</summary>
public enum AttributeBar
{
    Happiness,
    Health,
    IQ,
    Looks,
    EQ,
    Moral,
}

public static class AttributeBarExtensions
{
    public static int ValueOf(this AttributeBar attribute, Person person) => attribute switch
    {
        AttributeBar.Happiness => person.Happiness,
        AttributeBar.Health => person.Health,
        AttributeBar.IQ => person.Iq,
        AttributeBar.Looks => person.Looks,
        AttributeBar.EQ => person.Eq,
        _ => person.Moral,
    };

    /// <summary>The bar's colour while the value is above 30.</summary>
    public static Color OwnColor(this AttributeBar attribute) => attribute switch
    {
        AttributeBar.Happiness => new Color(17, 180, 219),
        AttributeBar.Health => new Color(7, 140, 228),
        AttributeBar.IQ => new Color(255, 183, 0),
        AttributeBar.Looks => new Color(3, 189, 91),
        AttributeBar.EQ => new Color(255, 132, 0),
        _ => new Color(241, 50, 66),
    };
}

/// <summary>
/// The three warning bands of an attribute value, shared by the main screen's bars and the profile's:
/// 10 or less is critical, 11 to 30 low, above 30 normal.
/// </summary>
public readonly record struct BarBand(int Level)
{
    public static readonly Color Critical = new(180, 29, 0);
    public static readonly Color Low = new(253, 127, 4);

    public static BarBand Of(int value) => new(value <= 10 ? 0 : value <= 30 ? 1 : 2);

    public Color BarColor(AttributeBar attribute) => Level switch
    {
        0 => Critical,
        1 => Low,
        _ => attribute.OwnColor(),
    };

    public Color TextColor => Level == 0 ? Color.Black : Color.White;

    public bool ShowsMarker => Level == 0;

    public bool UsesLowIcon => Level < 2;

    /// <summary>The critical band draws the figure beside the bar instead of inside it.</summary>
    public bool TextOutside => Level == 0;
}
