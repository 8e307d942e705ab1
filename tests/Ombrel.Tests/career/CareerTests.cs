/*
 * Tests the career record and the company table that jobs are looked up in. A Career holds one
 * current job and a queue of past ones: SetJob and RemoveJob archive the current job if it
 * resolves, NextYear adds a year to it, and the totals and the summary read both. The tests of
 * careers and people run in a PeopleTestScope, against whose tables the ids resolve; the last two
 * build their own companies and need no scope.
 */
namespace Ombrel.Tests.Career;

public class CareerTests
{
    [Fact]
    public void ARankAndAJobOfTheSameIdAreToldApartByTheirKind()
    {
        using var scope = new PeopleTestScope();
        var career = new Ombrel.Career();
        // The id 1 exists among the ranks and among the jobs. GetCurrentJob looks it up in the
        // table of the requested type without checking the kind, so a soldier also yields a Job;
        // callers must ask HasJob to know which one is meant.
        career.SetJob(JobType.Military, 1, "陆军", 30000);

        Assert.True(career.HasJob(JobType.Military));
        Assert.False(career.HasJob(JobType.Normal));
        Assert.Equal("列兵", career.GetCurrentJob<MilitaryRank>()!.Name);
        Assert.Equal("软件工程师", career.GetCurrentJob<Job>()!.Name);
        Assert.Equal("陆军的列兵", career.JobDesc());
    }

    [Fact]
    public void ANewPositionArchivesTheOldOneOnlyWhenItResolves()
    {
        using var scope = new PeopleTestScope();
        var career = new Ombrel.Career();
        career.SetJob(JobType.Normal, 0, "星河科技", 50000);
        Assert.Empty(career.JobDataQueue);
        career.NextYear();
        career.NextYear();
        career.SetJob(JobType.Normal, 1, "星河科技", 120000);
        Assert.Equal(2, Assert.Single(career.JobDataQueue).Time);
        Assert.Equal(0, career.CurrentJob!.Time);

        // The first call archives job 1 with 0 years. The id 127 does not resolve, so the second
        // call drops it and the queue holds 2 entries, not 3. The total is 2 + 0 + 1 = 3 years, 1
        // of them military.
        career.SetJob(JobType.Normal, 127, "星河科技", 1);
        career.SetJob(JobType.Military, 129, "海军", 33000);
        career.NextYear();
        Assert.Equal(2, career.JobDataQueue.Count);
        Assert.Equal(3, career.TotalTime());
        Assert.Equal(1, career.TotalTime(JobType.Military));
        career.RemoveJob();
        Assert.Null(career.CurrentJob);
        Assert.Equal(3, career.JobDataQueue.Count);
        Assert.Equal(0, career.AnnualIncome());
    }

    [Fact]
    public void TheCareerSummaryHasOneLinePerPositionEachStartingWithABreak()
    {
        using var scope = new PeopleTestScope();
        var career = new Ombrel.Career();
        Assert.Equal("", career.CareerDesc());
        career.SetJob(JobType.Normal, 0, "星河软件", 50000);
        career.NextYear();
        career.SetJob(JobType.Military, 1, "陆军", 30000);
        // The current post is listed after the past ones, even at 0 years, while an empty career
        // gives an empty text without a break.
        Assert.Equal("\r\n星河软件实习工程师 1年\r\n陆军列兵 0年", career.CareerDesc());
        Assert.Equal(0, new Ombrel.Career().TotalTime(JobType.Military));
    }

    [Fact]
    public void OccupationsOfPositionsThatNoLongerResolve()
    {
        using var scope = new PeopleTestScope();
        var worker = new Person { LifeStatus = LifeStatus.Employed };
        // This job id is in no table; the soldier below has a valid rank id but an unknown army.
        // Each kind has its own fallback text.
        worker.Career.SetJob(JobType.Normal, 90000, "倒闭公司", 1000000);
        var soldier = new Person { LifeStatus = LifeStatus.MilitaryService };
        soldier.Career.SetJob(JobType.Military, 1, "不存在的部队", 1);

        Assert.Equal("不为人知", worker.Occupation);
        Assert.Equal("机密部队", soldier.Occupation);
        // A job that cannot be found still gives its holder a level of 0.5, where a person without
        // a job has 0.
        Assert.Equal(0.5f, worker.EconomicLevel);
        Assert.Equal(0f, new Person().EconomicLevel);
        Assert.Equal("婴儿", new Person().Occupation);
    }

    [Fact]
    public void SharedIdsFindTheFirstCompanysJob()
    {
        var table = new CompanyDatabase
        {
            Companys =
            {
                new Company { Jobs = { new Job { InstanceID = 5, Name = "first" } } },
                new Company { Jobs = { new Job { InstanceID = 5, Name = "second" } } },
            },
        };
        Assert.Equal("first", table.GetJob(5)!.Name);
        Assert.Null(table.GetJob(null));
        // Until now both jobs share the id 5 and the order of the companies decides. Renumbering
        // gives the second company's job the id 128.
        table.ResetInstanceID();
        Assert.Equal(128, table.Companys[1].Jobs[0].InstanceID);
    }

    [Fact]
    public void TheSalaryLadderGrowsFromTheRungBelow()
    {
        var company = new Company
        {
            CompanysName = { "甲", "乙" },
            Jobs =
            {
                new Job { Salary = new Vector2Int(1000, 2000) },
                new Job { PercentageIncreaseRange = new Vector2Int(10, 20) },
                new Job { PercentageIncreaseRange = new Vector2Int(10, 20) },
            },
        };
        // A rung takes the range below and raises the low end by the low percentage and the high
        // end by the high one: 1000 + 10% = 1100 and 2000 + 20% = 2400, then 1210 and 2880. The
        // rungs must be worked out from the bottom up.
        company.CalcSalary();
        Assert.Equal(new Vector2Int(1100, 2400), company.Jobs[1].Salary);
        Assert.Equal(new Vector2Int(1210, 2880), company.Jobs[2].Salary);
        // The separator follows each name, the last one too.
        Assert.Equal("甲、乙、", company.NameCollection);
    }
}
