namespace Ombrel;

/// <summary>An aircraft factory's page of the aircraft market.</summary>
public sealed class AircraftMarketPanel : MarketPanel<AircraftFactory, Aircraft, AircraftData>
{
    protected override AssetKind<AircraftFactory, Aircraft, AircraftData> Kind => AircraftKind.Instance;
}
