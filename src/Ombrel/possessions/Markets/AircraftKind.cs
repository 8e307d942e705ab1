/*
 * Fills in the aircraft side of the purchase, listing and sale flow that AssetKind runs, from
 * catalogue lookups to dialog texts and the owned record. It keeps no state of its own: each
 * lookup asks the database again.
 */
namespace Ombrel;

/// <summary>Aircraft: by factory, at catalogue prices, drawn with their type's picture and word.</summary>
public sealed class AircraftKind : AssetKind<AircraftFactory, Aircraft, AircraftData>
{
    public static AircraftKind Instance { get; } = new();

    AircraftKind() { }

    static AircraftDatabase? Catalogue => Database.Instance.GetDatabase<AircraftDatabase>();

    /// <summary>
    /// Empty without a catalogue; OfType also drops null entries.
    /// </summary>
    public override IReadOnlyList<AircraftFactory> Makers =>
        Catalogue?.AircraftFactories.OfType<AircraftFactory>().ToList() ?? new List<AircraftFactory>();

    /// <summary>
    /// Finds the item by the id MakeOwned put in the record; on null, Listed skips the record.
    /// </summary>
    public override Aircraft? ItemOf(AircraftData asset) => Catalogue?.FindAircraft(asset.InstanceId);

    /// <summary>
    /// Sell removes from this list, so a copy here would leave the aircraft owned.
    /// </summary>
    public override List<AircraftData> ListOf(Person person) => person.Aircraft;

    protected override IEnumerable<Aircraft?> ItemsOf(AircraftFactory maker) => maker.Aircraft ?? new List<Aircraft>();

    protected override long AskingPrice(Aircraft item) => item.Price;

    public override string Picture(Aircraft item) => SpriteDatabase.PathOf(item.Type);

    public override string TypeText(Aircraft item) => LocalizationManager.Instance.GetLocAircraftType(item.Type);

    /// <summary>
    /// The record's own name, which the asset dialog also takes as its title.
    /// </summary>
    public override string OwnedName(AircraftData asset, Aircraft item) => asset.Name;

    protected override string Band => L.GetString("私人飞机");

    protected override void AddOfferLines(DialogData dialog, Aircraft item, long price)
    {
        dialog.AddText(Utility.Text.Format(L.GetString("价值：{0}"), Yuan(price)));
        dialog.AddText(item.Introduction);
        dialog.AddText(Utility.Text.Format(L.GetString("保养费：{0}"), Yuan(item.YearExpense)));
    }

    protected override void AddAssetLines(DialogData dialog, AircraftData asset, Aircraft? item)
    {
        // Without a catalogue item the dialog still shows the value and its options.
        if (item != null) dialog.AddText(item.Introduction);
    }

    protected override AircraftData MakeOwned(Aircraft item, long price) => new(item.Name, item.InstanceId, price, item.Type);

    protected override string BoughtTitle => L.GetString("新的私人飞机！");
    protected override string BoughtLine => L.GetString("喜获新私人飞机：{0}");
    /// <summary>
    /// Completion picks the loan line when a loan is passed, else this one.
    /// </summary>
    protected override string CashLogLine => L.GetString("我买了一架{0}");
    protected override string LoanLogLine => L.GetString("我贷款买了一架{0}");
}
