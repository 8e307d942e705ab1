/*
 * Checks what a passing year does to owned assets: vehicles lose value, property drifts beneath a
 * ceiling, and cars, vessels and aircraft are scrapped past an age limit. Some tests call NextYear
 * on one asset; others go through the person's AssetNextYear, which also removes scrapped assets
 * and queues the player's notices. Those notices are read while still waiting, so the game is not
 * stepped here.
 */
namespace Ombrel.Tests.Possessions.Assets;

public class OwnedAssetTests
{
    static Person Player(int age = 30) => PeopleTestScope.Player(Gender.Male, age);

    static CarData ShippedCar(int id = 128)
    {
        var car = Database.Instance.GetDatabase<CarDatabase>()!.FindCar(id)!;
        return new CarData(car.Name, car.InstanceID, car.Price, car.Model);
    }

    [Theory]
    [InlineData(100000)]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(3_000_000_000)]
    public void AVehicleLosesFiveToTenPercentAYearTruncated(long price)
    {
        using var scope = new PeopleTestScope();
        // The loss varies within a band, so one draw would prove little.
        for (var i = 0; i < 50; i++)
        {
            var car = new CarData("车", 0, price, CarModel.SUV);
            car.NextYear();
            // The spare unit below allows for truncation and float rounding. A price of 1
            // truncates to 0 at either end of the band, and 3,000,000,000 would not fit an int.
            Assert.InRange(car.Price, (long)(price * 0.9f) - 1, (long)(price * 0.95f));
            Assert.Equal((1, 1), (car.Age, car.OwnTime));
        }
    }

    [Fact]
    public void APropertyDriftsWithinItsCeilingAndDropsToItAtOnce()
    {
        using var scope = new PeopleTestScope();
        var above = new RealEstateData("房", 0, 1_000_000, RealEstateType.Apartment, 900_000);
        above.NextYear();
        Assert.Equal(900_000, above.Price);

        // The ceiling is only 3% above the starting price while a year may add up to 5%, so the
        // cap can come into play from the first year.
        var house = new RealEstateData("房", 0, 1_000_000, RealEstateType.Villa, 1_030_000);
        for (var year = 0; year < 40; year++)
        {
            var before = house.Price;
            house.NextYear();
            // From 1,000,000 the first year must end between 989,999 and 1,030,000, because the
            // ceiling is lower than the 1,050,000 that a full rise would give.
            Assert.InRange(house.Price, before - before / 100 - 1, System.Math.Min(1_030_000, before + before / 20));
            Assert.False(house.Scrapped);
        }
    }

    /// <summary>
    /// From age 0, twenty turns reach age 20 and the twenty-first scraps the car; from 19, one turn
    /// reaches 20 and the second scraps it.
    /// </summary>
    [Theory]
    [InlineData(0, 21)]
    [InlineData(19, 2)]
    public void ACarIsScrappedInTheStepThatTakesItPastTwentyWithANoticeForThePlayerOnly(int age, int steps)
    {
        using var scope = new PeopleTestScope();
        var me = Player();
        var stranger = PeopleTestScope.Adult(Gender.Female, 30);
        var mine = ShippedCar();
        var theirs = ShippedCar();
        mine.Age = theirs.Age = age;
        me.AddAsset(mine);
        stranger.AddAsset(theirs);
        for (var i = 1; i < steps; i++)
        {
            me.AssetNextYear();
            stranger.AssetNextYear();
        }
        Assert.Equal(20, Assert.Single(me.Cars).Age);
        // Age 20 is still allowed, so nothing may be announced before the next turn.
        Assert.Empty(scope.Game.Dialogs.Waiting);

        me.AssetNextYear();
        stranger.AssetNextYear();
        Assert.Empty(me.Cars);
        Assert.Empty(stranger.Cars);
        var notice = Assert.Single(scope.Game.Dialogs.Waiting);
        Assert.Equal(("通知", "报废", DialogStyle.Assets), (notice.BandText, notice.Title, notice.Style));
        Assert.Equal("你的车辆" + mine.Name + "报废了", notice.Text);
        Assert.Equal(SpriteDatabase.PathOf(CarModel.SUV), notice.Row(DialogRowKind.Image).Picture);
    }

    [Fact]
    public void VesselsAndAircraftLastThirtyYearsAndNoticesGoFromTheLastCarToTheAircraft()
    {
        using var scope = new PeopleTestScope();
        var me = Player();
        var first = ShippedCar(0);
        var second = ShippedCar(1);
        first.Age = second.Age = 20;
        me.AddAsset(first);
        me.AddAsset(second);
        // The yacht turns 30 and stays, while the aircraft turns 31 and goes, which puts the limit
        // after the thirtieth year.
        var yacht = new YachtData("船", 0, 68000, YachtType.WaterScooter) { Age = 29 };
        var plane = new AircraftData("飞机", 0, 1800000, AircraftType.PropellerAircraft) { Age = 30 };
        me.AddAsset(yacht);
        me.AddAsset(plane);

        me.AssetNextYear();
        Assert.Equal(new[] { yacht }, me.Yachts);
        Assert.Empty(me.Aircraft);
        // The later car is announced first, so the cars are worked through from the end of the
        // list, and the aircraft follows them.
        Assert.Equal(new[] { "你的车辆" + second.Name + "报废了", "你的车辆" + first.Name + "报废了", "你的私人飞机飞机报废了" },
            scope.Game.Dialogs.Waiting.Select(d => d.Text));
    }

    [Fact]
    public void AnAssetTheCatalogueLostKeepsItsOwnNameAndPriceWithOneLogLine()
    {
        using var scope = new PeopleTestScope();
        var me = Player();
        var ghost = new CarData("旧款老爷车", 9999, 50000, CarModel.LargeCar) { Age = 20 };
        var ghost2 = new CarData("旧款老爷车", 9999, 40000, CarModel.LargeCar) { Age = 20 };
        me.AddAsset(ghost);
        me.AddAsset(ghost2);

        me.AssetNextYear();
        var notices = scope.Game.Dialogs.Waiting;
        Assert.Equal(2, notices.Count);
        Assert.All(notices, n => Assert.Equal("你的车辆旧款老爷车报废了", n.Text));
        Assert.All(notices, n => Assert.DoesNotContain(n.Rows, r => r.Kind == DialogRowKind.Image));
        // Both cars carry the same missing id, yet the log mentions it once.
        Assert.Single(scope.Texts, t => t.Contains("CarDatabase has no item 9999"));
        // The year that scraps a car still lowers its price: 50000 falls by five to ten percent,
        // to between 45000 and 47500.
        Assert.InRange(ghost.Price, 45000, 47500);
    }

    [Fact]
    public void TheFirstAssetOfANewLifeHasIdZero()
    {
        using var scope = new PeopleTestScope();
        // These cars use up ids, so the zero below can come only from the reset. The next asset
        // gets 1 although it is of another kind, because the kinds share one counter.
        for (var i = 0; i < 5; i++) _ = new CarData("车", 0, 1, CarModel.SUV);
        PersonCollection.Instance.Reset();
        Assert.Equal(0, new YachtData("船", 0, 1, YachtType.SailBoat).AssetId);
        Assert.Equal(1, new RealEstateData("房", 0, 1, RealEstateType.Land, 1).AssetId);
    }
}
