namespace Ombrel;

/// <summary>The car market's brands. Only an adult with a driving licence gets in (<see cref="TryBuyCar"/>).</summary>
public sealed class CarBrandPanel : MakerListPanel<Brand, Car, CarData>
{
    protected override AssetKind<Brand, Car, CarData> Kind => CarKind.Instance;

    protected override string TitleText => L.GetString("汽车市场");

    /// <summary>
    /// The assets screen's car market button: the brands for a player over 17 with a driving licence;
    /// anyone else is told why not, the age before the licence. True when the market opens.
    /// </summary>
    public static bool TryBuyCar()
    {
        if (CarKind.EntryRefusal(UserInfo.Instance.Me) is { } reason)
        {
            var refusal = DialogData.TapToClose(DialogStyle.Assets)
                .WithBand(L.GetString("财产"))
                .WithTitle(L.GetString("汽车市场"))
                .AddText(L.GetString("你还不能去汽车市场"))
                .AddText(reason);
            Dialog.Instance.AddLast(refusal, AnimType.Scale);
            return false;
        }
        Open<CarBrandPanel>();
        return true;
    }

    protected override void ShowMaker(Brand maker) => ShowCars(maker);

    /// <summary>A brand's page, filled and shown.</summary>
    public static void ShowCars(Brand brand) => Of<CarMarketPanel>(CarMarketPanel.Template)?.Show(brand);
}
