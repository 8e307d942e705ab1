namespace Ombrel;

/// <summary>
/// What the pet screens show of a person's pets, as data: the living ones (the pet panel, and whatever care
/// screen lists them), the dead ones (the memorial), each pet's breed and species in the catalogue, its
/// caption and the facts its dialogs open with.
/// </summary>
public static class PetList
{
    /// <summary>The owner's living pets, in the owner's list order.</summary>
    public static List<PetData> Living(Person? owner) => owner?.Pets.Where(p => !p.Scrapped).ToList() ?? new List<PetData>();

    /// <summary>The owner's dead pets, in the owner's list order (a dead pet stays in the list).</summary>
    public static List<PetData> Dead(Person? owner) => owner?.Pets.Where(p => p.Scrapped).ToList() ?? new List<PetData>();

    static PetDatabase? Catalogue => Database.Instance.GetDatabase<PetDatabase>();

    /// <summary>The pet's breed in the catalogue, or none (a saved pet of a breed the catalogue lost).</summary>
    public static Pet? Breed(PetData pet) => Catalogue?.FindPet(pet.InstanceId);

    /// <summary>The pet's species, found by its name as the pet carries it, or none.</summary>
    public static PetCollection? Species(PetData pet) => Catalogue?.FindPetCollectionByType(pet.Type);

    /// <summary>The picture of the pet's breed; none for a breed the catalogue lost.</summary>
    public static string? Icon(PetData pet) => Breed(pet)?.Icon is { Length: > 0 } icon ? icon : null;

    /// <summary>"nickname (breed)", as the lists show a pet; both are shown as they stand.</summary>
    public static string Caption(PetData pet) => Utility.Text.Format("{0} ({1})", pet.NickName, pet.Name);

    public static bool IsHorse(PetData pet) => pet.TypeInstanceId == PetData.HorseTypeInstanceId;

    /// <summary>The gender word of a pet.</summary>
    public static string GenderWord(Gender gender) => gender == Gender.Male ? L.GetString("公") : L.GetString("母");

    /// <summary>The three lines a pet's dialog opens with, alive or dead: species and age, gender, breed.</summary>
    public static IReadOnlyList<string> Facts(PetData pet) => new[]
    {
        Utility.Text.Format(L.GetString("{0}龄：{1}岁"), pet.Type, pet.Age),
        Utility.Text.Format(L.GetString("性别：{0}"), GenderWord(pet.Gender)),
        Utility.Text.Format(L.GetString("种类：{0}"), pet.Name),
    };

    /// <summary>
    /// The four bars of a living pet's dialog, each 0..1: mood, bond and health, then stamina for a horse
    /// (out of its top of 200) and looks for any other pet.
    /// </summary>
    public static IReadOnlyList<(string Label, float Value)> Bars(PetData pet) => new[]
    {
        (L.GetString("心情"), pet.Happiness / 100f),
        (L.GetString("关系"), pet.Relationship / 100f),
        (L.GetString("健康"), pet.Health / 100f),
        IsHorse(pet) ? (L.GetString("体力"), pet.Energy / PetData.MaxEnergy) : (L.GetString("魅力"), pet.Looks / 100f),
    };
}
