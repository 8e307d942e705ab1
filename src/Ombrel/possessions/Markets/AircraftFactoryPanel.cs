namespace Ombrel;

/// <summary>The aircraft market's factories.</summary>
public sealed class AircraftFactoryPanel : MakerListPanel<AircraftFactory, Aircraft, AircraftData>
{
    protected override AssetKind<AircraftFactory, Aircraft, AircraftData> Kind => AircraftKind.Instance;

    protected override string TitleText => L.GetString("飞机市场");

    /// <summary>The assets screen's aircraft market button; none headless.</summary>
    public static AircraftFactoryPanel? Show() => Open<AircraftFactoryPanel>();

    protected override void ShowMaker(AircraftFactory maker) => ShowAircraft(maker);

    /// <summary>A factory's page, filled and shown.</summary>
    public static void ShowAircraft(AircraftFactory factory) => Of<AircraftMarketPanel>(AircraftMarketPanel.Template)?.Show(factory);
}
