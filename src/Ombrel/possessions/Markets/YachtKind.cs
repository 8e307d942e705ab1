/*
 * Supplies the vessel side of the shared asset market through one stateless instance. The shipyard
 * list panel reads the makers here, and a shipyard's page takes its offers, pictures and type
 * words from here before a row opens the purchase dialog. Catalogue entries describe what is sold,
 * while owned vessels are separate records in the person's own list, tied back to the catalogue by
 * instance id.
 */
using System.Globalization;

namespace Ombrel;

/// <summary>Vessels: by shipyard, at catalogue prices, drawn with their type's picture and word.</summary>
public sealed class YachtKind : AssetKind<YachtManufacturer, Yacht, YachtData>
{
    public static YachtKind Instance { get; } = new();

    YachtKind() { }

    /// <summary>
    /// Looked up on every use; when it is null, Makers is empty and ItemOf finds nothing.
    /// </summary>
    static YachtDatabase? Catalogue => Database.Instance.GetDatabase<YachtDatabase>();

    /// <summary>
    /// OfType also drops null entries, so callers get only real shipyards.
    /// </summary>
    public override IReadOnlyList<YachtManufacturer> Makers =>
        Catalogue?.YachtManufacturers.OfType<YachtManufacturer>().ToList() ?? new List<YachtManufacturer>();

    public override Yacht? ItemOf(YachtData asset) => Catalogue?.FindYacht(asset.InstanceId);

    public override List<YachtData> ListOf(Person person) => person.Yachts;

    protected override IEnumerable<Yacht?> ItemsOf(YachtManufacturer maker) => maker.Yachts ?? new List<Yacht>();

    protected override long AskingPrice(Yacht item) => item.Price;

    public override string Picture(Yacht item) => SpriteDatabase.PathOf(item.YachtType);

    public override string TypeText(Yacht item) => LocalizationManager.Instance.GetLocYachtType(item.YachtType);

    /// <summary>
    /// Reads the name kept on the owned record, which MakeOwned first copies from the catalogue.
    /// </summary>
    public override string OwnedName(YachtData asset, Yacht item) => asset.Name;

    protected override string Band => L.GetString("船只");

    protected override void AddOfferLines(DialogData dialog, Yacht item, long price)
    {
        dialog.AddText(Utility.Text.Format(L.GetString("价值：{0}"), Yuan(price)));
        dialog.AddText(item.Introduction);
        dialog.AddText(Utility.Text.Format(L.GetString("保养费：{0}"), Yuan(item.YearExpense)));
        // Grouped without decimals, so 1200 shows as 1,200 whatever the system culture.
        dialog.AddText(Utility.Text.Format(L.GetString("核载人数：{0}"), item.NumberOfPeople.ToString("N0", CultureInfo.InvariantCulture)));
    }

    protected override void AddAssetLines(DialogData dialog, YachtData asset, Yacht? item)
    {
        if (item != null) dialog.AddText(item.Introduction);
    }

    protected override YachtData MakeOwned(Yacht item, long price) => new(item.Name, item.InstanceId, price, item.YachtType);

    protected override string BoughtTitle => L.GetString("新的船只！");
    protected override string BoughtLine => L.GetString("喜获新船：{0}");
    protected override string CashLogLine => L.GetString("我买了一艘{0}");
    protected override string LoanLogLine => L.GetString("我贷款买了一艘{0}");
}
