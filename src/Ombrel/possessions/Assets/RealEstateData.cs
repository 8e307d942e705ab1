namespace Ombrel;

public sealed class RealEstateData : AssetData
{
    /// <summary>The ceiling of the property's value.</summary>
    public long MaxPrice;

    public RealEstateType RealEstateType;

    public RealEstateData()
    {
    }

    public RealEstateData(string name, int instanceId, long price, RealEstateType realEstateType, long maxPrice)
        : base(name, instanceId, price)
    {
        MaxPrice = maxPrice;
        RealEstateType = realEstateType;
    }

    /// <summary>Drifts by -1 % to +5 % a year (single precision, truncated), never above <see cref="MaxPrice"/>; never scrapped.</summary>
    public override void NextYear()
    {
        base.NextYear();
        Price += (long)((float)Price * Ombrel.Engine.EngineRandom.Range(-0.01f, 0.05f));
        Price = System.Math.Min(Price, MaxPrice);
    }
}
