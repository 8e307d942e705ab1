/*
 * Takes a civilian job through its steps in Status and Influence: raise, promotion, demotion,
 * dismissal and resignation, plus the job dialog, for the player and for a relative. JobScene
 * supplies a company whose rungs run from Clerk over Supervisor to Manager; Employ puts the player
 * on a rung and Father makes a relative who holds one. A test calls a step, then reads the career,
 * the notices in Dialogs and the lines in Log. The player's notices say 你 and the log says 我,
 * while a relative's steps are told in the log. The player's requests are counted in UserInfo's
 * YearData, which limits them within a year.
 */
namespace Ombrel.Tests.Career.Jobs;

public class CareerStepsTests
{
    [Fact]
    public void AGrantedRaiseShowsAndLogsTheNewSalaryAndItsPercentage()
    {
        using var scene = new JobScene();
        JobScene.Employ(scene.Me, scene.Clerk, 100000);

        Status.AskRaiseMoney(scene.Me, true);

        Assert.Equal(110000, scene.Me.Career.AnnualIncome());
        var notice = Assert.Single(scene.Dialogs);
        Assert.Equal(("工作", "申请加薪", DialogKind.TapToClose, DialogStyle.Work), (notice.BandText, notice.Title, notice.Kind, notice.Style));
        // A tenth is added, 100000 to 110000. The notice breaks the line where the log has a
        // comma.
        Assert.Equal("甲公司接受了你的加薪要求\n你的薪水被提升到了¥110,000，增加了10.00%", notice.Text);
        Assert.Equal("甲公司接受了我的加薪要求，我的薪水被提升到了¥110,000，增加了10.00%", scene.Log.Last());
    }

    [Fact]
    public void ASecondRaiseRequestInTheYearIsRefused()
    {
        using var scene = new JobScene();
        JobScene.Employ(scene.Me, scene.Clerk, 100000);
        // The first call is granted and uses up the year's request, so the second is refused and
        // the salary stays at 110000.
        Status.AskRaiseMoney(scene.Me, true);
        Status.AskRaiseMoney(scene.Me, true);

        Assert.Equal(110000, scene.Me.Career.AnnualIncome());
        Assert.Equal("甲公司拒绝了你的加薪要求", scene.Dialogs.Last().Text);
        Assert.Equal("甲公司拒绝了我的加薪要求", scene.Log.Last());
    }

    /// <summary>
    /// 120000 is the top of the clerk's range. Both rows are refused alike; the flag decides
    /// whether the player sees a notice.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AtTheTopOfTheRangeARaiseIsRefusedAndTheYearsRequestUsed(bool active, int notices)
    {
        using var scene = new JobScene();
        JobScene.Employ(scene.Me, scene.Clerk, 120000);
        Status.AskRaiseMoney(scene.Me, active);

        Assert.Equal(120000, scene.Me.Career.AnnualIncome());
        Assert.Equal(notices, scene.Dialogs.Count);
        // CheckFirstDoSomething answers true while the key is unused in the year, so false shows
        // that the refused request was counted.
        Assert.False(UserInfo.Instance.YearData!.CheckFirstDoSomething(Status.AskRaiseMoneyKey));
    }

    [Fact]
    public void ARelativesRaiseIsWrittenToTheLifeLog()
    {
        using var scene = new JobScene();
        var father = scene.Father(scene.Clerk, 100000);
        // A relative's raise may fail to come on a given call, so the step is repeated until the
        // salary moves. The limit of 64 keeps a broken step from looping for ever and lets the
        // check below fail instead.
        for (var i = 0; i < 64 && father.Career.AnnualIncome() == 100000; i++) Status.AskRaiseMoney(father, false);

        Assert.Equal(110000, father.Career.AnnualIncome());
        Assert.Equal(Utility.Text.Format("我的{0}{1}薪水被提升到了¥110,000，增加了10.00%", father.LocAppellation, father.Name), scene.Log.Last());
        Assert.Empty(scene.Dialogs);
    }

    /// <summary>
    /// The ratio is a fraction of one: 0.12345 is 12.345 percent and rounds to 12.35%, and ratios
    /// above 1 are not capped.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "10.00%")]
    [InlineData(0.12345f, "12.35%")]
    [InlineData(1.5f, "150.00%")]
    public void PercentagesHaveTwoDecimals(float ratio, string text) => Assert.Equal(text, CareerText.Percent(ratio));

    [Fact]
    public void APromotionMovesUpOneRungAndTellsOfTheHigherSalary()
    {
        using var scene = new JobScene();
        // Two years are enough for the next rung; the test after this one shows that one year is
        // not.
        JobScene.Employ(scene.Me, scene.Clerk, 100000, years: 2);

        Status.AskRaiseJob(scene.Me, true);

        var job = scene.Me.Career.CurrentJob!;
        Assert.Equal((scene.Supervisor.InstanceID, "甲公司", 0), (job.InstanceId, job.Employer, job.Time));
        // The new salary is not a fixed figure, so its range is checked and the expected texts
        // below are built from what the job really got.
        Assert.InRange(job.Salary, 200000, 239999);
        Assert.Equal(2, Assert.Single(scene.Me.Career.JobDataQueue).Time);
        var notice = Assert.Single(scene.Dialogs);
        Assert.Equal("申请升职", notice.Title);
        // The increase is measured against the old salary: a new salary of 200000 would read
        // 100.00%.
        var pct = CareerText.Percent((job.Salary - 100000) / 100000f);
        var money = CareerText.Money(job.Salary);
        Assert.Equal("你升职了\n你的职位从职员上升到主管\n你的薪水被提升到了¥" + money + "，增加了" + pct, notice.Text);
        // The log tells the salary first, then the acceptance and the position, while the notice
        // puts the position before the salary.
        Assert.Equal(new[] { "我的薪水被提升到了¥" + money + "，增加了" + pct, "甲公司接受了我的升职申请", "我的职位从职员上升到主管" }, scene.Log.TakeLast(3));
    }

    [Fact]
    public void APromotionRefusedForTooFewYearsUsesTheYearsRequest()
    {
        using var scene = new JobScene();
        JobScene.Employ(scene.Me, scene.Clerk, 100000, years: 1);
        Status.AskRaiseJob(scene.Me, true);
        // This ages the job but does not start a new year for requests. The clerk now has the 2
        // years needed, so the second refusal comes from the used request.
        scene.Me.Career.NextYear();
        Status.AskRaiseJob(scene.Me, true);

        Assert.Equal(scene.Clerk.InstanceID, scene.Me.Career.CurrentJob!.InstanceId);
        Assert.Equal(new[] { "甲公司拒绝了你的升职申请", "甲公司拒绝了你的升职申请" }, scene.Dialogs.Select(d => d.Text));
        Assert.Equal("甲公司拒绝了我的升职申请", scene.Log.Last());
    }

    [Theory]
    [InlineData(false, true)]   // the next rung's conditions fail
    [InlineData(true, false)]   // its major is not held
    public void APromotionNeedsTheNextRungsConditionsAndMajor(bool qualified, bool major)
    {
        using var scene = new JobScene();
        scene.Qualified = qualified;
        if (major) scene.Me.Major.Add(JobScene.Major);
        // Five years are given so that the row's failing condition or missing major is what stops
        // the promotion. Unlike a lack of years, this refusal leaves the year's request unused.
        JobScene.Employ(scene.Me, scene.Supervisor, 200000, years: 5);
        Status.AskRaiseJob(scene.Me, true);

        Assert.Equal(scene.Supervisor.InstanceID, scene.Me.Career.CurrentJob!.InstanceId);
        Assert.Equal("甲公司拒绝了你的升职申请", Assert.Single(scene.Dialogs).Text);
        // Not eligible: the year's request is still there.
        Assert.True(UserInfo.Instance.YearData!.CheckFirstDoSomething(Status.AskRaiseJobKey));
    }

    [Fact]
    public void AtTheTopRungThePlayerLearnsThereIsNothingHigherAndARelativeIsLeftAlone()
    {
        using var scene = new JobScene();
        JobScene.Employ(scene.Me, scene.Manager, 400000, years: 9);
        var father = scene.Father(scene.Manager, 400000, years: 9);
        // Counted after both have their jobs, so a line written by either promotion attempt would
        // show.
        var lines = scene.Log.Count;

        Status.AskRaiseJob(scene.Me, true);
        Status.AskRaiseJob(father, false);

        var notice = Assert.Single(scene.Dialogs);
        Assert.Equal(("升职", "你偷偷打探了一下公司情况，发现该公司没有更高级的职位了"), (notice.Title, notice.Text));
        Assert.Equal(lines, scene.Log.Count);
        Assert.Equal(scene.Manager.InstanceID, father.Career.CurrentJob!.InstanceId);
    }

    [Fact]
    public void APromotionToALowerSalaryTellsOfNoSalaryForThePlayerOrARelative()
    {
        using var scene = new JobScene();
        // 300000 is more than the 200000 to 239999 seen for a new 主管, so moving up lowers the pay.
        // The promotion still goes through, and notice and log keep silent about the salary.
        JobScene.Employ(scene.Me, scene.Clerk, 300000, years: 2);
        var father = scene.Father(scene.Clerk, 300000, years: 2);

        Status.AskRaiseJob(scene.Me, true);
        Status.AskRaiseJob(father, false);

        Assert.Equal("你升职了\n你的职位从职员上升到主管", Assert.Single(scene.Dialogs).Text);
        Assert.Equal(new[] { "甲公司接受了我的升职申请", "我的职位从职员上升到主管", Utility.Text.Format("我的{0}{1}职位从职员上升到主管", father.LocAppellation, father.Name) },
            scene.Log.TakeLast(3));
        Assert.Equal(scene.Supervisor.InstanceID, father.Career.CurrentJob!.InstanceId);
    }

    [Fact]
    public void ARelativesPromotionLogsTheRungAndTheSalary()
    {
        using var scene = new JobScene();
        var father = scene.Father(scene.Clerk, 100000, years: 2);
        Status.AskRaiseJob(father, false);

        var salary = CareerText.Money(father.Career.AnnualIncome());
        // For a relative the position comes first, and the salary line gives the old and new
        // amounts where the player's gives a percentage.
        Assert.Equal(new[]
        {
            Utility.Text.Format("我的{0}{1}职位从职员上升到主管", father.LocAppellation, father.Name),
            Utility.Text.Format("我的{0}{1}薪水从¥100,000上升到¥{2}", father.LocAppellation, father.Name, salary),
        }, scene.Log.TakeLast(2));
        Assert.Empty(scene.Dialogs);
    }

    [Fact]
    public void ADemotionShowsBareSalariesAndLogsGroupedOnes()
    {
        // Lazy makes the job's dismissal conditions hold; without that Demote changes nothing.
        using var scene = new JobScene { Lazy = true };
        JobScene.Employ(scene.Me, scene.Supervisor, 1220000, years: 3);

        Status.Demote(scene.Me);

        var job = scene.Me.Career.CurrentJob!;
        Assert.Equal((scene.Clerk.InstanceID, "甲公司", 0), (job.InstanceId, job.Employer, job.Time));
        Assert.InRange(job.Salary, 100000, 119999);
        var notice = Assert.Single(scene.Dialogs);
        Assert.Equal("被降职", notice.Title);
        // The same salary reads 1220000 in the notice and 1,220,000 in the log. The new one is
        // read back from the job, as its exact value is not fixed.
        Assert.Equal("你被降职了\n你的职位从主管降低到职员\n你的薪水从¥1220000降低到¥" + job.Salary, notice.Text);
        Assert.Equal(new[] { "我的职位从主管降低到职员", "我的薪水从¥1,220,000降低到¥" + CareerText.Money(job.Salary) }, scene.Log.TakeLast(2));
        Assert.Equal(LifeStatus.Employed, scene.Me.LifeStatus);
    }

    [Fact]
    public void ARelativesDemotionIsLogged()
    {
        using var scene = new JobScene { Lazy = true };
        // A father on the middle rung has one below to fall to, so he is moved down and not
        // dismissed. Both his salaries are grouped in the log.
        var father = scene.Father(scene.Supervisor, 210000);
        Status.Demote(father);

        var salary = CareerText.Money(father.Career.AnnualIncome());
        Assert.Equal(new[]
        {
            Utility.Text.Format("我的{0}{1}职位从主管降低到职员", father.LocAppellation, father.Name),
            Utility.Text.Format("我的{0}{1}薪水从¥210,000降低到¥{2}", father.LocAppellation, father.Name, salary),
        }, scene.Log.TakeLast(2));
    }

    [Fact]
    public void AtTheLowestRungThePlayerIsDismissedWithAMonthsSalaryPerYear()
    {
        using var scene = new JobScene { Lazy = true };
        // The severance is a twelfth of the yearly salary for each year in the job: 120000 / 12 =
        // 10000, times 7 years gives 70000.
        JobScene.Employ(scene.Me, scene.Clerk, 120000, years: 7);
        Status.SwitchLifeStatues(LifeStatus.Employed);
        // Read after the setup, so the difference below is the severance alone.
        var money = scene.Me.BankAccount.Money;

        // There is no rung below the clerk's, so the demotion becomes a dismissal, and the job
        // goes to the history with its 7 years.
        Status.Demote(scene.Me);

        Assert.Equal(70000, scene.Me.BankAccount.Money - money);
        Assert.Equal(LifeStatus.Unemployed, scene.Me.LifeStatus);
        Assert.Null(scene.Me.Career.CurrentJob);
        Assert.Equal(7, Assert.Single(scene.Me.Career.JobDataQueue).Time);
        var notice = Assert.Single(scene.Dialogs);
        Assert.Equal(("辞退", "你被甲公司辞退了"), (notice.Title, notice.Text));
        Assert.Equal("我被甲公司辞退了", scene.Log.Last());
    }

    [Fact]
    public void ADismissedRelativeLosesTheJobButNotTheStatus()
    {
        using var scene = new JobScene { Lazy = true };
        var father = scene.Father(scene.Clerk, 100000);
        Status.Demote(father);

        Assert.Null(father.Career.CurrentJob);
        // Dismissal switches the player to Unemployed, but a relative keeps the Employed status
        // without having a job.
        Assert.Equal(LifeStatus.Employed, father.LifeStatus);
        Assert.Equal(Utility.Text.Format("我的{0}{1}被甲公司辞退了", father.LocAppellation, father.Name), scene.Log.Last());
    }

    [Theory]
    [InlineData(false, 0, true)]    // the dismissal conditions fail, at the lowest rung
    [InlineData(true, 1, false)]    // a rung without dismissal conditions
    public void NeitherTheYearNorAnEventMovesAJobWhoseDismissalConditionsDoNotHold(bool lazy, int rung, bool keepConditions)
    {
        using var scene = new JobScene { Lazy = lazy };
        var job = scene.Company.Jobs[rung];
        // With Lazy on, the emptied list shows that a job without dismissal conditions counts as
        // one that does not dismiss, not as one whose conditions all hold.
        if (!keepConditions) job.DismissConditions.Clear();
        JobScene.Employ(scene.Me, job, 200000);
        // Both ways to lose a job are tried in turn, the yearly Demote and the event's Dismiss,
        // and neither may move the job or show a notice.
        Status.Demote(scene.Me);
        Influence.Dismiss();
        Assert.Equal(job.InstanceID, scene.Me.Career.CurrentJob!.InstanceId);
        Assert.Empty(scene.Dialogs);
    }

    [Fact]
    public void ARetiredPersonIsNotDemoted()
    {
        using var scene = new JobScene { Lazy = true };
        var father = scene.Father(scene.Supervisor, 200000);
        // Lazy and the middle rung would get an employed father demoted, so the status is what
        // protects him.
        father.LifeStatus = LifeStatus.Retirement;
        Status.Demote(father);
        Assert.Equal(scene.Supervisor.InstanceID, father.Career.CurrentJob!.InstanceId);
    }

    [Fact]
    public void AnEventDismissesThePlayerUnderTheJobsOwnConditions()
    {
        using var scene = new JobScene { Lazy = true };
        JobScene.Employ(scene.Me, scene.Supervisor, 240000, years: 2);
        // The event skips the rung below: where Demote would make a 主管 a 职员, Dismiss ends the job
        // at once.
        Influence.Dismiss();
        Assert.Null(scene.Me.Career.CurrentJob);
        Assert.Equal(LifeStatus.Unemployed, scene.Me.LifeStatus);
        Assert.Equal("我被甲公司辞退了", scene.Log.Last());
    }

    [Fact]
    public void TheJobDialogShowsTheJobAndItsFourRequests()
    {
        using var scene = new JobScene();
        // The employer is named 甲集团 here, unlike in the other tests, and the dialog must show that
        // name. The seven digits make the grouping of the salary visible.
        JobScene.Employ(scene.Me, scene.Supervisor, 1234567, years: 4, company: "甲集团");
        var dialog = Status.ShowJobPanel()!;
        Assert.Equal(("工作", "主管", DialogKind.Closable), (dialog.BandText, dialog.Title, dialog.Kind));
        Assert.Equal("职业：主管\n公司：甲集团\n工作年限：4年\n薪水：¥1,234,567", dialog.Text);
        Assert.Equal(new[] { "申请加薪", "申请升职", "辞职", "跳槽" }, dialog.OptionTexts);
    }

    [Fact]
    public void WithoutAJobThereIsNoJobDialog()
    {
        using var scene = new JobScene();
        // A null result and an empty dialog list: callers must be ready for no dialog.
        Assert.Null(Status.ShowJobPanel());
        Assert.Empty(scene.Dialogs);
    }

    [Fact]
    public void ResigningAsksFirstAndLeavesWithoutSeverance()
    {
        using var scene = new JobScene();
        JobScene.Employ(scene.Me, scene.Supervisor, 200000, years: 4);
        Status.SwitchLifeStatues(LifeStatus.Employed);
        var money = scene.Me.BankAccount.Money;

        var question = Status.ResignJob("甲公司", "主管");
        Assert.Equal(("辞职", "是否确定真的要辞职"), (question.Title, question.Text));
        Assert.Equal(new[] { "确定", "我再想想" }, question.OptionTexts);
        // Thinking again closes the question and leaves the job alone. The confirmed path is then
        // run by calling SureResignJob directly, not through the question.
        Status.CancelResignJob(question);
        Assert.True(question.IsClosing);
        Assert.NotNull(scene.Me.Career.CurrentJob);

        Status.SureResignJob("甲公司", "主管");
        Assert.Null(scene.Me.Career.CurrentJob);
        Assert.Equal(LifeStatus.Unemployed, scene.Me.LifeStatus);
        // Four years in the job bring no severance here, while a dismissal pays for the years
        // served.
        Assert.Equal(money, scene.Me.BankAccount.Money);
        Assert.Equal(("自由了", "你辞去了甲公司的主管一职"), (scene.Dialogs.Last().Title, scene.Dialogs.Last().Text));
        Assert.Equal("我辞去了甲公司的主管一职", scene.Log.Last());
    }

    [Fact]
    public void TheYearlyStepMayRaiseOrPromoteAnEmployedRelative()
    {
        using var scene = new JobScene();
        var father = scene.Father(scene.Clerk, 100000, years: 2);
        // A single year may bring neither a raise nor a promotion, so up to ten are run, stopping
        // at the first change of rung or salary.
        for (var year = 0; year < 10 && father.Career.CurrentJob!.InstanceId == scene.Clerk.InstanceID && father.Career.AnnualIncome() == 100000; year++)
            father.NextYear();
        // The salary covers both outcomes, because a promotion to 主管 starts at 200000 or more.
        Assert.True(father.Career.AnnualIncome() != 100000, "ten years without a raise or a promotion");
    }
}
