namespace Ombrel;

/// <summary>A developer's page of the property market, with this visit's asking prices.</summary>
public sealed class RealEstateMarketPanel : MarketPanel<RealEstateDevelopers, RealEstate, RealEstateData>
{
    protected override AssetKind<RealEstateDevelopers, RealEstate, RealEstateData> Kind => RealEstateKind.Instance;
}
