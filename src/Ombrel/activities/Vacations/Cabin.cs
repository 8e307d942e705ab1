namespace Ombrel;

/// <summary>A travel class, priced per person.</summary>
public sealed class Cabin
{
    public string Name = string.Empty;

    public int Cost;
}
