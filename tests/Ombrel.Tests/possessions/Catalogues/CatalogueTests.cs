/*
 * Checks the catalogue tables of cars, real estate, yachts, aircraft, pets and stocks: how an id
 * leads to an item, whether pictures exist, and how much the tables hold. Tests that read
 * Database.Instance open a PeopleTestScope first and keep it until they end. The yacht lookup
 * builds its own small table instead, and the picture and room checks need no table.
 */
namespace Ombrel.Tests.Possessions.Catalogues;

public class CatalogueTests
{
    [Fact]
    public void AnIdIsTheMakersPositionShiftedBySevenBitsOrTheItemsPosition()
    {
        using var scope = new PeopleTestScope();
        var cars = Database.Instance.GetDatabase<CarDatabase>()!;
        // Maker 1 and item 2 give 1 * 128 + 2 = 130; both positions count from zero.
        Assert.Equal(130, CatalogueId.Of(1, 2));
        Assert.Same(cars.Brands[1].Cars[2], cars.FindCar(130));
        Assert.Null(cars.FindCar(null));
        Assert.Null(cars.FindCar(999999));
        // 385 = 3 * 128 + 1, so developer 3 and its estate 1.
        Assert.Same(Database.Instance.GetDatabase<RealEstateDatabase>()!.RealEstateDeveloperses[3].RealEstates[1],
            Database.Instance.GetDatabase<RealEstateDatabase>()!.FindRealEstate(385));
    }

    [Fact]
    public void ATableNotRenumberedGivesTheFirstItemInMakerOrder()
    {
        var first = new Yacht { InstanceId = 0, Name = "甲" };
        var table = new YachtDatabase
        {
            YachtManufacturers =
            {
                new YachtManufacturer { Yachts = { new Yacht { InstanceId = 5 }, first } },
                new YachtManufacturer { Yachts = { new Yacht { InstanceId = 0, Name = "乙" } } },
            },
        };
        // Two yachts carry id 0, and the first maker's wins. It stands second in its list, behind
        // id 5, so a lookup by position would fail here.
        Assert.Same(first, table.FindYacht(0));
    }

    [Fact]
    public void EveryClassAndTypeHasItsOwnPictureUnderItsMemberName()
    {
        Assert.Equal("UI/Icon/CarModel/RaceCar1", SpriteDatabase.PathOf(CarModel.RaceCar1));
        var paths = Enum.GetValues<CarModel>().Select(SpriteDatabase.PathOf)
            .Concat(Enum.GetValues<YachtType>().Select(SpriteDatabase.PathOf))
            .Concat(Enum.GetValues<AircraftType>().Select(SpriteDatabase.PathOf)).ToList();
        // 27 car classes, 10 yacht types and 4 aircraft types: two members sharing a path would
        // lower the distinct count. A new enum member needs both a picture and a higher number
        // here.
        Assert.Equal(27 + 10 + 4, paths.Distinct().Count());
        Assert.All(paths, p => Assert.True(File.Exists(Path.Combine(RepoPaths.Assets, p + ".png")), p));
    }

    [Theory]
    [InlineData(RealEstateType.Island, false)]
    [InlineData(RealEstateType.IslandVilla, true)]
    [InlineData(RealEstateType.Villa, true)]
    [InlineData(RealEstateType.Land, false)]
    public void HomesShowRoomsAndTheRestTheirArea(RealEstateType type, bool rooms) =>
        Assert.Equal(rooms, RealEstate.ShowsRooms(type));

    [Fact]
    public void TheShippedCataloguesHoldEnoughToChooseFrom()
    {
        using var scope = new PeopleTestScope();
        var db = Database.Instance;
        // The property pattern fails on a null list as well as on a short one.
        Assert.True(db.GetDatabase<CarDatabase>()!.Brands is { Count: >= 6 } brands && brands.All(b => b.Cars.Count >= 4));
        Assert.True(db.GetDatabase<RealEstateDatabase>()!.RealEstateDeveloperses is { Count: >= 4 } d && d.All(x => x.RealEstates.Count >= 4));
        Assert.True(db.GetDatabase<YachtDatabase>()!.YachtManufacturers is { Count: >= 3 } y && y.All(x => x.Yachts.Count >= 3));
        Assert.True(db.GetDatabase<AircraftDatabase>()!.AircraftFactories is { Count: >= 2 } a && a.All(x => x.Aircraft.Count >= 3));
        var pets = db.GetDatabase<PetDatabase>()!;
        Assert.True(pets.Database.Count >= 8);
        Assert.Equal(PetData.HorseTypeInstanceId, pets.FindPetCollectionByType("马")!.InstanceId);
        var market = db.GetDatabase<StockMarketDatabase>()!;
        Assert.True(market.Stocks.Count >= 12 && market.StockTrends.Count >= 4);
    }
}
