namespace Ombrel;

/// <summary>
/// Whether a living pet has its one litter this year, and the young. A pet whose breed or species the
/// catalogue lost does not breed (it has no ranges to draw from); that is logged once.
/// </summary>
public static class PetBreeding
{
    /// <summary>
    /// Runs the breeding rule for <paramref name="mother"/> right after its own yearly step and returns the
    /// young (the caller appends them after the last pet). The player's pets announce the litter and each
    /// young; a litter of 0 still counts as the one litter.
    /// </summary>
    public static List<PetData> Breed(PetData mother, bool ownedByPlayer)
    {
        var young = new List<PetData>();
        if (mother.IsSterilization || mother.BreedCount > 0 || mother.Gender != Gender.Female) return young;
        var catalogue = Database.Instance.GetDatabase<PetDatabase>();
        var species = catalogue?.FindPetCollection(mother.TypeInstanceId);
        var breed = catalogue?.FindPet(mother.InstanceId);
        if (species == null || breed == null)
        {
            CatalogueMiss.Report(nameof(PetDatabase), mother.InstanceId, mother, "the pet does not breed");
            return young;
        }
        if (mother.Age < breed.ReproductionAgeRange.x || mother.Age > breed.ReproductionAgeRange.y) return young;
        if (MT19937.Real2() * 100 >= breed.ReproductionProbability) return young;

        var count = Utility.Random.GetRandom(breed.BornCount.x, breed.BornCount.y);
        if (ownedByPlayer) Dialog.Instance.ShowPetStartBornDialog(mother, count);
        for (var i = 0; i < count; i++)
        {
            var pet = new PetData(mother.Name, mother.InstanceId, mother.Price, 0, mother.Type, species.RandomNickName(),
                Utility.Random.GetRandomInclusive(breed.Life.x, breed.Life.y), 100, mother.TypeInstanceId,
                Utility.Random.GetRandom(2) == 0 ? Gender.Male : Gender.Female,
                Utility.Random.GetRandomInclusive(breed.EnergyRange.x, breed.EnergyRange.y));
            young.Add(pet);
            if (ownedByPlayer) Dialog.Instance.ShowPetBornDialog(pet);
        }
        mother.BreedCount += 1;
        return young;
    }
}
