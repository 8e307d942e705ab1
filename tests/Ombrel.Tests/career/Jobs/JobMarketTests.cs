/*
 * Checks how job listings are built and how an application for one is decided. The listing tests
 * call JobMarket.Offers many times on one small company, because part of each listing is drawn at
 * random and a single visit proves little. The application tests go through JobPanel.Apply and
 * then compare the person's career and status with the notice and the life log. Each JobScene
 * replaces the shipped company table, so a test creates it first and disposes it at the end.
 */
namespace Ombrel.Tests.Career.Jobs;

public class JobMarketTests
{
    [Fact]
    public void EachTradingNameWinsItsOwnRandomOfferOnACoin()
    {
        using var scene = new JobScene();
        // A third trading name raises the most offers a visit can bring from two to three, one for
        // each name.
        scene.Company.CompanysName.Add("甲控股");
        var counts = new HashSet<int>();
        for (var visit = 0; visit < 60; visit++)
        {
            var offers = JobMarket.Offers(scene.Table, scene.Me);
            counts.Add(offers.Count);
            // Equal counts mean no trading name appears twice in one visit.
            Assert.Equal(offers.Count, offers.Select(o => o.Company).Distinct().Count());
            Assert.All(offers, o => Assert.InRange(o.Salary, o.Job.Salary.x, o.Job.Salary.y));
        }
        // All four outcomes must turn up within the 60 visits. If each name wins half the time, no
        // offers at all comes up in one visit of eight, so 60 visits miss it about 3 times in
        // 10,000.
        Assert.Equal(new[] { 0, 1, 2, 3 }, counts.Order());
    }

    [Fact]
    public void AHeldMajorListsItsRungOncePerTradingNameBesidesTheRandomOffers()
    {
        using var scene = new JobScene();
        scene.Me.Major.Add(JobScene.Major);
        for (var visit = 0; visit < 20; visit++)
        {
            var offers = JobMarket.Offers(scene.Table, scene.Me);
            // Compares the rung itself, not its name. A random offer may land on the manager too,
            // so the check asks that both names are present and sets no exact count.
            var qualified = offers.Where(o => o.Job == scene.Manager).Select(o => o.Company).ToList();
            Assert.Contains("甲公司", qualified);
            Assert.Contains("甲集团", qualified);
        }
    }

    [Fact]
    public void AMajorNobodyHoldsIsListedOnlyByChance()
    {
        using var scene = new JobScene();
        // The scene finds its rungs by index, so after this scene.Clerk returns the manager's rung
        // and scene.Manager would throw.
        scene.Company.Jobs.RemoveRange(0, 2);  // only the manager's rung is left
        // Two trading names with at most one chance offer each give 0 to 2. A rung listed as of
        // right would add two more and could reach 4.
        for (var visit = 0; visit < 20; visit++)
            Assert.InRange(JobMarket.Offers(scene.Table, scene.Me).Count, 0, 2);
    }

    [Fact]
    public void ACompanyWithoutALadderOffersNothingAndNoTableNothingAtAll()
    {
        using var scene = new JobScene();
        scene.Company.Jobs.Clear();
        Assert.Empty(JobMarket.Offers(scene.Table, scene.Me));
        Assert.Empty(JobMarket.Offers(null, scene.Me));
    }

    [Fact]
    public void OffersComeHighestSalaryFirst()
    {
        using var scene = new JobScene();
        // The five companies share the first one's list of rungs, so the manager's major counts in
        // each. That makes 2 + 5 × 2 = 12 trading names.
        for (var i = 0; i < 5; i++)
            scene.Table.Companys.Add(new Company { CompanysName = { "乙" + i, "丙" + i }, Jobs = scene.Company.Jobs });
        scene.Me.Major.Add(JobScene.Major);
        var offers = JobMarket.Offers(scene.Table, scene.Me);
        // The held major alone gives 12 listings, so more than 12 shows that random offers are
        // sorted in among them.
        Assert.True(offers.Count > 12);
        Assert.Equal(offers.Select(o => o.Salary).OrderDescending(), offers.Select(o => o.Salary));
    }

    [Fact]
    public void TheOfferAtAPositionRepeatsWithinTheYearAndChangesWithIt()
    {
        using var scene = new JobScene();
        // With one trading name left, a visit yields one offer or none, so the set below follows a
        // single position.
        scene.Company.CompanysName.RemoveAt(1);
        var seen = new HashSet<(Job, int)>();
        for (var visit = 0; visit < 20; visit++)
            foreach (var offer in JobMarket.Offers(scene.Table, scene.Me)) seen.Add((offer.Job, offer.Salary));
        // Visits without an offer add nothing. One entry therefore means that some visit won and
        // that each win gave the same rung at the same salary.
        Assert.Single(seen);

        // Moves the shared random sequence on, which stands for the turn of the year here.
        Utility.RandomSequence.Random();
        var next = new HashSet<(Job, int)>();
        for (var visit = 0; visit < 20; visit++)
            foreach (var offer in JobMarket.Offers(scene.Table, scene.Me)) next.Add((offer.Job, offer.Salary));
        Assert.Single(next);
        // Only the salary has to differ; the same rung may come up again.
        Assert.NotEqual(seen.Single().Item2, next.Single().Item2);
    }

    /// <summary>
    /// The supervisor's rung asks for two years. One year is refused, while two army years, or one
    /// in the army and one elsewhere, are enough.
    /// </summary>
    public static TheoryData<bool, bool, int, int, bool> Applications => new()
    {
        // conditions hold, major held, years in a job, of them in the army, hired
        { true, true, 2, 0, true },
        { false, true, 2, 0, false },
        { true, false, 2, 0, false },
        { true, true, 1, 0, false },
        { true, true, 2, 2, true },
        { true, true, 2, 1, true },
    };

    [Theory]
    [MemberData(nameof(Applications))]
    public void AnApplicationNeedsTheConditionsTheMajorAndTheYears(bool qualified, bool major, int years, int army, bool hired)
    {
        using var scene = new JobScene();
        scene.Qualified = qualified;
        var job = scene.Supervisor;
        // The supervisor's rung has no major of its own, so it is given one to put all three
        // demands on a single job.
        job.Major = JobScene.Major;
        if (major) scene.Me.Major.Add(JobScene.Major);
        if (army > 0)
        {
            // Army years are earned through the career itself and the service is ended before the
            // application, so they count as past work.
            scene.Me.Career.SetJob(JobType.Military, 1, "陆军", 30000);
            for (var i = 0; i < army; i++) scene.Me.Career.NextYear();
            scene.Me.Career.RemoveJob();
        }
        // Starts at army, so the loop adds only the years not served there: years 2 and army 1
        // give one entry.
        for (var i = army; i < years; i++) scene.Me.Career.JobDataQueue.Enqueue(new JobData { InstanceId = 0, Employer = "甲公司", Time = 1 });

        Assert.Equal(hired, JobPanel.Apply(job, "甲集团", 210000));

        var notice = Assert.Single(scene.Dialogs);
        var line = scene.Log.Last();
        if (hired)
        {
            Assert.Equal(LifeStatus.Employed, scene.Me.LifeStatus);
            Assert.Equal((job.InstanceID, "甲集团", 0, 210000L), (scene.Me.Career.CurrentJob!.InstanceId, scene.Me.Career.CurrentJob.Employer, scene.Me.Career.CurrentJob.Time, scene.Me.Career.CurrentJob.Salary));
            Assert.Equal("恭喜入职", notice.Title);
            Assert.Contains("甲集团", notice.Text);
            Assert.Contains("主管", notice.Text);
            // The log must hold the same sentence as the notice, with "你" turned into "我".
            Assert.Equal(notice.Text.Replace("你", "我"), line);
        }
        else
        {
            Assert.Equal(LifeStatus.Unemployed, scene.Me.LifeStatus);
            Assert.Null(scene.Me.Career.CurrentJob);
            Assert.Equal("可惜", notice.Title);
            Assert.Contains("甲集团", notice.Text);
            Assert.Equal(notice.Text.Replace("你", "我"), line);
        }
    }

    [Fact]
    public void TakingAnotherJobArchivesTheOldOneAndStartsAtNoYears()
    {
        using var scene = new JobScene();
        // Three years as a clerk also cover the two that the supervisor's rung demands.
        JobScene.Employ(scene.Me, scene.Clerk, 110000, years: 3);
        Assert.True(JobPanel.Apply(scene.Supervisor, "甲集团", 220000));
        Assert.Equal(3, Assert.Single(scene.Me.Career.JobDataQueue).Time);
        Assert.Equal(0, scene.Me.Career.CurrentJob!.Time);
        Assert.Equal("主管", scene.Me.Occupation);
    }

    [Fact]
    public void TheOfferDialogNamesSalaryCompanyAndMajor()
    {
        using var scene = new JobScene();
        var dialog = JobPanel.ShowDialog(scene.Clerk, "甲公司", 1234567);
        Assert.Equal(("工作", "职员", DialogStyle.Work, DialogKind.Closable), (dialog.BandText, dialog.Title, dialog.Style, dialog.Kind));
        Assert.Equal("薪水：¥1,234,567\n公司：甲公司\n专业需求：无", dialog.Text);
        Assert.Equal(new[] { "申请职位" }, dialog.OptionTexts);
        Assert.Equal("专业需求：管理专业", JobPanel.ShowDialog(scene.Manager, "甲公司", 1).Rows[2].Text);
    }

    [Fact]
    public void AFreshAdultFindsWorkInTheShippedListings()
    {
        using var scope = new PeopleTestScope();
        // Uses the shipped table, which a JobScene would have emptied.
        var table = Database.Instance.GetDatabase<CompanyDatabase>()!;
        var free = table.Companys.SelectMany(c => c.Jobs).Count(j => j.Conditions.Count == 0 && j.Major == "" && j.ExperienceRequirement == 0);
        Assert.True(free >= 40, free + " jobs take anyone");
    }

    [Theory]
    [InlineData("你通过了面试，你的职位是{1}", "我通过了面试，我的职位是{1}")]
    [InlineData("很遗憾", "很遗憾")]
    public void TheLogRetellsTheNoticeInTheFirstPerson(string notice, string line)
    {
        using var scene = new JobScene();
        Assert.Equal(line, JobPanel.FirstPerson(notice));
    }
}
