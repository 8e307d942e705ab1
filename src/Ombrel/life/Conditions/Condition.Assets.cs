namespace Ombrel;

// What the person owns; owned assets name their catalogue entry by id.
public sealed partial class Condition
{
    /// <summary>The horse that may not enter the equestrian competition.</summary>
    public const int PonyInstanceId = 518;

    public bool Carnumber(Expression e) => m_Person?.Cars != null && CalcExpression(m_Person.Cars.Count, e);

    public bool HouseNumber(Expression e) => m_Person?.RealEstates != null && CalcExpression(m_Person.RealEstates.Count, e);

    public bool HasCar(Bool has) => Has(has, p => p.Cars.Count > 0);

    public bool HavePet(Bool has) => Has(has, p => p.Pets.Any(pet => !pet.Scrapped));

    public bool HaveSpecificPet(PetPara pet, Bool has) => Has(has, p => p.Pets.Any(owned => owned.InstanceId == pet.Pet));

    public bool HaveSpecificPetType(PetPara pet, Bool has) => Has(has, p => p.Pets.Any(owned => owned.TypeInstanceId == pet.PetType));

    /// <summary>The brand is not read: car ids are unique across brands.</summary>
    public bool HaveSomeCar(CarPara car) => m_Person != null && m_Person.Cars.Any(c => c.InstanceId == car.Car);

    public bool HaveSomeRealEstate(RealEstatePara realEstate) => m_Person != null && m_Person.RealEstates.Any(r => r.InstanceId == realEstate.RealEstate);

    public bool HaveSomeYacht(YachtPara yacht) => m_Person != null && m_Person.Yachts.Any(y => y.InstanceId == yacht.Yacht);

    public bool HasCarModel(CarModel model) => m_Person != null && m_Person.Cars.Any(c => c.CarModel == model);

    public bool HasYacht(YachtType type) => m_Person != null && m_Person.Yachts.Any(y => y.YachtType == type);

    /// <summary>A vessel of any type but this one.</summary>
    public bool HasSomeYachtExpect(YachtType type) => m_Person != null && m_Person.Yachts.Any(y => y.YachtType != type);

    public bool HasAircraftType(AircraftType type) => m_Person != null && m_Person.Aircraft.Any(a => a.AircraftType == type);

    public bool HasAircraft() => m_Person != null && m_Person.Aircraft.Count > 0;

    public bool HasHorseCanParticipateInEquestrianCompetition() =>
        m_Person != null && m_Person.Pets.Any(p => p.TypeInstanceId == PetData.HorseTypeInstanceId && p.InstanceId != PonyInstanceId);
}
