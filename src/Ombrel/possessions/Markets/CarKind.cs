namespace Ombrel;

/// <summary>Cars: by brand, at catalogue prices, drawn with their class's picture; the market admits adults with a driving licence.</summary>
public sealed class CarKind : AssetKind<Brand, Car, CarData>
{
    public static CarKind Instance { get; } = new();

    CarKind() { }

    /// <summary>The youngest age the car market admits.</summary>
    public const int MarketAge = 18;

    /// <summary>Why the player may not enter the car market, or none: the age is told before the licence.</summary>
    public static string? EntryRefusal(Person? me)
    {
        if (me == null || me.Age < MarketAge) return L.GetString("原因：年龄不足");
        if (!DrivingLicensePanel.HoldsLicence(me)) return L.GetString("原因：未获得驾驶证");
        return null;
    }

    static CarDatabase? Catalogue => Database.Instance.GetDatabase<CarDatabase>();

    public override IReadOnlyList<Brand> Makers => Catalogue?.Brands.OfType<Brand>().ToList() ?? new List<Brand>();

    public override Car? ItemOf(CarData asset) => Catalogue?.FindCar(asset.InstanceId);

    public override List<CarData> ListOf(Person person) => person.Cars;

    protected override IEnumerable<Car?> ItemsOf(Brand maker) => maker.Cars ?? new List<Car>();

    protected override long AskingPrice(Car item) => item.Price;

    public override string Picture(Car item) => SpriteDatabase.PathOf(item.Model);

    public override string MoneyText(long price) => Yuan(price);

    protected override string Band => L.GetString("车");

    protected override void AddOfferLines(DialogData dialog, Car item, long price)
    {
        dialog.AddRow(DialogRow.ImageRow(Picture(item)));
        dialog.AddText(Utility.Text.Format(L.GetString("价格：{0}"), Yuan(price)));
        dialog.AddText(Utility.Text.Format(L.GetString("保养费：{0}"), Yuan(item.MonthExpense)));
    }

    protected override void AddAssetLines(DialogData dialog, CarData asset, Car? item)
    {
        if (item != null) dialog.AddText(Utility.Text.Format(L.GetString("保养费：{0}"), Yuan(item.MonthExpense)));
    }

    protected override CarData MakeOwned(Car item, long price) => new(item.Name, item.InstanceID, price, item.Model);

    protected override string BoughtTitle => L.GetString("新车！");
    protected override string BoughtLine => L.GetString("喜提新车{0}");
    protected override string CashLogLine => L.GetString("我买了一辆{0}");
    protected override string LoanLogLine => L.GetString("我贷款买了一辆{0}");
}
