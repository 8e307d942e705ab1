using Ombrel.Engine;

namespace Ombrel;

public sealed partial class Person
{
    /// <summary>The age that asks <see cref="Make"/> for a random adult.</summary>
    public const int RandomAdultAge = int.MinValue;

    /// <summary>The newborn's base: random gender, age 0, registered and attached to its parents (the mother names it last).</summary>
    Person(Person? father, Person? mother)
    {
        m_Father = father?.InstanceID;
        m_Mother = mother?.InstanceID;
        Gender = (Gender)Utility.Random.GetRandom(2);
        LifeStatus = LifeStatus.Infant;
        Age = 0;
        Init();
        father?.AddChild(this);
        mother?.AddChild(this);
    }

    Person(Gender gender, int age, Person? father, Person? mother)
    {
        m_Father = father?.InstanceID;
        m_Mother = mother?.InstanceID;
        Gender = gender;
        Sexuality = Sexuality.Heterosexual;
        Age = age;
        Init();
        father?.AddChild(this);
        mother?.AddChild(this);
    }

    /// <summary>
    /// A person of any age, with or without parents (either may be none), registered in the store with a
    /// name, attributes, birthplace and a life under way that fits the age. <paramref name="age"/>
    /// <see cref="RandomAdultAge"/> draws an adult age. None, with a log line, when the name table is
    /// missing: nothing is registered then, and the caller must stop.
    /// </summary>
    public static Person? Make(Gender gender, int age, Person? father, Person? mother)
    {
        var names = NameTable();
        if (names == null) return null;
        if (age == RandomAdultAge) age = RandomAdultAgeDraw();
        var person = new Person(gender, age, father, mother);
        person.InheritFrom(father, mother, names);
        person.StartLifeUnderWay();
        person.FirstName = gender == Gender.Female ? names.GetRandomFemaleFirstName() : names.GetRandomMaleFirstName();
        return person;
    }

    /// <summary>
    /// A person a screen introduces to the player (a blind date, a child to adopt, a date), as
    /// <see cref="Make"/>. When none can be made the player is told with one notice, and the screen must
    /// stop there: it shows nothing of a person and makes no further one.
    /// </summary>
    public static Person? MakeOrNotify(Gender gender, int age, Person? father, Person? mother)
    {
        var person = Make(gender, age, father, mother);
        if (person == null) NotifyNoOneCanBeMade();
        return person;
    }

    /// <summary>The notice that no new person can be made (the name table is missing), queued.</summary>
    public static DialogData NotifyNoOneCanBeMade() =>
        Dialog.Instance.ShowResultDialog(L.GetString("抱歉"), L.GetString("找不到名字表，现在无法认识新的人"), Display.AddLast);

    /// <summary>The newborn of the two (either may be none); none, with a log line, when the name table is missing.</summary>
    public static Person? Born(Person? father, Person? mother)
    {
        var names = NameTable();
        if (names == null) return null;
        var child = new Person(father, mother);
        child.InheritFrom(father, mother, names);
        child.FirstName = child.Gender == Gender.Female ? names.GetRandomFemaleFirstName() : names.GetRandomMaleFirstName();
        return child;
    }

    /// <summary>Father + mother: their newborn, as <see cref="Born"/>.</summary>
    public static Person? operator +(Person? father, Person? mother) => Born(father, mother);

    static NameDatabase? NameTable()
    {
        var names = Database.Instance.GetDatabase<NameDatabase>();
        if (names == null) Logger.Info("没有找到名称数据库");
        return names;
    }

    /// <summary>Half the random adults are 22..30, four in ten 30..50, one in ten 50..70.</summary>
    static int RandomAdultAgeDraw()
    {
        var c = (int)(MT19937.Real2() * 100);
        return c < 50 ? Utility.Random.GetRandomInclusive(22, 30)
            : c < 90 ? Utility.Random.GetRandomInclusive(30, 50)
            : Utility.Random.GetRandomInclusive(50, 70);
    }

    /// <summary>The empty lists, a new account and career, fertility, generosity and a portrait; then the store gives the id.</summary>
    public void Init()
    {
        m_Sons = new List<int?>();
        m_Daughters = new List<int?>();
        Friends = new List<int?>();
        Sicks = new List<SickData>();
        Addictions = new List<string>();
        Major = new List<string>();
        Cars = new List<CarData>();
        RealEstates = new List<RealEstateData>();
        Yachts = new List<YachtData>();
        Aircraft = new List<AircraftData>();
        Pets = new List<PetData>();
        BankAccount = new BankAccount();
        Career = new Career();
        Generosity = Utility.Random.GetRandomInclusive(0, 100);
        PregnancyProbability = Utility.Random.GetRandom(50, 100);
        BeingPregnant = false;
        m_Avatar = GetRandomAvatar();
        PersonCollection.Instance.PutInto(this);
    }

    public void RandomProperty()
    {
        Eq = Utility.Random.GetRandomInclusive(0, 100);
        Happiness = Utility.Random.GetRandomInclusive(0, 100);
        Health = Utility.Random.GetRandomInclusive(50, 100);
        Looks = Utility.Random.GetRandomInclusive(0, 100);
        Moral = Utility.Random.GetRandomInclusive(0, 100);
        Iq = Utility.Random.GetRandomInclusive(0, 100);
    }

    /// <summary>Family name, a weakened mix of the parents' attributes and the birthplace.</summary>
    void InheritFrom(Person? father, Person? mother, NameDatabase names)
    {
        LastName = father != null ? father.LastName : mother != null ? mother.LastName : names.GetRandomLastName();

        if (father == null && mother == null) RandomProperty();
        else
        {
            Eq = Inherit(father?.Eq, mother?.Eq, 0);
            Happiness = Inherit(father?.Happiness, mother?.Happiness, 0);
            Health = Inherit(father?.Health, mother?.Health, 50);
            Looks = Inherit(father?.Looks, mother?.Looks, 0);
            Moral = Inherit(father?.Moral, mother?.Moral, 0);
            Iq = Inherit(father?.Iq, mother?.Iq, 0);
        }

        if (father != null && mother != null)
        {
            var fromFather = MT19937.Real2() < 0.6;
            Country = fromFather ? father.Country : mother.Country;
            City = fromFather ? father.City : mother.City;
        }
        else if (father != null || mother != null)
        {
            var parent = father ?? mother!;
            Country = parent.Country;
            City = parent.City;
        }
        else
        {
            var countries = Database.Instance.GetDatabase<CountryDataBase>();
            if (countries == null) Logger.Info("没有找到国家数据库");
            else
            {
                Country = countries.RandomCountry();
                City = countries.RandomCity(Country);
            }
        }
    }

    /// <summary>Two parents: a value between theirs; one parent: between its value and a fresh draw low..100; both weakened to 80 %.</summary>
    static int Inherit(int? fatherValue, int? motherValue, int low)
    {
        int between;
        if (fatherValue.HasValue && motherValue.HasValue)
            between = Utility.Random.GetRandomInRange(fatherValue.Value, motherValue.Value);
        else
        {
            var r = Utility.Random.GetRandomInclusive(low, 100);
            between = Utility.Random.GetRandomInRange((fatherValue ?? motherValue)!.Value, r);
        }
        return (int)(System.Math.Min(100, between) * 0.8f);
    }

    /// <summary>School, university, work, an army rank or retirement by age, with some savings.</summary>
    void StartLifeUnderWay()
    {
        var r = MT19937.Real2();
        if (Age < 6)
        {
            LifeStatus = LifeStatus.Infant;
        }
        else if (Age < 12)
        {
            LifeStatus = LifeStatus.Student;
            OtherSchoolName = SchoolName(primary: true);
        }
        else if (Age < 18)
        {
            LifeStatus = LifeStatus.Student;
            OtherSchoolName = SchoolName(primary: false);
        }
        else if (Age < 23 && r < 0.6)
        {
            var university = Database.Instance.GetDatabase<UniversityDatabase>()?.Random();
            if (university != null)
            {
                University = university.InstanceID;
                Major.Add(university.Random());
                LifeStatus = LifeStatus.Student;
            }
            BankAccount.Money = Utility.Random.GetRandomInclusive(0, 200000);
        }
        else if (Age < 60)
        {
            if (r < 0.9) FindJobAndAddMajor();
            else EnlistAtRandom();
        }
        else
        {
            LifeStatus = LifeStatus.Retirement;
            BankAccount.Money = Utility.Random.GetRandomInclusive(0, 2000000);
        }
    }

    /// <summary>A school of the birth city numbered one to nine.</summary>
    string SchoolName(bool primary)
    {
        return Status.SchoolName(City, primary);
    }

    void EnlistAtRandom()
    {
        var army = Database.Instance.GetDatabase<MilitaryDatabase>()?.Random();
        var rank = army?.RandomRank();
        if (army == null || rank == null) return;
        Career.SetJob(JobType.Military, rank.InstanceID, army.Name, rank.Salary);
        LifeStatus = LifeStatus.MilitaryService;
        BankAccount.Money = Utility.Random.GetRandomInclusive(0, 200000);
    }
}
