namespace Ombrel;

/// <summary>A gender argument of content that may also mean either.</summary>
public enum SpecialGender
{
    Male = 0,
    Female = 1,
    /// <summary>Either, drawn when used.</summary>
    Neutral = 2,
}
