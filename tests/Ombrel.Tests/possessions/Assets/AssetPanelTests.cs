/*
 * Checks the lines that AssetLine.Of builds from a person's assets, then what a sale does to the
 * money, the log, the dialogs and the loans. AssetScene.Player supplies an owner of six assets,
 * which the panel's window test uses too. Each test opens a PeopleTestScope before it creates a
 * person.
 */
namespace Ombrel.Tests.Possessions.Assets;

public class AssetPanelTests
{
    [Fact]
    public void ThePanelListsVehiclesByClassPropertyBySizeAndPetsLivingFirst()
    {
        using var scope = new PeopleTestScope();
        var me = AssetScene.Player();
        var lines = AssetLine.Of(me);
        Assert.Equal(6, lines.Count);
        Assert.Equal(new AssetLine(SpriteDatabase.PathOf(CarModel.SUV), "凌岳山猫", "SUV  价值：¥159,800"), lines[0]);
        Assert.Equal("4室 2厅 3卫  价值：¥5,000,000", lines[1].Detail);
        Assert.Equal("80000m²  价值：¥40,000,000", lines[2].Detail);
        Assert.Equal(("UI/Icon/YachtType/SailBoat", "帆艇  价值：¥1,200,000"), (lines[3].Picture, lines[3].Detail));
        Assert.Equal(("豆豆 (中华田园犬)", "狗龄：3岁  性别：母"), (lines[4].Title, lines[4].Detail));
        Assert.Equal(("旺财 (中华田园犬)", "已去世"), (lines[5].Title, lines[5].Detail));
    }

    [Fact]
    public void AnAssetTheCatalogueLostIsListedWithItsSavedNameAndValue()
    {
        using var scope = new PeopleTestScope();
        var me = PeopleTestScope.Adult(Gender.Male, 40);
        // No catalogue entry answers to 9000, so the name comes from the saved data and the
        // picture is the fallback. The value shown is the price, 321000, not the ceiling, 400000.
        me.AddAsset(new RealEstateData("祖屋", 9000, 321000, RealEstateType.Villa, 400000));
        Assert.Equal(new AssetLine(AssetLine.FallbackPicture, "祖屋", "价值：¥321,000"), Assert.Single(AssetLine.Of(me)));
    }

    [Fact]
    public void ASaleCreditsTheValueLogsItAndLeavesTheLoan()
    {
        using var scope = new PeopleTestScope();
        var me = AssetScene.Player();
        var car = me.Cars[0];
        me.BankAccount.UnconditionalLoan(car.Name, 100000, me).AssetId = car.AssetId;
        // Read after the loan is made, so that only the sale can account for the difference.
        var before = me.BankAccount.Money;
        // Sell is given just a name and a price, so taking the car from its owner is a step of its
        // own.
        me.RemoveAsset(car);
        Asset.Sell(car.Name, car.Price);
        Assert.Equal(before + 159800, me.BankAccount.Money);
        Assert.Equal(new[] { "我出售了凌岳山猫，获得了¥159,800" }, UserInfo.Instance.Records!);
        var notice = scope.Game.Dialogs.Next();
        Assert.Equal(("买卖资产", "你出售了凌岳山猫，获得了¥159,800"), (notice.Title, notice.Text));
        Assert.Single(me.BankAccount.Loans);
    }
}

/// <summary>A player with a car, two properties, a boat and two dogs, one of them dead.</summary>
public static class AssetScene
{
    public static Person Player()
    {
        var me = PeopleTestScope.Player(Gender.Female, 35);
        me.BankAccount.Money = 80000;
        var db = Database.Instance;
        var car = db.GetDatabase<CarDatabase>()!.FindCar(128)!;
        me.AddAsset(new CarData(car.Name, car.InstanceID, car.Price, car.Model));
        // The catalogue gives the name and type, while the prices are set here so that the
        // expected texts can be exact. The ceiling is twice the price, 10,000,000 for the first.
        foreach (var (id, price) in new[] { (128, 5_000_000L), (256, 40_000_000L) })
        {
            var estate = db.GetDatabase<RealEstateDatabase>()!.FindRealEstate(id)!;
            me.AddAsset(new RealEstateData(estate.Name, id, price, estate.RealEstateType, price * 2));
        }
        var yacht = db.GetDatabase<YachtDatabase>()!.FindYacht(128)!;
        me.AddAsset(new YachtData(yacht.Name, yacht.InstanceId, yacht.Price, yacht.YachtType));
        var breed = db.GetDatabase<PetDatabase>()!.FindPet(0)!;
        // The dead dog is added before the living one, so the list has to reorder them to show the
        // living first.
        me.AddAsset(new PetData(breed.Name, 0, 1000, 12, "狗", "旺财", 12, 90, 0, Gender.Male, 70f) { Scrapped = true });
        me.AddAsset(new PetData(breed.Name, 0, 1000, 3, "狗", "豆豆", 14, 90, 0, Gender.Female, 70f));
        return me;
    }
}
