namespace Ombrel;

/// <summary>
/// An owned pet. <see cref="AssetData.Name"/> is the breed, <see cref="AssetData.InstanceId"/> the breed's
/// id and <see cref="AssetData.Scrapped"/> means dead: a dead pet stays in its owner's list.
/// </summary>
public sealed class PetData : AssetData
{
    /// <summary>The species of the horses, which race instead of entering pageants.</summary>
    public const int HorseTypeInstanceId = 4;

    /// <summary>Species id.</summary>
    public int TypeInstanceId;

    /// <summary>Species name; the key of species look-ups by name.</summary>
    public string Type = string.Empty;

    public string NickName = string.Empty;

    public Gender Gender;

    /// <summary>Life span in years.</summary>
    public int Life;

    public int Happiness;

    public int Relationship;

    public int Health;

    public bool IsSterilization;

    public int Looks;

    public float InitialEnergy;

    /// <summary>Stamina, 0..200.</summary>
    public float Energy;

    /// <summary>Litters borne; a pet breeds at most once.</summary>
    public int BreedCount;

    public PetData()
    {
    }

    public PetData(string name, int instanceId, long price, int age, string type, string nickName, int life,
        int relationship, int typeInstanceId, Gender gender, float energy) : base(name, instanceId, price, age)
    {
        Relationship = relationship;
        TypeInstanceId = typeInstanceId;
        Type = type;
        NickName = nickName;
        Gender = gender;
        Life = life;
        Happiness = Utility.Random.GetRandom(20, 100);
        Health = Utility.Random.GetRandom(50, 100);
        Looks = Utility.Random.GetRandom(0, 100);
        InitialEnergy = energy;
        Energy = energy;
        IsSterilization = false;
    }
}
