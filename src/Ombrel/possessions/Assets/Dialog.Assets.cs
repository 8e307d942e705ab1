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
        var text = assetData switch
        {
            CarData => L.GetString("你的车辆{0}报废了"),
            YachtData => L.GetString("你的船{0}报废了"),
            AircraftData => L.GetString("你的私人飞机{0}报废了"),
            _ => "{0}",
        };
        if (VehiclePicture(assetData) is { } picture) dialog.AddRow(DialogRow.ImageRow(picture));
        dialog.AddText(Utility.Text.Format(text, assetData.Name));
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The picture of a car's, vessel's or aircraft's catalogue item; none for other kinds or a lost item.</summary>
    static string? VehiclePicture(AssetData vehicle)
    {
        var db = Database.Instance;
        return vehicle switch
        {
            CarData => CataloguePicture(vehicle, nameof(CarDatabase),
                db.GetDatabase<CarDatabase>()?.FindCar(vehicle.InstanceId), c => SpriteDatabase.PathOf(c.Model)),
            YachtData => CataloguePicture(vehicle, nameof(YachtDatabase),
                db.GetDatabase<YachtDatabase>()?.FindYacht(vehicle.InstanceId), y => SpriteDatabase.PathOf(y.YachtType)),
            AircraftData => CataloguePicture(vehicle, nameof(AircraftDatabase),
                db.GetDatabase<AircraftDatabase>()?.FindAircraft(vehicle.InstanceId), a => SpriteDatabase.PathOf(a.Type)),
            _ => null,
        };
    }

    static string? CataloguePicture<TItem>(AssetData vehicle, string catalogue, TItem? item, Func<TItem, string> picture) where TItem : class
    {
        if (item != null) return picture(item);
        CatalogueMiss.Report(catalogue, vehicle.InstanceId, vehicle, "its notice has no picture");
        return null;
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
        var picture = assetData switch
        {
            RealEstateData estate => Database.Instance.GetDatabase<RealEstateDatabase>()?.FindRealEstate(estate.InstanceId)?.RealEstateSprite,
            PetData pet => Database.Instance.GetDatabase<PetDatabase>()?.FindPet(pet.InstanceId)?.Icon,
            _ => VehiclePicture(assetData),
        };
        var known = assetData is CarData or YachtData or RealEstateData or AircraftData or PetData;
        if (!string.IsNullOrEmpty(picture)) dialog.AddRow(DialogRow.ImageRow(picture));
        if (known)
        {
            var name = assetData is PetData p ? p.NickName : assetData.Name;
            dialog.AddText(Utility.Text.Format(L.GetString("你继承了你{0}{1}的{2}"), person.LocAppellation, person.ShownName, name));
        }
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
