namespace Ombrel;

/// <summary>A listed company's size, which fixes its number of shares.</summary>
public enum CompanySize
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
