namespace Ombrel;

/// <summary>
/// The pet catalogue of one language: the species in order, each with its breeds. Species ids are
/// positions, breed ids follow <see cref="CatalogueId"/>; saved pets carry both, so they are only read.
/// </summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class PetDatabase : SerializedDatabase<PetCollection>, ICheckedContent
{
    /// <summary>The first breed with the id, walking species and breeds in order; none when no breed has it.</summary>
    public Pet? FindPet(int instanceId)
    {
        foreach (var species in Database)
            foreach (var pet in species?.Pets ?? new List<Pet>())
                if (pet != null && pet.InstanceId == instanceId) return pet;
        return null;
    }

    public PetCollection? FindPetCollection(int instanceId) => Database.FirstOrDefault(c => c != null && c.InstanceId == instanceId);

    public PetCollection? FindPetCollectionByType(string type) =>
        Database.FirstOrDefault(c => c != null && string.Equals(c.Name, type, StringComparison.Ordinal));

    public void CheckContent(ContentReport report)
    {
        if (!ContentRules.RequireList(report, nameof(Database), Database, PetData.HorseTypeInstanceId + 1)) return;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, species, i) in ContentRules.Records(report, nameof(Database), Database))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", species.InstanceId, i);
            ContentRules.RequireUniqueName(report, record + ".Name", species.Name, names);
            ContentRules.RequirePicture(report, record + ".Icon", species.Icon);
            ContentRules.RequireRange(report, record + ".RelationshipRange", species.RelationshipRange);
            ContentRules.RequireRange(report, record + ".HappinessRange", species.HappinessRange);
            report.RequireTexts(record + ".AccompanyWay", species.AccompanyWay, 1);
            report.RequireTexts(record + ".PetNickName", species.PetNickName, 0);
            if (!ContentRules.RequireList(report, record + ".Pets", species.Pets)) continue;
            if (species.Pets.Count > CatalogueId.ItemsPerMaker) report.Error(record + ".Pets", "more than " + CatalogueId.ItemsPerMaker + " breeds");
            foreach (var (breedRecord, pet, j) in ContentRules.Records(report, record + ".Pets", species.Pets))
                CheckBreed(report, breedRecord, pet, CatalogueId.Of(i, j));
        }
    }

    static void CheckBreed(ContentReport report, string record, Pet pet, int id)
    {
        if (pet.InstanceId != id) report.Error(record + ".InstanceId", "is " + pet.InstanceId + ", not " + id + " (species << 7 | breed)");
        report.RequireText(record + ".Name", pet.Name);
        report.RequireText(record + ".Introduction", pet.Introduction);
        ContentRules.RequirePicture(report, record + ".Icon", pet.Icon);
        foreach (var (name, range) in new[]
                 {
                     ("Life", pet.Life), ("Price", pet.Price), ("EnergyRange", pet.EnergyRange),
                     ("ReproductionAgeRange", pet.ReproductionAgeRange), ("BornCount", pet.BornCount),
                 })
            ContentRules.RequireRange(report, record + "." + name, range);
        if (pet.Life.x < 1) report.Error(record + ".Life", "a pet lives at least a year");
        if (pet.Price.x <= 0) report.Error(record + ".Price", "not a positive price");
        // Energy is kept within 0..200, and a litter is drawn below the high end.
        if (pet.EnergyRange.x < 0 || pet.EnergyRange.y > 200) report.Error(record + ".EnergyRange", "outside 0..200");
        if (pet.BornCount.x < 0) report.Error(record + ".BornCount", "a negative litter");
        if (pet.ReproductionProbability is < 0 or > 100) report.Error(record + ".ReproductionProbability", "not a percentage");
        if (pet.YearExpense < 0 || pet.FeedingCost < 0) report.Error(record, "a negative cost");
        if (ExpectedDaughters(pet) >= 1)
            report.Error(record + ".ReproductionProbability", "a female leaves a daughter or more on average, so pets left to themselves grow without end");
    }

    /// <summary>
    /// What one female of <paramref name="pet"/> leaves on average: her one litter's chance over the years she
    /// may breed and live, times half its mean size. Below one, a household left to itself (a player in prison
    /// for decades) thins out instead of doubling every few years.
    /// </summary>
    public static double ExpectedDaughters(Pet pet)
    {
        var years = Math.Max(0, Math.Min(pet.ReproductionAgeRange.y, pet.Life.y) - pet.ReproductionAgeRange.x + 1);
        var chance = Math.Clamp(pet.ReproductionProbability, 0, 100) / 100.0;
        // The litter is drawn below its high end.
        var litter = pet.BornCount.y > pet.BornCount.x ? (pet.BornCount.x + pet.BornCount.y - 1) / 2.0 : pet.BornCount.x;
        return (1 - Math.Pow(1 - chance, years)) * litter / 2;
    }
}
