namespace Ombrel;

public sealed partial class Person
{
    /// <summary>
    /// The yearly step of everything the person owns: vehicles wear and the worn-out ones leave (from the
    /// last to the first, each with a notice for the player), property drifts, living pets age, may die
    /// (the body stays) or breed. Young born this year join after the last pet, so they neither age nor
    /// breed before next year. Run once a year for living persons only.
    /// </summary>
    public void AssetNextYear()
    {
        var mine = Appellation == Appellation.Me;
        StepVehicles(Cars, mine);
        foreach (var estate in RealEstates.ToList()) estate.NextYear();
        StepVehicles(Yachts, mine);
        StepVehicles(Aircraft, mine);

        var newborns = new List<PetData>();
        foreach (var pet in Pets.ToList())
        {
            if (pet.Scrapped) continue;
            pet.NextYear();
            if (pet.Scrapped)
            {
                if (mine) Dialog.Instance.ShowPetDeathDialog(pet);
                continue;
            }
            newborns.AddRange(PetBreeding.Breed(pet, mine));
        }
        Pets.AddRange(newborns);
    }

    static void StepVehicles<T>(List<T> vehicles, bool mine) where T : AssetData
    {
        for (var i = vehicles.Count - 1; i >= 0; i--)
        {
            var vehicle = vehicles[i];
            vehicle.NextYear();
            if (!vehicle.Scrapped) continue;
            vehicles.RemoveAt(i);
            if (mine) Dialog.Instance.ShowScrappedDialog(vehicle);
        }
    }
}
