namespace Ombrel.Tests.Career.Jobs;

/// <summary>
/// A player of 30 and one small company in place of the shipped table: "甲公司"/"甲集团" with three rungs,
/// clerk (100,000–120,000), supervisor (200,000–240,000, two years in the rung) and manager (a major).
/// Every rung is dismissed while <see cref="Lazy"/> holds and hired while <see cref="Qualified"/> holds.
/// </summary>
public sealed class JobScene : IDisposable
{
    public const string Major = "管理专业";

    readonly LifeTestScope m_Life;

    public JobScene()
    {
        m_Life = new LifeTestScope();
        ConditionRegistry.Register("Lazy", Array.Empty<Type>(), (_, _) => Lazy);
        ConditionRegistry.Register("Qualified", Array.Empty<Type>(), (_, _) => Qualified);
        // A made adult may have worked before; these careers start from nothing.
        Me.Career.JobDataQueue.Clear();
        Table = Database.Instance.GetDatabase<CompanyDatabase>()!;
        Table.Companys.Clear();
        Company = new Company { CompanysName = { "甲公司", "甲集团" } };
        Company.Jobs.Add(Rung("职员", 100000, 120000));
        Company.Jobs.Add(Rung("主管", 200000, 240000, experience: 2));
        Company.Jobs.Add(Rung("经理", 400000, 480000, major: Major));
        Table.Companys.Add(Company);
        Table.ResetInstanceID();
    }

    public bool Lazy { get; set; }

    public bool Qualified { get; set; } = true;

    public CompanyDatabase Table { get; }

    public Company Company { get; }

    public Person Me => m_Life.Me;

    public IReadOnlyList<string> Log => m_Life.Log;

    public HeadlessGame Game => m_Life.Game;

    public Job Clerk => Company.Jobs[0];

    public Job Supervisor => Company.Jobs[1];

    public Job Manager => Company.Jobs[2];

    public static Job Rung(string name, int low, int high, int experience = 0, string major = "") => new()
    {
        Name = name,
        Salary = new Vector2Int(low, high),
        PercentageIncreaseRange = new Vector2Int(10, 11),
        AskForRaiseSuccessRate = 100,
        ExperienceRequirement = experience,
        Major = major,
        Conditions = { new ConditionMethod { Name = "Qualified" } },
        DismissConditions = { new ConditionMethod { Name = "Lazy" } },
    };

    /// <summary>Puts a person in a rung of the company at a salary, with years in it already.</summary>
    public static void Employ(Person person, Job job, long salary, int years = 0, string company = "甲公司")
    {
        person.Career.SetJob(JobType.Normal, job.InstanceID, company, salary);
        for (var i = 0; i < years; i++) person.Career.NextYear();
        person.LifeStatus = LifeStatus.Employed;
    }

    /// <summary>A relative: the player's father, employed.</summary>
    public Person Father(Job job, long salary, int years = 0)
    {
        var father = LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Male, 40));
        father.Career.JobDataQueue.Clear();
        father.Appellation = Appellation.Father;
        Employ(father, job, salary, years);
        return father;
    }

    /// <summary>The dialogs queued or shown so far.</summary>
    public IReadOnlyList<DialogData> Dialogs => Game.Dialogs.All().Distinct().ToList();

    public void Dispose() => m_Life.Dispose();
}
