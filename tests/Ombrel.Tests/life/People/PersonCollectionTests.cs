/*
 * Checks the store that holds people by id: lookup, numbering, finding the player, loading and the
 * bulk clearing of flags. PersonCollection.Instance is shared state that Person.Make adds to, so
 * the tests open a PeopleTestScope, which empties it, before making anyone.
 */
namespace Ombrel.Tests.Life.People;

public class PersonCollectionTests
{
    [Fact]
    public void FindingNeedsAnIdTheStoreStillHolds()
    {
        using var scope = new PeopleTestScope();
        var person = PeopleTestScope.Adult(Gender.Male, 30);
        var store = PersonCollection.Instance;
        Assert.Same(person, store.FindPerson(person.InstanceID));
        Assert.Null(store.FindPerson(null));
        store.Remove(person);
        Assert.Null(store.FindPerson(person.InstanceID));
    }

    [Fact]
    public void AfterAResetNumbersStartAtZeroAndNeverRepeat()
    {
        using var scope = new PeopleTestScope();
        var store = PersonCollection.Instance;
        PeopleTestScope.Adult(Gender.Male, 30);
        // One person is made before the reset, so a counter that was not set back would show as a
        // first id of 1.
        store.Reset();
        var first = PeopleTestScope.Adult(Gender.Female, 30);
        var second = PeopleTestScope.Adult(Gender.Female, 30);
        store.Remove(second);
        var third = PeopleTestScope.Adult(Gender.Female, 30);

        // Removing the person with id 1 leaves a gap: the next gets 2, so an old link to 1 can't
        // lead to somebody else.
        Assert.Equal((0, 1, 2), (first.InstanceID, second.InstanceID, third.InstanceID));
        Assert.Equal(new[] { "0", "2" }, store.Persons.Keys);
        Assert.Equal(0, store.AssetIndex);
    }

    [Fact]
    public void ThePlayerIsTheFirstPersonCarryingMeAndNoneWithoutOne()
    {
        using var scope = new PeopleTestScope();
        var store = PersonCollection.Instance;
        var someone = PeopleTestScope.Adult(Gender.Male, 30);
        Assert.Null(store.Me);
        someone.Appellation = Appellation.Me;
        Assert.Same(someone, store.Me);
    }

    [Fact]
    public void LoadingNothingKeepsTheStoreAndLoadingAStoreForgetsTheOldPlayer()
    {
        using var scope = new PeopleTestScope();
        var store = PersonCollection.Instance;
        var me = PeopleTestScope.Adult(Gender.Male, 30);
        me.Appellation = Appellation.Me;
        // Reading Me before saving makes the store find this object first, so the later check
        // shows that loading doesn't hold on to it.
        Assert.Same(me, store.Me);
        var saved = Serialize.SerializeObject(store);

        PersonCollection.Load(null);
        Assert.Same(store, PersonCollection.Instance);

        var loaded = Serialize.DeserializeObject<PersonCollection>(saved)!;
        // Deserializing returns the current instance with new persons in it. The store is
        // therefore the same object, while the player matches by id but not by reference.
        Assert.Same(store, loaded);
        Assert.NotSame(me, loaded.Me);
        Assert.Equal(me.InstanceID, loaded.Me!.InstanceID);
    }

    [Fact]
    public void EveryVisitAndEveryRelationCanBeCleared()
    {
        using var scope = new PeopleTestScope();
        var people = Enumerable.Range(0, 3).Select(_ => PeopleTestScope.Adult(Gender.Female, 30)).ToList();
        foreach (var person in people) (person.WhetherAccompanied, person.Appellation) = (true, Appellation.Friend);
        PersonCollection.Instance.ResetWhetherAccompanied();
        PersonCollection.Instance.ResetAppellation();
        Assert.All(people, p => Assert.Equal((false, Appellation.None), (p.WhetherAccompanied, p.Appellation)));
    }
}
