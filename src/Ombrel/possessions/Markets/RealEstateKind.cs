using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Property: by developer, each with its own picture. Its asking prices are drawn afresh every time a
/// developer's page is filled, an owned property gets a value ceiling of its own, and an island or an island
/// villa is sold only to an owner of an aircraft or of a vessel other than a water scooter.
/// </summary>
public sealed class RealEstateKind : AssetKind<RealEstateDevelopers, RealEstate, RealEstateData>
{
    public static RealEstateKind Instance { get; } = new();

    RealEstateKind() { }

    /// <summary>Asking prices are whole multiples of this.</summary>
    public const int PriceStep = 10000;

    static RealEstateDatabase? Catalogue => Database.Instance.GetDatabase<RealEstateDatabase>();

    public override IReadOnlyList<RealEstateDevelopers> Makers =>
        Catalogue?.RealEstateDeveloperses.OfType<RealEstateDevelopers>().ToList() ?? new List<RealEstateDevelopers>();

    public override RealEstate? ItemOf(RealEstateData asset) => Catalogue?.FindRealEstate(asset.InstanceId);

    public override List<RealEstateData> ListOf(Person person) => person.RealEstates;

    protected override IEnumerable<RealEstate?> ItemsOf(RealEstateDevelopers maker) => maker.RealEstates ?? new List<RealEstate>();

    /// <summary>A price in the range, its upper end never asked, cut down to a multiple of <see cref="PriceStep"/>.</summary>
    protected override long AskingPrice(RealEstate item) =>
        (long)EngineRandom.Range(item.PriceRange.x, item.PriceRange.y) / PriceStep * PriceStep;

    public override string Picture(RealEstate item) => item.RealEstateSprite;

    /// <summary>Homes by their rooms, the rest by their floor area.</summary>
    public override string TypeText(RealEstate item) => RealEstate.ShowsRooms(item.RealEstateType) ? Rooms(item) : Area(item);

    static string Rooms(RealEstate item) =>
        Utility.Text.Format(L.GetString("{0}室 {1}厅 {2}卫"), item.BrLrBa.x, item.BrLrBa.y, item.BrLrBa.z);

    static string Area(RealEstate item) => item.SquareMeter.ToString(CultureInfo.InvariantCulture) + "m²";

    protected override string Band => L.GetString("房地产");

    protected override void AddOfferLines(DialogData dialog, RealEstate item, long price)
    {
        dialog.AddRow(DialogRow.ImageRow(item.RealEstateSprite));
        dialog.AddText(Utility.Text.Format(L.GetString("价值：{0}"), Yuan(price)));
        AddSize(dialog, item);
    }

    protected override void AddAssetLines(DialogData dialog, RealEstateData asset, RealEstate? item)
    {
        if (item != null) AddSize(dialog, item);
    }

    static void AddSize(DialogData dialog, RealEstate item)
    {
        if (RealEstate.ShowsRooms(item.RealEstateType)) dialog.AddText(Rooms(item));
        dialog.AddText(Area(item));
        dialog.AddText(item.Desc);
    }

    /// <summary>The ceiling is drawn now, both ends possible.</summary>
    protected override RealEstateData MakeOwned(RealEstate item, long price) =>
        new(item.Name, item.InstanceID, price, item.RealEstateType,
            Utility.Random.GetRandomInclusive(item.MaxPriceRange.x, item.MaxPriceRange.y));

    public static bool IsIsland(RealEstateType type) => type is RealEstateType.Island or RealEstateType.IslandVilla;

    /// <summary>An island is reached by air or by a real boat: a water scooter does not count.</summary>
    protected override bool Refused(RealEstate item, Person buyer)
    {
        if (!IsIsland(item.RealEstateType)) return false;
        var owns = new Condition(buyer);
        if (owns.HasAircraft() || owns.HasSomeYachtExpect(YachtType.WaterScooter)) return false;
        Dialog.Instance.ShowResultDialog(L.GetString("提示"), L.GetString("你必须拥有私人飞机或者除水上摩托之外的船只才可购买该项"), Display.AddLast);
        return true;
    }

    protected override string BoughtTitle => L.GetString("新的房产！");
    protected override string BoughtLine => L.GetString("喜获新房{0}");
    protected override string CashLogLine => L.GetString("我买了一套{0}");
    protected override string LoanLogLine => L.GetString("我贷款买了一套{0}");
}
