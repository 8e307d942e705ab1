namespace Ombrel;

/// <summary>The player's living standard, set by the yearly settlement; the values are saved as numbers.</summary>
public enum StandardOfLiving
{
    Destitute = 0,
    Low = 1,
    Medium = 2,
    High = 3,
    Ultrahigh = 4,
}
