/*
 * Builds and queues the notice for a worn-out vehicle. The asset's runtime type selects the
 * wording and a helper, which looks the item up in its catalogue and turns its class or type into
 * a picture path. A failed lookup is logged and only costs the picture, since the name comes from
 * the owned record.
 */
namespace Ombrel;

public sealed partial class Dialog
{
    /// <summary>
    /// The notice that a vehicle of the player wore out, with the picture of its class or type. The
    /// picture comes from the catalogue item; an item the catalogue lost gives a notice without it.
    /// </summary>
    public DialogData ShowScrappedDialog(AssetData assetData)
    {
        var dialog = DialogData.TapToClose(DialogStyle.Assets)
            .WithBand(L.GetString("通知"))
            .WithTitle(L.GetString("报废"));
        // Another kind of asset falls to the last arm: its notice has no picture and its text is
        // the bare name.
        var (picture, text) = assetData switch
        {
            CarData car => (CarPicture(car), L.GetString("你的车辆{0}报废了")),
            YachtData yacht => (YachtPicture(yacht), L.GetString("你的船{0}报废了")),
            AircraftData aircraft => (AircraftPicture(aircraft), L.GetString("你的私人飞机{0}报废了")),
            _ => (null, "{0}"),
        };
        if (picture != null) dialog.AddRow(DialogRow.ImageRow(picture));
        dialog.AddText(Utility.Text.Format(text, assetData.Name));
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    static string? CarPicture(CarData car)
    {
        var item = Database.Instance.GetDatabase<CarDatabase>()?.FindCar(car.InstanceId);
        if (item == null) CatalogueMiss.Report(nameof(CarDatabase), car.InstanceId, car, "its notice has no picture");
        // The class is read from the catalogue item, not from the copy in the owned car, so the
        // picture follows the current table.
        return item == null ? null : SpriteDatabase.PathOf(item.Model);
    }

    static string? YachtPicture(YachtData yacht)
    {
        var item = Database.Instance.GetDatabase<YachtDatabase>()?.FindYacht(yacht.InstanceId);
        // A missing table ends here too, because the null-conditional call then yields no item.
        if (item == null) CatalogueMiss.Report(nameof(YachtDatabase), yacht.InstanceId, yacht, "its notice has no picture");
        return item == null ? null : SpriteDatabase.PathOf(item.YachtType);
    }

    static string? AircraftPicture(AircraftData aircraft)
    {
        var item = Database.Instance.GetDatabase<AircraftDatabase>()?.FindAircraft(aircraft.InstanceId);
        if (item == null) CatalogueMiss.Report(nameof(AircraftDatabase), aircraft.InstanceId, aircraft, "its notice has no picture");
        return item == null ? null : SpriteDatabase.PathOf(item.Type);
    }
}
