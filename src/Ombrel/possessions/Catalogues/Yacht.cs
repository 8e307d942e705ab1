namespace Ombrel;

/// <summary>A vessel of the vessel catalogue.</summary>
public sealed class Yacht : ICatalogueItem
{
    public int InstanceId;

    public string Name = string.Empty;

    public int Price;

    /// <summary>The kind of vessel, which gives the picture and the type word.</summary>
    public YachtType YachtType;

    public int YearExpense;

    public int NumberOfPeople;

    public string Introduction = string.Empty;

    int ICatalogueItem.CatalogueId => InstanceId;

    string ICatalogueItem.Name => Name;
}
