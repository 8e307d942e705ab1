namespace Ombrel;

/// <summary>One present of the gift shop's catalogue.</summary>
public sealed class Commodity
{
    /// <summary>Asset path of the present's picture.</summary>
    public string Icon = string.Empty;

    /// <summary>The present's position in the catalogue.</summary>
    public int InstanceId;

    public string Name = string.Empty;

    /// <summary>Percent chance, in each pass over the catalogue, that the present is put on offer.</summary>
    public int ProbabilityOfOccurrence;

    /// <summary>The asking price is drawn from x up to y, y never drawn.</summary>
    public Vector2Int Price;

    /// <summary>How the present is taken, by the receiver's gender and age.</summary>
    public CommodityEffect CommodityEffect = new();
}
