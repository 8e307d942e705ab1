namespace Ombrel.Tests.Possessions.Pets;

/// <summary>Pets of the shipped catalogue for tests, found by species (a name or one of the ids with a meaning).</summary>
public static class PetFixtures
{
    static PetDatabase Catalogue => Database.Instance.GetDatabase<PetDatabase>()!;

    public static PetCollection Species(string name) => Catalogue.FindPetCollectionByType(name)!;

    public static PetCollection Species(int id) => Catalogue.FindPetCollection(id)!;

    /// <summary>A living pet of the species' first breed (or the one named) with set values, not yet owned.</summary>
    public static PetData Of(PetCollection species, string nickName = "豆豆", int age = 3, long price = 10_000, int health = 80,
        Gender gender = Gender.Female, string? breed = null)
    {
        var pet = breed == null ? species.Pets[0] : species.Pets.Single(p => p.Name == breed);
        return new PetData(pet.Name, pet.InstanceId, price, age, species.Name, nickName, 30, 50, species.InstanceId, gender, 80f)
        {
            Health = health,
            Happiness = 50,
            Looks = 40,
        };
    }

    /// <summary>A pet of <see cref="Of"/> added to the owner's pets.</summary>
    public static PetData Owned(Person owner, PetCollection species, string nickName = "豆豆", int age = 3, long price = 10_000, int health = 80)
    {
        var pet = Of(species, nickName, age, price, health);
        owner.Pets.Add(pet);
        return pet;
    }

    public static PetCollection Dogs => Species("狗");

    public static PetCollection Cats => Species("猫");
}
