using Ombrel.Engine;

namespace Ombrel;

// Beginning and continuing a life. Callers dispose the old state first (a new life never runs on
// a loaded one), so the members not named here keep their constructor defaults.
public sealed partial class UserInfo
{
    /// <summary>The older siblings' chances: k-th sibling when a draw falls below 0.4 to the k.</summary>
    public const int MaxOlderSiblings = 4;

    /// <summary>
    /// A brand-new life: both parents, up to four older siblings, the newborn player and the opening lines
    /// of the life log; then the life-start copies. False (logged) when the name table is missing and no
    /// person could be made.
    /// </summary>
    public bool NewLife()
    {
        Tags = new List<string>();
        PlayerGuid.Instance.RebornCount += 1;
        var store = PersonCollection.Instance;
        store.Reset();
        store.Inherit = false;
        NoEventsForSeveralConsecutiveYears = 0;

        var father = Person.Make(Gender.Male, Person.RandomAdultAge, null, null);
        var mother = Person.Make(Gender.Female, Person.RandomAdultAge, null, null);
        if (father == null || mother == null)
        {
            Logger.Error("NewLife: no person can be made without the name table");
            return false;
        }
        father.Appellation = Appellation.Father;
        father.Relationship = 100;
        mother.Appellation = Appellation.Mother;
        mother.Relationship = 100;
        Childrens = 0;
        GrandChildrens = 0;
        father.SetLover(mother);
        mother.SetLover(father);

        var siblingLines = new List<string>();
        var maxSiblingAge = System.Math.Min(System.Math.Max(0, father.Age - 22), System.Math.Max(0, mother.Age - 22));
        for (var k = 1; k <= MaxOlderSiblings; k++)
        {
            if (MT19937.Real2() >= System.Math.Pow(0.4, k)) continue;
            var gender = (Gender)Utility.Random.GetRandom(Enum.GetValues<Gender>().Length);
            var age = maxSiblingAge == 0 ? 0 : Utility.Random.GetRandom(maxSiblingAge);
            var sibling = Person.Make(gender, age, father, mother)!;
            sibling.Relationship = 100;
            siblingLines.Add(Utility.Text.Format(L.GetString("我的{0}叫{1}，今年{2}岁，{3}"),
                sibling.LocAppellation, sibling.ShownName, sibling.Age, OccupationText(sibling)));
        }

        var me = (father + mother)!;
        me.Appellation = Appellation.Me;
        Me = me;
        YearData = new YearData(me);
        EventTimeline.Instance.SetMe(me);
        Records = new List<string>();

        var log = HistoryRecord.Instance;
        log.AppendTitle(Utility.Text.Format(L.GetString("年龄：{0}岁"), 0));
        log.Append(Utility.Text.Format(L.GetString("我是一个出生在{0}的{1}"), me.Location,
            me.Gender == Gender.Female ? L.GetString("女孩") : L.GetString("男孩"), me.City, me.Country));
        log.Append(Utility.Text.Format(L.GetString("我的名字叫{0}，{1}"), me.ShownName, WayOfPregnant()));
        log.AppendLine(2);
        log.Append(Utility.Text.Format(L.GetString("我的爸爸叫{0}，今年{1}岁，{2}"), father.ShownName, father.Age, OccupationText(father)));
        log.Append(Utility.Text.Format(L.GetString("我的妈妈叫{0}，今年{1}岁，{2}"), mother.ShownName, mother.Age, OccupationText(mother)));
        foreach (var line in siblingLines) log.Append(line);

        NewLifeRecords();
        ReadYears = 0;
        Status.SwitchLifeStatues(LifeStatus.Infant);
        BuildStockMarket();
        Logger.Info("NewLife");
        LifeRecords.Backup();
        return true;
    }

    /// <summary>
    /// Continues the game as <paramref name="person"/>, a living descendant of the dead player
    /// <paramref name="beforePerson"/>: the family is derived again around the heir, everyone else loses
    /// their relation and leaves the store at the next year turn.
    /// </summary>
    public void ContinueAs(Person beforePerson, Person person)
    {
        var store = PersonCollection.Instance;
        store.ResetAppellation();
        store.Inherit = true;
        PlayerGuid.Instance.RebornCount += 1;
        NoEventsForSeveralConsecutiveYears = 0;

        person.Appellation = Appellation.Me;
        Me = person;
        YearData = new YearData(person);
        EventTimeline.Instance.SetMe(person);

        if (person.LifeStatus == LifeStatus.Student && person.University.HasValue &&
            Database.Instance.GetDatabase<UniversityDatabase>()?.GetUniversity(person.University) is { } university)
        {
            years = university.Years;
            isStartUniversity = true;
            AlreadyUniversityyear = person.Age - 18;
            // The study lines of the coming years name the heir's own university and major.
            UniversityName = university.Name;
            Majorname = university.MajorOf(person);
        }

        Records = new List<string>();
        Tags = new List<string>();
        NewLifeRecords();
        BuildStockMarket();
        DeriveFamily(person);

        var log = HistoryRecord.Instance;
        log.AppendTitle(Utility.Text.Format(L.GetString("年龄：{0}岁"), person.Age));
        if (beforePerson.Children.Contains(person))
            log.Append(Utility.Text.Format(L.GetString("我的{0}{1}去世了"), beforePerson.LocAppellation, beforePerson.ShownName));
        else if (beforePerson.Gender == Gender.Female)
            log.Append(Utility.Text.Format(L.GetString("我的奶奶{0}去世了"), beforePerson.ShownName));
        else
            log.Append(Utility.Text.Format(L.GetString("我的爷爷{0}去世了"), beforePerson.ShownName));

        ReadYears = person.Age switch
        {
            >= 7 and <= 14 => person.Age - 6,
            >= 15 and <= 17 => person.Age - 14,
            _ => 0,
        };

        Logger.Info("Continue As" + person.Name);
        LifeRecords.Backup();
    }

    static void DeriveFamily(Person heir)
    {
        if (heir.Father is { } father)
        {
            father.Appellation = Appellation.Father;
            foreach (var child in father.Children.Where(c => c != heir)) father.AddChild(child);
        }
        if (heir.Mother is { } mother)
        {
            mother.Appellation = Appellation.Mother;
            foreach (var child in mother.Children.Where(c => c != heir)) mother.AddChild(child);
        }
        if (heir.Lover is { } lover)
        {
            heir.SetLover(lover);
            lover.Relationship = Utility.Random.GetRandom(100);
        }
        foreach (var child in heir.Children)
        {
            heir.AddChild(child);
            child.SetLover(child.Lover);
            foreach (var grandchild in child.Children)
            {
                child.AddChild(grandchild);
                grandchild.SetLover(grandchild.Lover);
            }
        }
    }

    /// <summary>The profile's education line, by age: none, primary, junior, high school, or the university from 18.</summary>
    public static string EducationText(Person person)
    {
        string level;
        if (person.Age < 6) level = L.GetString("无");
        else if (person.Age < 12) level = L.GetString("小学");
        else if (person.Age < 15) level = L.GetString("初中");
        else if (person.Age >= 18 && person.University.HasValue)
            level = Database.Instance.GetDatabase<UniversityDatabase>()?.GetUniversity(person.University)?.Name ?? "";
        else level = L.GetString("高中");
        return L.GetString("教育程度：") + level;
    }

    /// <summary>A relative's occupation in a log line: a student's school reads "就读于...".</summary>
    static string OccupationText(Person person) =>
        person.LifeStatus == LifeStatus.Student
            ? Utility.Text.Format(L.GetString("就读于{0}"), person.Occupation)
            : person.Occupation ?? "";

    static string WayOfPregnant()
    {
        var lines = Database.Instance.GetDatabase<TextDatabase>()?.WayOfPregnant;
        return lines is { Count: > 0 } ? lines[Utility.Random.GetRandom(lines.Count)] : "";
    }

    void NewLifeRecords()
    {
        ExpenditureDictionary = new Dictionary<string, long>();
        IncomeDictionary = new Dictionary<string, long>();
        TriggeredEvent = new List<int>();
        StockMarketDetail = new Dictionary<string, Stock>();
        HoldStockDetail = new Dictionary<string, HoldStock>();
        WhereIHaveBeen = new List<string>();
        AnalyticsData = new AnalyticsData();
    }

    /// <summary>Every catalogue company at a starting price drawn from its range; a repeated name keeps the later one.</summary>
    void BuildStockMarket()
    {
        var market = StockMarketDetail ??= new Dictionary<string, Stock>();
        foreach (var data in Database.Instance.GetDatabase<StockMarketDatabase>()?.Stocks ?? new List<StockData>())
        {
            var price = data.Price.X + (float)MT19937.Real2() * (data.Price.Y - data.Price.X);
            market[data.CompanyName] = new Stock(data.CompanyName, price, data.CompanySize);
        }
    }
}
