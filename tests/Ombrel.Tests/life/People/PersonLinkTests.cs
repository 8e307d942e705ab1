/*
 * Checks the links between people, the limits on their attributes and the lists of their assets.
 * Links are kept as ids and looked up in PersonCollection when read, so what a link gives depends
 * on who is still stored. Adding or removing a partner or child also sets that person's
 * appellation, which is relative to the player. Tests that use the store open a PeopleTestScope,
 * while the attribute tests work on a bare Person.
 */
namespace Ombrel.Tests.Life.People;

public class PersonLinkTests
{
    static Person Player(int age) => PeopleTestScope.Player(Gender.Male, age);

    /// <summary>
    /// The father must carry Appellation.Father and the player must exist before the siblings are
    /// made. Only a greater age counts as older: against a player of 20, a brother of 20 is the
    /// younger one and one of 21 the older.
    /// </summary>
    [Fact]
    public void ASiblingAsOldAsThePlayerIsTheYoungerOne()
    {
        using var scope = new PeopleTestScope();
        var father = PeopleTestScope.Adult(Gender.Male, 50);
        father.Appellation = Appellation.Father;
        Player(20);

        Assert.Equal(Appellation.YoungerBrother, Person.Make(Gender.Male, 20, father, null)!.Appellation);
        Assert.Equal(Appellation.Brother, Person.Make(Gender.Male, 21, father, null)!.Appellation);
        Assert.Equal(Appellation.YoungerSister, Person.Make(Gender.Female, 3, father, null)!.Appellation);
    }

    /// <summary>
    /// With no player there is no age to compare with, and even a child of 1 is named Sister rather
    /// than YoungerSister.
    /// </summary>
    [Fact]
    public void WithoutAPlayerEveryChildCountsAsOlder()
    {
        using var scope = new PeopleTestScope();
        var father = PeopleTestScope.Adult(Gender.Male, 50);
        father.Appellation = Appellation.Father;
        Assert.Equal(Appellation.Sister, Person.Make(Gender.Female, 1, father, null)!.Appellation);
    }

    [Fact]
    public void AddingAChildTwiceKeepsOneEntryButNamesItAgain()
    {
        using var scope = new PeopleTestScope();
        var me = Player(40);
        var son = PeopleTestScope.Adult(Gender.Male, 10);
        me.AddChild(son);
        // The appellation is spoilt on purpose, so that the second AddChild is seen to set it
        // again although the id is already listed.
        son.Appellation = Appellation.Stranger;
        me.AddChild(son);

        Assert.Equal(new int?[] { son.InstanceID }, me.SonIds);
        Assert.Equal(Appellation.Son, son.Appellation);
    }

    [Fact]
    public void LinksToPersonsNoLongerStoredReadAsNoneButStaySaved()
    {
        using var scope = new PeopleTestScope();
        var me = Player(40);
        var wife = PeopleTestScope.Adult(Gender.Female, 38);
        var son = PeopleTestScope.Adult(Gender.Male, 12);
        var daughter = PeopleTestScope.Adult(Gender.Female, 9);
        me.SetLover(wife);
        me.AddChild(son);
        me.AddChild(daughter);
        son.Father = me;

        PersonCollection.Instance.Remove(wife);
        PersonCollection.Instance.Remove(son);

        // Lover finds nobody under the saved id and gives null, while LoverId keeps the number.
        // Code that needs a living link must read Lover, not test LoverId.
        Assert.Null(me.Lover);
        Assert.Equal(wife.InstanceID, me.LoverId);
        Assert.Equal(new[] { daughter }, me.Children);
        Assert.Equal(new int?[] { son.InstanceID }, me.SonIds);
    }

    [Fact]
    public void OnlyTheCurrentPartnerCanBeLeft()
    {
        using var scope = new PeopleTestScope();
        var me = Player(30);
        var wife = PeopleTestScope.Adult(Gender.Female, 30);
        var other = PeopleTestScope.Adult(Gender.Female, 30);
        me.SetLover(wife);
        other.Appellation = Appellation.Friend;

        // Somebody who isn't the partner is left alone: neither the friend's appellation nor the
        // player's link changes.
        me.RemoveLover(other);
        Assert.Equal(Appellation.Friend, other.Appellation);
        Assert.Same(wife, me.Lover);

        me.RemoveLover(wife);
        Assert.Equal(Appellation.Stranger, wife.Appellation);
        Assert.Null(me.LoverId);
    }

    [Fact]
    public void ACutOffChildBecomesAStranger()
    {
        using var scope = new PeopleTestScope();
        var me = Player(40);
        var daughter = PeopleTestScope.Adult(Gender.Female, 10);
        me.AddChild(daughter);
        me.RemoveChild(daughter);

        Assert.Equal(Appellation.Stranger, daughter.Appellation);
        Assert.Empty(me.DaughterIds);
    }

    /// <summary>
    /// The cap falls with age: 100 at 59, 95 at 60, 85 at 70 and 75, 75 at 89, 65 at 90 and 60 at
    /// 100. It applies even when the change is 0, so 90 at age 75 becomes 85. In the last row 99
    /// plus int.MaxValue doesn't fit an int, and the result must still be 100, not a wrapped
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(75, 90, 0, 85)]
    [InlineData(59, 100, 0, 100)]
    [InlineData(60, 100, 0, 95)]
    [InlineData(70, 100, 0, 85)]
    [InlineData(89, 100, 0, 75)]
    [InlineData(90, 100, 0, 65)]
    [InlineData(100, 100, 0, 60)]
    [InlineData(30, 10, -300, 0)]
    [InlineData(30, 99, int.MaxValue, 100)]
    public void HealthIsCappedByAge(int age, int health, int delta, int expected)
    {
        var person = new Person { Age = age, Health = health };
        person.ModifyHealth(delta);
        Assert.Equal(expected, person.Health);
    }

    /// <summary>
    /// 50 - 300 stops at 0 and 50 + 300 stops at 100; int.MinValue is the largest possible drop.
    /// </summary>
    [Fact]
    public void AttributesStayBetweenZeroAndAHundred()
    {
        var person = new Person { Happiness = 50, Iq = 50, Moral = 0 };
        person.ModifyHappiness(-300);
        person.ModifyIq(300);
        person.ModifyMoral(int.MinValue);
        Assert.Equal((0, 100, 0), (person.Happiness, person.Iq, person.Moral));
    }

    [Fact]
    public void AnAssetGoesToTheListOfItsKind()
    {
        using var scope = new PeopleTestScope();
        var person = PeopleTestScope.Adult(Gender.Male, 30);
        var car = new CarData("轿车", 1, 100, CarModel.SUV);
        var home = new RealEstateData("别墅", 2, 200, RealEstateType.Villa, 300);
        var yacht = new YachtData("游艇", 3, 300, YachtType.Submarine);
        var plane = new AircraftData("飞机", 4, 400, AircraftType.BusinessJet);
        foreach (var asset in new AssetData[] { car, home, yacht, plane }) person.AddAsset(asset);

        Assert.Equal((car, home, yacht, plane), (person.Cars[0], person.RealEstates[0], person.Yachts[0], person.Aircraft[0]));
        // Asset ids come from one counter in the store, shared by the kinds: four assets take 0 to
        // 3 and leave the counter at 4.
        Assert.Equal(new[] { 0, 1, 2, 3 }, new AssetData[] { car, home, yacht, plane }.Select(a => a.AssetId));
        Assert.Equal(4, PersonCollection.Instance.AssetIndex);
        person.RemoveAsset(home);
        Assert.Empty(person.RealEstates);
    }
}
