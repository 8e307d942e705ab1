/*
 * Pins down how pets age, sicken, die and breed from year to year. NextYear ages a single pet and
 * may set Scrapped, PetBreeding.Breed returns a litter, and AssetNextYear runs a year for a
 * person's pets, adds the young and, for the player but not for strangers, queues notices. Animals
 * mostly come from the Pet helper, and several tests change a breed in the catalogue to make a
 * litter certain or set its size. Tests that let a year pass or breed run inside a
 * PeopleTestScope, whose Dialogs.Waiting holds the queued notices in order.
 */
namespace Ombrel.Tests.Possessions.Pets;

public class PetTests
{
    static Person Player() => PeopleTestScope.Player(Gender.Male, 30);

    /// <summary>A living pet of a shipped breed (species 0, breed 0 unless told).</summary>
    static PetData Pet(int breedId = 0, Gender gender = Gender.Female, int age = 1, int life = 15)
    {
        var catalogue = Database.Instance.GetDatabase<PetDatabase>()!;
        var breed = catalogue.FindPet(breedId)!;
        // The species number sits above the low seven bits of a breed id: 896 is 7 * 128, and
        // shifting it right by 7 gives species 7.
        var species = catalogue.FindPetCollection(breedId >> 7)!;
        return new PetData(breed.Name, breed.InstanceId, 1000, age, species.Name, "小花", life, 80, species.InstanceId, gender, 80f)
        {
            Health = 90,
            Happiness = 90,
        };
    }

    /// <summary>
    /// The figures fit 100 - 0.9 * health + 0.1 * happiness: health 49 gives 100 - 44.1 = 55.9, and
    /// happiness 100 at health 0 gives 110.
    /// </summary>
    [Theory]
    [InlineData(49, 0, 55.9f)]
    [InlineData(0, 0, 100f)]
    [InlineData(0, 100, 110f)]
    public void ASicklyPetDiesBelowItsBound(int health, int happiness, float bound)
    {
        Assert.Equal(bound, PetData.DeathBound(health, happiness), 3);
    }

    [Fact]
    public void APetOfFairHealthNeverDiesOfIllnessAndOneAtZeroAlwaysDoes()
    {
        using var scope = new PeopleTestScope();
        // Age 8 of a life of 15 keeps old age out of it, and the many rounds give a chance death
        // the opportunity to show.
        for (var i = 0; i < 200; i++)
        {
            // Health 60 drifts down at most 10 to 50: never sickly this year.
            var hale = Pet(age: 8);
            hale.Health = 60;
            hale.NextYear();
            Assert.False(hale.Scrapped);
            var sickly = Pet(age: 8);
            sickly.Health = 0;
            sickly.NextYear();
            Assert.True(sickly.Scrapped);
        }
    }

    [Fact]
    public void AgeAtLifeLivesOnAndThePastItDiesBeforeAnyBarDrifts()
    {
        using var scope = new PeopleTestScope();
        // The first year takes the pet to 10, equal to its life, and it lives; the second takes it
        // to 11 and it dies. Its starting health of 90 keeps illness out of the first year.
        var pet = Pet(age: 9, life: 10);
        pet.NextYear();
        Assert.False(pet.Scrapped);
        // Taken between the two years, so any drift in the year of death would break the
        // comparison below.
        var bars = (pet.Happiness, pet.Relationship, pet.Health, pet.Looks);
        pet.NextYear();
        Assert.True(pet.Scrapped);
        Assert.Equal(bars, (pet.Happiness, pet.Relationship, pet.Health, pet.Looks));
        Assert.Equal(11, pet.Age);
    }

    /// <summary>
    /// The young pet gains a thirtieth of its energy, 80 + 2.667 = 82.667, and the old one loses a
    /// fifteenth, 80 - 5.333 = 74.667. The rows with 96 and 9 show that energy already high in
    /// youth or already low in old age stays where it is.
    /// </summary>
    [Theory]
    [InlineData(3, 80f, 80f + 0.2f * 80f / 6f)]
    [InlineData(3, 96f, 96f)]
    [InlineData(10, 50f, 50f)]
    [InlineData(17, 80f, 80f - 80f / 15f)]
    [InlineData(17, 9f, 9f)]
    public void EnergyRisesWhenYoungStaysAndFallsWhenOld(int ageBefore, float energy, float expected)
    {
        using var scope = new PeopleTestScope();
        // The pet is a year older when the year is done, so with a life of 40 the rows end at ages
        // 4, 11 and 18.
        var pet = Pet(age: ageBefore, life: 40);
        pet.Energy = energy;
        pet.NextYear();
        Assert.Equal(expected, pet.Energy, 3);
    }

    [Fact]
    public void BarsStayWithinTheirRangesAndCreationStopsBelowAHundred()
    {
        using var scope = new PeopleTestScope();
        for (var i = 0; i < 300; i++)
        {
            var pet = Pet();
            Assert.InRange(pet.AssetId, 0, int.MaxValue);
            pet.ModifyEnergy(1000);
            Assert.Equal(PetData.MaxEnergy, pet.Energy);
            pet.ModifyLooks(-1000);
            Assert.Equal(0, pet.Looks);
            // The constructor is called directly because it draws these bars itself, while the Pet
            // helper overwrites health and happiness with 90.
            var fresh = new PetData("犬", 0, 1, 0, "狗", "a", 10, 100, 0, Gender.Male, 10f);
            Assert.InRange(fresh.Happiness, 20, 99);
            Assert.InRange(fresh.Health, 50, 99);
            Assert.InRange(fresh.Looks, 0, 99);
        }
    }

    [Fact]
    public void AFemaleBreedsOnceAndHerYoungJoinAfterTheLastPetUnaged()
    {
        using var scope = new PeopleTestScope();
        var me = Player();
        var catalogue = Database.Instance.GetDatabase<PetDatabase>()!;
        // Fish (species 7, breed 0): litters of 3 to 9, the young live 5 to 10 years.
        var breed = catalogue.FindPet(CatalogueId.Of(7, 0))!;
        // Set on the catalogue's own breed, because breeding looks the breed up there by its id;
        // 100 makes a litter certain.
        breed.ReproductionProbability = 100;
        // One year below the lowest breeding age, so she reaches it in the year that follows.
        var mother = Pet(breed.InstanceId, age: breed.ReproductionAgeRange.x - 1);
        var male = Pet(breed.InstanceId, Gender.Male, age: 2);
        me.AddAsset(mother);
        me.AddAsset(male);

        me.AssetNextYear();
        // The mother and the male were added first, so everything after them is the litter.
        var young = me.Pets.Skip(2).ToList();
        // The high end of BornCount is never drawn, hence the - 1.
        Assert.InRange(young.Count, breed.BornCount.x, breed.BornCount.y - 1);
        Assert.All(young, y => Assert.Equal((0, 100, mother.Type, mother.InstanceId, mother.Price), (y.Age, y.Relationship, y.Type, y.InstanceId, y.Price)));
        Assert.All(young, y => Assert.Contains(y.NickName, catalogue.FindPetCollection(7)!.PetNickName));
        Assert.Equal(1, mother.BreedCount);
        Assert.Equal(0, male.BreedCount);
        var notices = scope.Game.Dialogs.Waiting;
        Assert.Equal("你的小花生了" + young.Count + "个幼崽", notices[0].Text);
        // One notice tells of the litter and one more asks for a name for each of the young.
        Assert.Equal(young.Count + 1, notices.Count);
        Assert.All(notices.Skip(1), n => Assert.Equal("给你的鱼取个名吧！", n.Text));

        var dialogs = scope.Game.Dialogs;
        dialogs.Next().Press("确定");
        var naming = dialogs.Next();
        Assert.Same(notices[1], naming);
        // An empty name is accepted for a newborn, as in a rename and unlike in the shop.
        naming.Row(DialogRowKind.InputField).Input = "";
        naming.Press("决定好了");
        Assert.Equal("", young[0].NickName);

        // She is still of a breed set to 100, so the unchanged count shows that one litter is the
        // limit. The young now age for the first time.
        me.AssetNextYear();
        Assert.Equal(1, mother.BreedCount);
        Assert.All(young, y => Assert.Equal(1, y.Age));
    }

    [Fact]
    public void AStrangersPetsBreedAndDieWithoutANotice()
    {
        using var scope = new PeopleTestScope();
        var stranger = PeopleTestScope.Adult(Gender.Female, 40);
        var breed = Database.Instance.GetDatabase<PetDatabase>()!.FindPet(CatalogueId.Of(7, 0))!;
        breed.ReproductionProbability = 100;
        stranger.AddAsset(Pet(breed.InstanceId, age: 2));
        var old = Pet(age: 15, life: 15);
        stranger.AddAsset(old);
        stranger.AssetNextYear();
        Assert.True(old.Scrapped);
        // The stranger had two pets, one of which died and still counts, so more than two means
        // that young were added.
        Assert.True(stranger.Pets.Count > 2);
        Assert.Empty(scope.Game.Dialogs.Waiting);
    }

    [Theory]
    [InlineData(Gender.Male, false, 0)]
    [InlineData(Gender.Female, true, 0)]
    [InlineData(Gender.Female, false, 1)]
    public void AMaleASterilisedOrABredPetNeverBreeds(Gender gender, bool sterilised, int bred)
    {
        using var scope = new PeopleTestScope();
        var breed = Database.Instance.GetDatabase<PetDatabase>()!.FindPet(CatalogueId.Of(7, 0))!;
        // With breeding otherwise certain, only the row's own condition can keep the litter away.
        breed.ReproductionProbability = 100;
        var pet = Pet(breed.InstanceId, gender, age: 2);
        pet.IsSterilization = sterilised;
        pet.BreedCount = bred;
        Assert.Empty(PetBreeding.Breed(pet, ownedByPlayer: true));
        Assert.Equal(bred, pet.BreedCount);
    }

    [Fact]
    public void ALitterRangeNeverReachesItsHighEndAndALitterOfNoneStillCounts()
    {
        using var scope = new PeopleTestScope();
        var breed = Database.Instance.GetDatabase<PetDatabase>()!.FindPet(0)!;
        breed.ReproductionProbability = 100;
        // The range takes in the helper's age of 1, so age cannot prevent these litters.
        breed.ReproductionAgeRange = new Vector2Int(0, 99);
        breed.BornCount = new Vector2Int(1, 3);
        // Each draw needs a new pet, since one that has bred does not breed again. Passing false
        // keeps these litters from queuing notices, which the last check relies on.
        var sizes = Enumerable.Range(0, 200).Select(_ => PetBreeding.Breed(Pet(), false).Count).ToHashSet();
        Assert.Equal(new HashSet<int> { 1, 2 }, sizes);

        // Equal ends give a litter of 0, which still uses up the pet's one breeding.
        breed.BornCount = new Vector2Int(0, 0);
        var barren = Pet();
        Assert.Empty(PetBreeding.Breed(barren, true));
        Assert.Equal(1, barren.BreedCount);
        Assert.Equal("你的小花生了0个幼崽", Assert.Single(scope.Game.Dialogs.Waiting).Text);
    }

    [Fact]
    public void ADeadPetStaysCostsHappinessOnceAndGetsNoSecondNotice()
    {
        using var scope = new PeopleTestScope();
        var me = Player();
        me.Happiness = 80;
        var first = Pet(age: 15, life: 15);
        var second = Pet(age: 15, life: 15);
        me.AddAsset(first);
        me.AddAsset(second);

        me.AssetNextYear();
        // Both pets are already dead in this second year, so it must add no notice and no age:
        // they stay at 16.
        me.AssetNextYear();
        Assert.Equal(new[] { first, second }, me.Pets);
        Assert.Equal(0, me.Happiness);
        var notices = scope.Game.Dialogs.Waiting;
        Assert.Equal(2, notices.Count);
        Assert.Equal(("人生", "噩耗", DialogStyle.Death), (notices[0].BandText, notices[0].Title, notices[0].Style));
        Assert.Equal("你的小花去世了，享年16岁", notices[0].Text);
        Assert.Equal(new[] { "举行葬礼", "埋葬它", "送去火化" }, notices[0].OptionTexts);
        scope.Game.Dialogs.Next().Press("送去火化");
        // The second pet is dead too, but its notice is still waiting, so the log tells only of
        // the first: a death is written down with its notice, not when it happens.
        Assert.Equal(new[] { "我的小花去世了，享年16岁", "我把小花送去火化了" }, UserInfo.Instance.Records!);
        Assert.Equal(16, first.Age);
    }

    [Fact]
    public void APetOfALostBreedAgesAndDoesNotBreed()
    {
        using var scope = new PeopleTestScope();
        var pet = new PetData("旧品种", 9999, 500, 2, "狗", "阿黄", 20, 50, 0, Gender.Female, 50f);
        Assert.Empty(PetBreeding.Breed(pet, true));
        Assert.Single(scope.Texts, t => t.Contains("PetDatabase has no item 9999"));
        // The lookup fails again, but the missing breed is reported only the first time, so the
        // text still occurs once.
        Assert.Empty(PetBreeding.Breed(pet, true));
        Assert.Single(scope.Texts, t => t.Contains("PetDatabase has no item 9999"));
    }
}
