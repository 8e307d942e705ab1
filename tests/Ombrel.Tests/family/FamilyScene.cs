namespace Ombrel.Tests.Family;

/// <summary>
/// A player's family with every kind of row: both parents, a late wife, the wife now, an older brother,
/// a half-sister by the father, a half-brother by the mother (who is not listed while the father is), a
/// son with a wife and a baby, and a daughter of the late wife.
/// </summary>
public sealed class FamilyScene
{
    public Person Me { get; }
    public Person Father { get; }
    public Person Mother { get; }
    public Person Brother { get; }
    public Person HalfSister { get; }
    public Person MothersSon { get; }
    public Person LateWife { get; }
    public Person Wife { get; }
    public Person Son { get; }
    public Person DaughterInLaw { get; }
    public Person Grandson { get; }
    public Person Daughter { get; }

    /// <summary>Builds the family around <paramref name="me"/> (the player, 60 or so).</summary>
    public FamilyScene(Person me)
    {
        Me = me;
        Father = Relative(Gender.Male, me.Age + 28, null, null);
        Mother = Relative(Gender.Female, me.Age + 25, null, null);
        Father.Appellation = Appellation.Father;
        Mother.Appellation = Appellation.Mother;
        Father.SetLover(Mother);
        Mother.SetLover(Father);
        me.Father = Father;
        me.Mother = Mother;
        Father.AddChild(me);
        Mother.AddChild(me);
        me.Appellation = Appellation.Me;
        Brother = Relative(Gender.Male, me.Age + 2, Father, Mother);
        HalfSister = Relative(Gender.Female, me.Age - 10, Father, null);
        var otherMan = Relative(Gender.Male, me.Age + 30, null, null);
        MothersSon = Relative(Gender.Male, me.Age - 15, otherMan, Mother);

        LateWife = Relative(Gender.Female, me.Age - 5, null, null);
        Marry(me, LateWife);
        Daughter = Relative(Gender.Female, 30, me, LateWife);
        LateWife.LifeStatus = LifeStatus.Death;
        LateWife.Appellation = Appellation.DeadWife;
        me.Lover = null;

        Wife = Relative(Gender.Female, me.Age - 8, null, null);
        Marry(me, Wife);
        Son = Relative(Gender.Male, 25, me, Wife);
        DaughterInLaw = Relative(Gender.Female, 24, null, null);
        Marry(Son, DaughterInLaw);
        Grandson = Relative(Gender.Male, 2, Son, DaughterInLaw);
    }

    /// <summary>
    /// Gives <paramref name="owner"/> a car, a flat, a dead dog and a living one (in that order) from the
    /// shipped catalogues; returns the titles the detail view lists for them: the living dog, the flat, the car.
    /// </summary>
    public static string[] GivePossessions(Person owner)
    {
        var db = Database.Instance;
        var car = db.GetDatabase<CarDatabase>()!.FindCar(128)!;
        owner.AddAsset(new CarData(car.Name, car.InstanceID, car.Price, car.Model));
        var estate = db.GetDatabase<RealEstateDatabase>()!.FindRealEstate(128)!;
        owner.AddAsset(new RealEstateData(estate.Name, 128, 5_000_000, estate.RealEstateType, 10_000_000));
        var breed = db.GetDatabase<PetDatabase>()!.FindPet(0)!;
        owner.AddAsset(new PetData(breed.Name, 0, 1000, 12, "狗", "旺财", 12, 90, 0, Gender.Male, 70f) { Scrapped = true });
        owner.AddAsset(new PetData(breed.Name, 0, 1000, 3, "狗", "豆豆", 14, 90, 0, Gender.Female, 70f));
        return new[] { "豆豆 (" + breed.Name + ")", estate.Name, car.Name };
    }

    static Person Relative(Gender gender, int age, Person? father, Person? mother)
    {
        return LifeTestScope.Calm(Person.Make(gender, age, father, mother)!);
    }

    static void Marry(Person a, Person b)
    {
        a.SetLover(b);
        b.SetLover(a);
    }
}
