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
        return item == null ? null : SpriteDatabase.PathOf(item.Model);
    }

    static string? YachtPicture(YachtData yacht)
    {
        var item = Database.Instance.GetDatabase<YachtDatabase>()?.FindYacht(yacht.InstanceId);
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

public sealed partial class Dialog
{
    /// <summary>The notice that the player inherited <paramref name="assetData"/> from <paramref name="person"/>, with the asset's picture.</summary>
    public DialogData ShowInheritAssetDialog(AssetData assetData, Person person)
    {
        var dialog = DialogData.TapToClose(DialogStyle.Assets)
            .WithBand(L.GetString("通知"))
            .WithTitle(L.GetString("继承"));
        string? picture = assetData switch
        {
            CarData car => CarPicture(car),
            YachtData yacht => YachtPicture(yacht),
            RealEstateData estate => Database.Instance.GetDatabase<RealEstateDatabase>()?.FindRealEstate(estate.InstanceId)?.RealEstateSprite,
            AircraftData aircraft => AircraftPicture(aircraft),
            PetData pet => Database.Instance.GetDatabase<PetDatabase>()?.FindPet(pet.InstanceId)?.Icon,
            _ => null,
        };
        var known = assetData is CarData or YachtData or RealEstateData or AircraftData or PetData;
        if (!string.IsNullOrEmpty(picture)) dialog.AddRow(DialogRow.ImageRow(picture));
        if (known)
        {
            var name = assetData is PetData p ? p.NickName : assetData.Name;
            dialog.AddText(Utility.Text.Format(L.GetString("你继承了你{0}{1}的{2}"), person.LocAppellation, person.Name, name));
        }
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
