namespace Ombrel;

/// <summary>The property market's developers.</summary>
public sealed class RealEstateDevelopersPanel : MakerListPanel<RealEstateDevelopers, RealEstate, RealEstateData>
{
    protected override AssetKind<RealEstateDevelopers, RealEstate, RealEstateData> Kind => RealEstateKind.Instance;

    protected override string TitleText => L.GetString("房产市场");

    /// <summary>The assets screen's property market button; none headless.</summary>
    public static RealEstateDevelopersPanel? Show() => Open<RealEstateDevelopersPanel>();

    protected override void ShowMaker(RealEstateDevelopers maker) => ShowRealEstate(maker);

    /// <summary>A developer's page, filled with asking prices drawn for this visit, and shown.</summary>
    public static void ShowRealEstate(RealEstateDevelopers developers) =>
        Of<RealEstateMarketPanel>(RealEstateMarketPanel.Template)?.Show(developers);
}
