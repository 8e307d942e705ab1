namespace Ombrel;

/// <summary>
/// One line of a list of someone's possessions as data: its picture, its name and the line under it. The
/// family screen's detail view lists a person's possessions so; the assets screen lists the player's own
/// by kind (<see cref="OwnedAssetList{TMaker, TItem, TOwned}"/>).
/// </summary>
public readonly record struct AssetLine(string Picture, string Title, string Detail)
{
    /// <summary>The picture of a row whose catalogue item is gone.</summary>
    public const string FallbackPicture = "UI/Icon/Assets";

    /// <summary>
    /// What a person owns, one line each: cars, property, vessels, aircraft, then pets (dead ones
    /// last in their own words). Vehicles are drawn with their class's picture, property and pets with
    /// their catalogue item's; an item the catalogue lost keeps the saved name and value.
    /// </summary>
    public static List<AssetLine> Of(Person person)
    {
        var lines = new List<AssetLine>();
        var db = Database.Instance;
        foreach (var car in person.Cars)
            lines.Add(new(SpriteDatabase.PathOf(car.CarModel), car.Name, Valued(LocalizationManager.Instance.GetLocCarModel(car.CarModel), car)));
        foreach (var estate in person.RealEstates)
        {
            var item = db.GetDatabase<RealEstateDatabase>()?.FindRealEstate(estate.InstanceId);
            lines.Add(new(string.IsNullOrEmpty(item?.RealEstateSprite) ? FallbackPicture : item.RealEstateSprite, estate.Name,
                Valued(item == null ? "" : Size(item), estate)));
        }
        foreach (var yacht in person.Yachts)
            lines.Add(new(SpriteDatabase.PathOf(yacht.YachtType), yacht.Name, Valued(LocalizationManager.Instance.GetLocYachtType(yacht.YachtType), yacht)));
        foreach (var aircraft in person.Aircraft)
            lines.Add(new(SpriteDatabase.PathOf(aircraft.AircraftType), aircraft.Name, Valued(LocalizationManager.Instance.GetLocAircraftType(aircraft.AircraftType), aircraft)));
        foreach (var pet in person.Pets.OrderBy(p => p.Scrapped))
        {
            var breed = db.GetDatabase<PetDatabase>()?.FindPet(pet.InstanceId);
            var title = Utility.Text.Format("{0} ({1})", pet.NickName, pet.Name);
            var detail = pet.Scrapped
                ? L.GetString("已去世")
                : Utility.Text.Format(L.GetString("{0}龄：{1}岁"), pet.Type, pet.Age) + "  " + Utility.Text.Format(L.GetString("性别：{0}"),
                    pet.Gender == Gender.Male ? L.GetString("公") : L.GetString("母"));
            lines.Add(new(string.IsNullOrEmpty(breed?.Icon) ? FallbackPicture : breed.Icon, title, detail));
        }
        return lines;
    }

    static string Valued(string kind, AssetData asset)
    {
        var value = Utility.Text.FormatNumber(L.GetString("价值：¥{0}"), asset.Price);
        return string.IsNullOrEmpty(kind) ? value : kind + "  " + value;
    }

    /// <summary>Homes by their rooms, the rest by their floor area.</summary>
    static string Size(RealEstate item) => RealEstate.ShowsRooms(item.RealEstateType)
        ? Utility.Text.Format(L.GetString("{0}室 {1}厅 {2}卫"), item.BrLrBa.x, item.BrLrBa.y, item.BrLrBa.z)
        : item.SquareMeter.ToString(System.Globalization.CultureInfo.InvariantCulture) + "m²";
}
