namespace Ombrel;

/// <summary>A property of the property catalogue. It has its own picture; its asking price is drawn from a range.</summary>
public sealed class RealEstate : ICatalogueItem
{
    /// <summary>Asset path of the property's picture.</summary>
    public string RealEstateSprite = string.Empty;

    public int InstanceID;

    public string Name = string.Empty;

    public RealEstateType RealEstateType;

    /// <summary>The asking price's range.</summary>
    public Vector2Int PriceRange;

    /// <summary>Bedrooms, living rooms, bathrooms.</summary>
    public Vector3Int BrLrBa;

    public int SquareMeter;

    /// <summary>The range an owned property's value ceiling is drawn from, both ends included.</summary>
    public Vector2Int MaxPriceRange;

    public string Desc = string.Empty;

    int ICatalogueItem.CatalogueId => InstanceID;

    string ICatalogueItem.Name => Name;

    /// <summary>Homes show their rooms; islands, shops, offices and land their floor area.</summary>
    public static bool ShowsRooms(RealEstateType type) =>
        type is RealEstateType.Villa or RealEstateType.Apartment or RealEstateType.IslandVilla;
}
