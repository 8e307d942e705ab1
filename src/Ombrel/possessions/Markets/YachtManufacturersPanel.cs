namespace Ombrel;

/// <summary>The vessel market's shipyards.</summary>
public sealed class YachtManufacturersPanel : MakerListPanel<YachtManufacturer, Yacht, YachtData>
{
    protected override AssetKind<YachtManufacturer, Yacht, YachtData> Kind => YachtKind.Instance;

    protected override string TitleText => L.GetString("船只市场");

    /// <summary>The assets screen's vessel market button; none headless.</summary>
    public static YachtManufacturersPanel? Show() => Open<YachtManufacturersPanel>();

    protected override void ShowMaker(YachtManufacturer maker) => ShowYacht(maker);

    /// <summary>A shipyard's page, filled and shown.</summary>
    public static void ShowYacht(YachtManufacturer manufacturer) => Of<YachtMarketPanel>(YachtMarketPanel.Template)?.Show(manufacturer);
}
