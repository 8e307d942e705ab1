namespace Ombrel;

/// <summary>
/// An owned pet. <see cref="AssetData.Name"/> is the breed, <see cref="AssetData.InstanceId"/> the breed's
/// id and <see cref="AssetData.Scrapped"/> means dead: a dead pet stays in its owner's list.
/// </summary>
public sealed class PetData : AssetData
{
    /// <summary>The species of the horses, which race instead of entering pageants.</summary>
    public const int HorseTypeInstanceId = 4;

    /// <summary>The species the vet does not sterilise (the tortoises).</summary>
    public const int UnsterilisedTypeInstanceId = 6;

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

    public void ModifyLooks(int value) => Looks = Bar(Looks, value);

    public void ModifyHealth(int value) => Health = Bar(Health, value);

    public void ModifyHappiness(int value) => Happiness = Bar(Happiness, value);

    public void ModifyRelationship(int value) => Relationship = Bar(Relationship, value);

    public void ModifyEnergy(float value) => Energy = System.Math.Clamp(Energy + value, 0f, MaxEnergy);

    /// <summary>The top of the stamina bar.</summary>
    public const float MaxEnergy = 200f;

    static int Bar(int current, int value) => (int)System.Math.Clamp((long)current + value, 0, 100);

    /// <summary>
    /// A year older; old age (above <see cref="Life"/>) kills before anything else, then the bars drift
    /// down, stamina follows the age curve, and a sickly pet may die. Its owner's asset step runs it for
    /// living pets only.
    /// </summary>
    public override void NextYear()
    {
        if (Scrapped) return;
        base.NextYear();
        if (Age > Life)
        {
            Scrapped = true;
            return;
        }
        ModifyHappiness(Utility.Random.GetRandomInclusive(-10, 0));
        ModifyRelationship(Utility.Random.GetRandomInclusive(-5, 5));
        ModifyHealth(Utility.Random.GetRandomInclusive(-10, -5));
        ModifyLooks(Utility.Random.GetRandomInclusive(-10, -5));
        var draw = Utility.Random.GetRandom(100);
        if (Age is >= 1 and <= 7)
        {
            if (1.2f * InitialEnergy > Energy) ModifyEnergy(0.2f * InitialEnergy / 6f);
        }
        else if (Age >= 16 && Energy > 0.12f * InitialEnergy)
            ModifyEnergy(-InitialEnergy / 15f);
        if (Health <= 49 && DeathBound(Health, Happiness) > draw) Scrapped = true;
    }

    /// <summary>The draw (0..99) below which a sickly pet dies this year: 55.9 at health 49 and happiness 0.</summary>
    public static float DeathBound(int health, int happiness) => 100f - 0.9f * health + 0.1f * happiness;
}
