namespace Ombrel;

/// <summary>The kind of a property; content vocabulary of the property market, saved as its number.</summary>
public enum RealEstateType
{
    Villa = 0,
    Apartment = 1,
    Island = 2,
    IslandVilla = 3,
    Shop = 4,
    OfficeBuilding = 5,
    Land = 6,
}
