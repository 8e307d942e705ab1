using Ombrel.Engine;

namespace Ombrel;

// Possessions given or taken by events: nothing is paid for a gift.
public static partial class Influence
{
    public static void GetCar(CarPara car)
    {
        var brand = Database.Instance.GetDatabase<CarDatabase>()?.Brands.FirstOrDefault(b => b != null && b.InstanceId == car.Brand);
        var item = brand?.Cars.FirstOrDefault(c => c != null && c.InstanceID == car.Car);
        if (item == null || Player.Me is not { } me) return;
        me.Cars.Add(new CarData(item.Name, item.InstanceID, item.Price, item.Model));
    }

    /// <summary>The price and the highest price it can reach are drawn from the property's ranges.</summary>
    public static void GetRealEstate(RealEstatePara realEstate)
    {
        var developer = Database.Instance.GetDatabase<RealEstateDatabase>()?.RealEstateDeveloperses
            .FirstOrDefault(d => d != null && d.InstanceId == realEstate.Developers);
        var item = developer?.RealEstates.FirstOrDefault(r => r != null && r.InstanceID == realEstate.RealEstate);
        if (item == null || Player.Me is not { } me) return;
        var price = Utility.Random.GetRandomInclusive(item.PriceRange.x, item.PriceRange.y);
        var maxPrice = Utility.Random.GetRandomInclusive(item.MaxPriceRange.x, item.MaxPriceRange.y);
        me.RealEstates.Add(new RealEstateData(item.Name, item.InstanceID, price, item.RealEstateType, maxPrice));
    }

    /// <summary>
    /// Every car at its catalogue price and every property at a price drawn from its catalogue range; an
    /// asset the catalogue no longer has sells at its own recorded price. Both lists end empty.
    /// </summary>
    public static void SellAllCarsAndhouse()
    {
        if (Player.Me is not { } me) return;
        var cars = Database.Instance.GetDatabase<CarDatabase>();
        foreach (var car in me.Cars.ToList())
            Player.UpdateMoney(cars?.FindCar(car.InstanceId)?.Price ?? car.Price);
        me.Cars.Clear();
        var estates = Database.Instance.GetDatabase<RealEstateDatabase>();
        foreach (var estate in me.RealEstates.ToList())
        {
            var item = estates?.FindRealEstate(estate.InstanceId);
            Player.UpdateMoney(item != null ? Utility.Random.GetRandom(item.PriceRange.x, item.PriceRange.y) : estate.Price);
        }
        me.RealEstates.Clear();
    }

    /// <summary>A pet of the catalogue, then its naming; a neutral gender is drawn.</summary>
    public static void GiveAPet(PetPara petPara, IntPair ageRange, SpecialGender gender)
    {
        var pets = Database.Instance.GetDatabase<PetDatabase>();
        var pet = pets?.FindPet(petPara.Pet);
        var kind = pets?.FindPetCollection(petPara.PetType);
        if (pet == null || kind == null || Player.Me is not { } me)
        {
            Logger.Info("\"GiveAPet\" found no pet " + petPara.Pet + " of kind " + petPara.PetType);
            return;
        }
        var petGender = gender == SpecialGender.Neutral ? (Gender)Utility.Random.GetRandom(2) : (Gender)(int)gender;
        var price = Utility.Random.GetRandom(pet.Price.x, pet.Price.y);
        var age = Draw(ageRange);
        var nickName = kind.RandomNickName();
        var life = Utility.Random.GetRandom(pet.Life.x, pet.Life.y);
        var energy = Utility.Random.GetRandomInclusive(pet.EnergyRange.x, pet.EnergyRange.y);
        var relationship = Utility.Random.GetRandom(10);
        var data = new PetData(pet.Name, pet.InstanceId, price, age, kind.Name, nickName, life, relationship, kind.InstanceId, petGender, energy);
        me.Pets.Add(data);
        EffectSlots.PetName.Open(data);
    }
}
