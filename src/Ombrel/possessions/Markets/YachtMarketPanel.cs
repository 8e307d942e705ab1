namespace Ombrel;

/// <summary>A shipyard's page of the vessel market.</summary>
public sealed class YachtMarketPanel : MarketPanel<YachtManufacturer, Yacht, YachtData>
{
    protected override AssetKind<YachtManufacturer, Yacht, YachtData> Kind => YachtKind.Instance;
}
