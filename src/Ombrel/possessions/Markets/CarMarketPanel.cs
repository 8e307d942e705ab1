namespace Ombrel;

/// <summary>A car brand's page of the car market.</summary>
public sealed class CarMarketPanel : MarketPanel<Brand, Car, CarData>
{
    protected override AssetKind<Brand, Car, CarData> Kind => CarKind.Instance;
}
