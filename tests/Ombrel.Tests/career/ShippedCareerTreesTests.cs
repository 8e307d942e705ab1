/*
 * Plays two event trees from the shipped pools and checks what the chosen option does to job,
 * salary, status and log. Open finds a tree by pool and name, starts it on the EventTimeline and
 * returns its first dialog, on which the test presses an option by its caption. The scope has to
 * exist before Open is called, because it supplies the player and the dialogs.
 */
using Ombrel.Tests.Career.Army;

namespace Ombrel.Tests.Career;

/// <summary>Two shipped career trees played to their choice: leaving the army asks for the discharge, and the headhunter's raise is one.</summary>
public class ShippedCareerTreesTests
{
    static DialogData Open(HeadlessDialogPresenter dialogs, string pool, string tree)
    {
        // Single throws if the pool holds no tree of that name or more than one, so a renamed tree
        // fails here and not at a later check.
        var root = EventPools.Get(pool)!.Trees.Single(t => t.Name == tree).Root;
        EventTimeline.Instance.ProgressEvent(null, root, AnimType.Scale, null);
        return dialogs.Next();
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]   // the army's own rule: three years before a discharge
    public void HangingUpTheUniformAsksForTheDischargeNotTheDismissal(int years, bool discharged)
    {
        using var scope = new ArmyScope(age: 23);
        scope.Serve(0, 0, years);
        Open(scope.Dialogs, "ArmedForce", "LeaveTheService").Press("脱下军装");
        scope.Dialogs.Step();

        // The request is logged whatever the answer; only the next line tells the outcomes apart.
        // Three years of service end in discharge, two leave the player in uniform with the
        // military job.
        Assert.Contains("我向连队递交了退役申请。", scope.Log);
        Assert.Contains(discharged ? "我退役了" : "我申请退役失败了", scope.Log);
        Assert.DoesNotContain("我被开除军籍了", scope.Log);
        Assert.DoesNotContain(scope.Shown(), d => d.Title == "开除");
        Assert.Equal(discharged ? LifeStatus.Unemployed : LifeStatus.MilitaryService, scope.Me.LifeStatus);
        Assert.Equal(!discharged, scope.Me.Career.HasJob(JobType.Military));
    }

    [Fact]
    public void TheHeadhuntersRaiseRaisesTheSalaryByTheTwentyPerCentItAnnounces()
    {
        using var scope = new LifeTestScope(age: 30);
        var company = Database.Instance.GetDatabase<CompanyDatabase>()!.Companys[0];
        scope.Me.Career.SetJob(JobType.Normal, company.Jobs[0].InstanceID, company.CompanysName[0], 100_000);
        scope.Me.Career.CurrentJob!.Time = 3;
        scope.Me.HavingStudiedAtTheUniversity = true;
        Status.SwitchLifeStatues(LifeStatus.Employed);
        // Read just before the tree is played, so the last check shows that the raise alters the
        // salary (100,000 × 1.2 = 120,000) and pays nothing into the account.
        var money = scope.Me.BankAccount.Money;

        Open(scope.Game.Dialogs, "Job", "Headhunter").Press("拿着聘书去谈加薪");
        var told = scope.Game.Dialogs.Next();

        Assert.Contains("百分之二十", told.Text);
        Assert.Equal(120_000, scope.Me.Career.CurrentJob!.Salary);
        Assert.Contains("我的薪水从¥100,000上升到¥120,000", scope.Log);
        Assert.Equal(money, scope.Me.BankAccount.Money);
    }
}
