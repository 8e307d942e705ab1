namespace Ombrel;

/// <summary>Saved as its number.</summary>
public enum Gender
{
    Male = 0,
    Female = 1,
}
