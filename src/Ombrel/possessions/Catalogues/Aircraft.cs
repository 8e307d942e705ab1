namespace Ombrel;

/// <summary>An aircraft of the aircraft catalogue.</summary>
public sealed class Aircraft : ICatalogueItem
{
    public int InstanceId;

    public string Name = string.Empty;

    public int Price;

    /// <summary>The kind of aircraft, which gives the picture and the type word.</summary>
    public AircraftType Type;

    public int YearExpense;

    public string Introduction = string.Empty;

    int ICatalogueItem.CatalogueId => InstanceId;

    string ICatalogueItem.Name => Name;
}
