/*
 * Saves a small family through LocalSave, drops the live PersonCollection and loads it again, then
 * compares people, links, money, jobs, portraits and id counters with what was there before.
 * MakeFamily fills the store of the scope that the calling test has opened, so the scope must come
 * first. Between saving and loading the instance is reset, because deserializing fills the current
 * instance and would otherwise work on the old store. The last test edits the saved text instead,
 * to see how the counters recover.
 */
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Life.People;

public class FamilySaveTests
{
    /// <summary>Parents, an older sibling, the player with a wife, a job, a car and a loan, a newborn sibling.</summary>
    static (Person Father, Person Mother, Person Me) MakeFamily()
    {
        var father = PeopleTestScope.Adult(Gender.Male, 48);
        var mother = PeopleTestScope.Adult(Gender.Female, 46);
        father.Appellation = Appellation.Father;
        mother.Appellation = Appellation.Mother;
        father.SetLover(mother);
        mother.SetLover(father);

        // The player must exist before the siblings are made, since a sibling is named by
        // comparing ages with the player: 27 against 24 gives Sister, and the newborn at 0 becomes
        // a younger sibling.
        var me = PeopleTestScope.MakePlayer(Person.Make(Gender.Male, 24, father, mother)!);
        Person.Make(Gender.Female, 27, father, mother);
        var newborn = (father + mother)!;
        Assert.Equal(0, newborn.Age);

        var wife = PeopleTestScope.Adult(Gender.Female, 23);
        me.SetLover(wife);
        wife.SetLover(me);
        me.Career.SetJob(JobType.Normal, 8192, "跑得快外卖", 60000);
        me.AddAsset(new CarData("小车", 3, 88000, CarModel.SmallCar));
        // A debt is kept as a negative balance, so the sign has to survive the record as well.
        me.BankAccount.Money = -1234;
        me.BankAccount.UnconditionalLoan("清北大学计算机专业助学贷款", 24000, me);
        return (father, mother, me);
    }

    [Fact]
    public void ARandomFamilyComesBackWholeFromItsRecord()
    {
        using var scope = new PeopleTestScope(seed: 7);
        var (father, mother, me) = MakeFamily();
        var store = PersonCollection.Instance;
        // The whole text of each person is kept by id, so any written field that loading drops or
        // changes shows up later without being named here.
        var before = store.Persons.Values.ToDictionary(p => p.InstanceID, p => Serialize.SerializeObject(p));
        var index = store.Index;
        // The newborn's gender is random, so YoungerSister is counted as YoungerBrother. Both
        // sides are sorted, which leaves the store's order out of this check.
        Assert.Equal(new[] { Appellation.Father, Appellation.Mother, Appellation.Me, Appellation.Sister, Appellation.YoungerBrother, Appellation.Wife }
                .OrderBy(a => a),
            store.Persons.Values.Select(p => p.Appellation == Appellation.YoungerSister ? Appellation.YoungerBrother : p.Appellation).OrderBy(a => a));

        Assert.True(LocalSave.Save("PersonCollection", store));
        PersonCollection.ResetInstance();
        PersonCollection.Load(LocalSave.Load<PersonCollection>("PersonCollection"));

        var loaded = PersonCollection.Instance;
        Assert.NotSame(store, loaded);
        // This compares sequences, so people must also come back in their old order.
        Assert.Equal(before.Keys, loaded.Persons.Values.Select(p => p.InstanceID));
        foreach (var person in loaded.Persons.Values)
            Assert.Equal(before[person.InstanceID], Serialize.SerializeObject(person));

        var loadedMe = loaded.Me!;
        Assert.Equal(me.InstanceID, loadedMe.InstanceID);
        Assert.Equal(father.InstanceID, loadedMe.Father!.InstanceID);
        Assert.Equal(mother.InstanceID, loadedMe.Mother!.InstanceID);
        Assert.Equal(Appellation.Wife, loadedMe.Lover!.Appellation);
        // Going to the wife and back shows that both directions of the link lead to persons of the
        // loaded store.
        Assert.Equal(loadedMe.InstanceID, loadedMe.Lover.Lover!.InstanceID);
        Assert.Equal(3, loadedMe.Father.Children.Count);
        Assert.Contains(loadedMe, loadedMe.Father.Children);
        Assert.Equal(loadedMe.Father.Children.Select(c => c.InstanceID), loadedMe.Mother.Children.Select(c => c.InstanceID));
        Assert.Equal(-1234, loadedMe.BankAccount.Money);
        Assert.Equal(24000, Assert.Single(loadedMe.BankAccount.Loans).Value);
        Assert.Equal(Loan.NoAsset, loadedMe.BankAccount.Loans[0].AssetId);
        Assert.Equal((JobType.Normal, 8192, "跑得快外卖", 60000L),
            (loadedMe.Career.CurrentJob!.JobType, loadedMe.Career.CurrentJob.InstanceId, loadedMe.Career.CurrentJob.Employer, loadedMe.Career.CurrentJob.Salary));
        Assert.Equal("见习骑手", loadedMe.Career.JobDesc());
        Assert.Equal(88000, Assert.Single(loadedMe.Cars).Price);

        // The counter has to come back with the people, or a new person would take an id in use.
        // The six people here hold 0 to 5, so the next one gets 6.
        Assert.Equal(index, loaded.Index);
        var next = PeopleTestScope.Adult(Gender.Male, 30);
        Assert.Equal(before.Keys.Max() + 1, next.InstanceID);
    }

    [Fact]
    public void EveryPortraitIdIsKeptAndFindsItsPictureEntryAgain()
    {
        using var scope = new PeopleTestScope(seed: 11);
        MakeFamily();
        // The dictionary keeps the portrait objects of the old people, so they can still be
        // compared after the store is replaced.
        var portraits = PersonCollection.Instance.Persons.Values.ToDictionary(p => p.InstanceID, p => p.Avatar!);
        LocalSave.Save("PersonCollection", PersonCollection.Instance);
        PersonCollection.ResetInstance();
        PersonCollection.Load(LocalSave.Load<PersonCollection>("PersonCollection"));

        var table = Database.Instance.GetDatabaseNoLocalization<AvatarDatabase>()!;
        foreach (var person in PersonCollection.Instance.Persons.Values)
        {
            var saved = portraits[person.InstanceID];
            Assert.Equal((saved.InstanceID, saved.Gender, saved.Race, saved.AgeStage),
                (person.Avatar!.InstanceID, person.Avatar.Gender, person.Avatar.Race, person.Avatar.AgeStage));
            Assert.Contains(table.Avatars, a => a.InstanceID == person.Avatar.InstanceID);
        }
    }

    /// <summary>
    /// Two people take the ids 0 and 1, and the pet takes asset id 0. With both counters set back
    /// to 0 in the text, loading must raise them to one past the highest id found: 2 for people and
    /// 1 for assets.
    /// </summary>
    [Fact]
    public void ACounterBelowTheIdsOfADamagedRecordMovesPastThem()
    {
        using var scope = new PeopleTestScope();
        PeopleTestScope.Adult(Gender.Male, 30);
        var friend = PeopleTestScope.Adult(Gender.Female, 30);
        friend.AddAsset(new PetData("柯基", 1, 5000, 1, "狗", "豆豆", 12, 50, 0, Gender.Female, 100));
        var json = JObject.Parse(Serialize.SerializeObject(PersonCollection.Instance));
        json["Index"] = 0;
        json["AssetIndex"] = 0;

        PersonCollection.ResetInstance();
        var loaded = Serialize.DeserializeObject<PersonCollection>(json.ToString(Newtonsoft.Json.Formatting.None))!;

        Assert.Equal(2, loaded.Index);
        Assert.Equal(1, loaded.AssetIndex);
    }
}
