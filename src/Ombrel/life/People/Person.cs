using Newtonsoft.Json;

namespace Ombrel;

/// <summary>
/// One human of a life: the player and every relative, partner and stranger met. Relatives point at
/// each other only by identity number, resolved through <see cref="PersonCollection"/> at every read,
/// so the store saves as a flat map. The members are the save format of a person, in this order; the
/// five links are written under their m_ names, the portrait under "Avatar".
/// </summary>
public sealed partial class Person
{
    /// <summary>Unique within a life; given by <see cref="PersonCollection.PutInto"/>.</summary>
    [JsonProperty(Order = -3)]
    public int InstanceID;

    Avatar? m_Avatar;

    public string? LastName;

    public string? FirstName;

    public Gender Gender;

    public Sexuality Sexuality;

    public int Age;

    /// <summary>The name of the birth country; absent without a country table.</summary>
    public string? Country;

    public string? City;

    public Career Career = new();

    /// <summary>The id of the university attended now or last.</summary>
    public int? University;

    /// <summary>The primary or secondary school attended now or last.</summary>
    public string? OtherSchoolName;

    /// <summary>Qualifications held: university and job majors, the driving licence.</summary>
    public List<string> Major = new();

    public LifeStatus LifeStatus;

    public int Eq;

    public int Happiness;

    /// <summary>0 up to the age cap of <see cref="ModifyHealth"/>.</summary>
    public int Health;

    public int Looks;

    public int Moral;

    public int Iq;

    /// <summary>Closeness to the player, 0..100.</summary>
    public int Relationship;

    public int Generosity;

    public bool HavingStudiedAtTheUniversity;

    /// <summary>The last exam score, 0..100.</summary>
    public int Score;

    [JsonProperty]
    int? m_Father;

    [JsonProperty]
    int? m_Mother;

    [JsonProperty]
    int? m_Lover;

    /// <summary>Ids of the sons in the order added; an id whose person left the store stays listed.</summary>
    [JsonProperty]
    List<int?> m_Sons = new();

    [JsonProperty]
    List<int?> m_Daughters = new();

    public List<int?> Friends = new();

    /// <summary>The player spent time with this person this game year.</summary>
    public bool WhetherAccompanied;

    public List<SickData> Sicks = new();

    /// <summary>Names of the addictions.</summary>
    public List<string> Addictions = new();

    public List<CarData> Cars = new();

    public List<RealEstateData> RealEstates = new();

    public List<YachtData> Yachts = new();

    public List<AircraftData> Aircraft = new();

    /// <summary>Living and dead pets.</summary>
    public List<PetData> Pets = new();

    /// <summary>The relation to the player; <see cref="Ombrel.Appellation.Me"/> marks the player.</summary>
    public Appellation Appellation;

    /// <summary>Fertility in percent.</summary>
    public int PregnancyProbability;

    /// <summary>Natural-death weight in per mille.</summary>
    public int DeathProbability;

    public bool BeingPregnant;

    public BankAccount BankAccount = new();

    /// <summary>
    /// The save reader's person: every member at its default, identity number 0, not registered. The
    /// lists, career and account start empty rather than absent, so that a record lacking one still loads.
    /// </summary>
    public Person()
    {
    }

    /// <summary>A bar fill of the yearly income: 1 at 2,000,000.</summary>
    public float EconomicLevel => (float)Career.AnnualIncome() / 2000000f;

    [JsonIgnore]
    public Person? Father
    {
        get => PersonCollection.Instance.FindPerson(m_Father);
        set => m_Father = value?.InstanceID;
    }

    [JsonIgnore]
    public Person? Mother
    {
        get => PersonCollection.Instance.FindPerson(m_Mother);
        set => m_Mother = value?.InstanceID;
    }

    [JsonIgnore]
    public Person? Lover
    {
        get => PersonCollection.Instance.FindPerson(m_Lover);
        set => m_Lover = value?.InstanceID;
    }

    /// <summary>The sons, then the daughters, that are still in the store.</summary>
    [JsonIgnore]
    public List<Person> Children
    {
        get
        {
            var store = PersonCollection.Instance;
            return m_Sons.Concat(m_Daughters).Select(store.FindPerson).OfType<Person>().ToList();
        }
    }

    /// <summary>The full name as stored: the family name followed directly by the given name (tomb records and files keep it so).</summary>
    public string Name => LastName + FirstName;

    /// <summary>The full name as the player's language shows it, wherever a name is shown or fills a text: "王伟", "Larry Payne".</summary>
    [JsonIgnore]
    public string ShownName => Words.FullName(LastName, FirstName);

    public string Location => Country + " " + City;

    public string? Occupation => LifeStatus switch
    {
        LifeStatus.Infant => L.GetString("婴儿"),
        LifeStatus.Student => University.HasValue
            ? Database.Instance.GetDatabase<UniversityDatabase>()?.GetUniversity(University)?.Name
            : OtherSchoolName,
        LifeStatus.Unemployed => L.GetString("失业"),
        LifeStatus.Employed => Career.HasJob(JobType.Normal) ? Career.JobDesc() : L.GetString("不为人知"),
        LifeStatus.MilitaryService => Career.HasJob(JobType.Military) ? Career.JobDesc() : L.GetString("机密部队"),
        LifeStatus.Retirement => L.GetString("退休"),
        LifeStatus.Prison => L.GetString("监狱服刑中"),
        LifeStatus.Death => L.GetString("死亡"),
        _ => L.GetString("不为人知"),
    };

    /// <summary>The portrait.</summary>
    [JsonProperty(Order = -2)]
    public Avatar? Avatar
    {
        get => m_Avatar;
        set => m_Avatar = value;
    }

    [JsonIgnore]
    public string LocAppellation => L.GetLocAppellation(Appellation);

    [JsonIgnore]
    public bool IsDead => LifeStatus == LifeStatus.Death;

    /// <summary>The ids of the sons as saved, unresolved.</summary>
    [JsonIgnore]
    public IReadOnlyList<int?> SonIds => m_Sons;

    [JsonIgnore]
    public IReadOnlyList<int?> DaughterIds => m_Daughters;

    [JsonIgnore]
    public int? LoverId => m_Lover;
}
