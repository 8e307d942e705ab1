namespace Ombrel;

public sealed partial class Person
{
    public void ModifyHappiness(int delta) => Happiness = Clamp100(Happiness, delta);

    public void ModifyEq(int delta) => Eq = Clamp100(Eq, delta);

    public void ModifyLook(int delta) => Looks = Clamp100(Looks, delta);

    public void ModifyIq(int delta) => Iq = Clamp100(Iq, delta);

    public void ModifyMoral(int delta) => Moral = Clamp100(Moral, delta);

    public void ModifyRelationship(int delta) => Relationship = Clamp100(Relationship, delta);

    /// <summary>Health is capped lower with age, so even a zero change brings an old person down to the cap.</summary>
    public void ModifyHealth(int delta) => Health = Utility.Math.MinMaxControl(Add(Health, delta), 0, HealthCap(Age));

    public static int HealthCap(int age) => age switch
    {
        < 60 => 100,
        < 70 => 95,
        < 80 => 85,
        < 90 => 75,
        < 100 => 65,
        _ => 60,
    };

    static int Clamp100(int value, int delta) => Utility.Math.MinMaxControl(Add(value, delta), 0, 100);

    // A huge delta must clamp, not wrap round.
    static int Add(int value, int delta) => (int)System.Math.Clamp((long)value + delta, int.MinValue, int.MaxValue);

    /// <summary>Appends an owned record to the list of its exact kind; other kinds are ignored.</summary>
    public void AddAsset(AssetData asset) => ListOf(asset)?.Add(asset);

    public void RemoveAsset(AssetData asset) => ListOf(asset)?.Remove(asset);

    /// <summary>Whether this very record is in the person's list of its kind.</summary>
    public bool Owns(AssetData asset) => ListOf(asset)?.Contains(asset) == true;

    System.Collections.IList? ListOf(AssetData asset) => asset switch
    {
        CarData => Cars,
        RealEstateData => RealEstates,
        YachtData => Yachts,
        PetData => Pets,
        AircraftData => Aircraft,
        _ => null,
    };
}
