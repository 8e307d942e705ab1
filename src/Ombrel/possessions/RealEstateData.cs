/*
 * Extends the asset record with a property type and a value ceiling, both plain fields that can
 * change after construction.
 */
namespace Ombrel;

public sealed class RealEstateData : AssetData
{
    /// <summary>The ceiling of the property's value.</summary>
    public long MaxPrice;

    public RealEstateType RealEstateType;

    /// <summary>
    /// Leaves MaxPrice at 0 until the caller sets it.
    /// </summary>
    public RealEstateData()
    {
    }

    public RealEstateData(string name, int instanceId, long price, RealEstateType realEstateType, long maxPrice)
        : base(name, instanceId, price)
    {
        MaxPrice = maxPrice;
        RealEstateType = realEstateType;
    }
}
