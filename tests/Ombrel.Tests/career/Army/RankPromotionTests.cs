/*
 * Pins the promotion step for soldiers, Status.AskRaiseMilitaryRank: when the next rank is
 * granted, what the player is shown and what a relative's promotion logs. The tests set rank,
 * years and IQ, or change the second rank in the table, then call the step and compare career, log
 * and notices. One test goes through Person.NextYear instead, to check that the year is counted
 * before the promotion is tried.
 */
namespace Ombrel.Tests.Career.Army;

public class RankPromotionTests
{
    /// <summary>
    /// The army's ladder: 上等兵 and 下士 need two years in the rank below, 少尉 (the sixth rank) also an IQ
    /// of 50, 少将 is the last rank.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 50, 0)]    // a year short
    [InlineData(0, 2, 50, 1)]    // the years reached
    [InlineData(0, 9, 50, 1)]    // many years: still one rank a year
    [InlineData(4, 3, 49, 4)]    // 少尉 wants IQ 50
    [InlineData(4, 3, 50, 5)]
    [InlineData(11, 9, 100, 11)] // the last rank stays
    public void ARankIsGainedWithTheYearsAndTheConditionOfTheNext(int rank, int years, int iq, int expected)
    {
        using var scope = new ArmyScope();
        scope.Me.Iq = iq;
        scope.Serve(0, rank, years);
        Status.AskRaiseMilitaryRank(scope.Me);
        Assert.Equal(scope.Army(0).MilitaryRanks[expected].InstanceID, scope.Me.Career.CurrentJob!.InstanceId);
        // What follows holds after a promotion alone: the new rank starts at 0 years, and the old
        // one goes to the history with the years served.
        if (expected == rank) return;
        Assert.Equal(0, scope.Me.Career.CurrentJob.Time);
        Assert.Equal(scope.Army(0).MilitaryRanks[expected].Salary, scope.Me.Career.AnnualIncome());
        Assert.Equal(years, Assert.Single(scope.Me.Career.JobDataQueue).Time);
    }

    [Fact]
    public void TheYearOfTheTurnCountsBeforeItsPromotionTest()
    {
        using var scope = new ArmyScope();
        // One year is enough for the second rank here and Serve is given none, so the rank changes
        // only if NextYear adds the year before it tests.
        scope.Army(0).MilitaryRanks[1].Years = 1;
        scope.Serve(0, 0);
        scope.Me.LifeStatus = LifeStatus.MilitaryService;
        scope.Me.NextYear();
        Assert.Equal("上等兵", scope.Me.Career.GetCurrentJob<MilitaryRank>()!.Name);
    }

    /// <summary>
    /// The lowest rank earns 30000, so the rows are a rise, an equal salary and a cut. The last two
    /// still promote but leave the salary unmentioned.
    /// </summary>
    [Theory]
    [InlineData(36000, true)]
    [InlineData(30000, false)]
    [InlineData(20000, false)]
    public void ThePlayerSeesTheNewRankAndTheSalaryOnlyWhenItRises(int nextSalary, bool raised)
    {
        using var scope = new ArmyScope();
        scope.Army(0).MilitaryRanks[1].Salary = nextSalary;
        scope.Serve(0, 0, 2);
        Status.AskRaiseMilitaryRank(scope.Me);

        var notice = Assert.Single(scope.Shown());
        Assert.Equal((DialogKind.TapToClose, DialogStyle.Military, "军队", "升衔"), (notice.Kind, notice.Style, notice.BandText, notice.Title));
        var rows = new List<string> { "你的军衔从列兵升到上等兵" };
        var lines = new List<string> { "我的军衔从列兵上升到上等兵" };
        if (raised)
        {
            rows.Add("你的薪水从¥30,000上升到¥36,000");
            lines.Add("我的薪水从¥30,000上升到¥36,000");
        }
        Assert.Equal(rows, notice.Rows.Select(r => r.Text));
        Assert.Equal(lines, scope.Log);
        // The new rank's salary is taken over even when it is lower.
        Assert.Equal(nextSalary, scope.Me.Career.AnnualIncome());
    }

    [Fact]
    public void ARelativesPromotionWritesOneLineAndShowsNothing()
    {
        using var scope = new ArmyScope();
        var brother = LifeTestScope.Relative(Appellation.Brother, Gender.Male, 25);
        var navy = scope.Army(1);
        // Serve places the scope's own player, so the brother's post is set by hand.
        brother.Career.SetJob(JobType.Military, navy.MilitaryRanks[0].InstanceID, navy.Name, navy.MilitaryRanks[0].Salary);
        brother.Career.CurrentJob!.Time = 2;

        Status.AskRaiseMilitaryRank(brother);

        Assert.Empty(scope.Shown());
        Assert.Equal(new[] { "我的" + brother.LocAppellation + brother.Name + "军衔从列兵晋升至上等兵" }, scope.Log);
        Assert.Equal(navy.MilitaryRanks[1].InstanceID, brother.Career.CurrentJob!.InstanceId);
    }

    [Fact]
    public void AnArmyOrRankThatNoLongerResolvesIsLeftAlone()
    {
        using var scope = new ArmyScope();
        // Ten years would be plenty for the next rank, so it is the unknown army name that stops
        // the promotion, without a log line.
        scope.Me.Career.SetJob(JobType.Military, 1, "解散的部队", 1);
        scope.Me.Career.CurrentJob!.Time = 10;
        Status.AskRaiseMilitaryRank(scope.Me);
        Assert.Equal((1, "解散的部队"), (scope.Me.Career.CurrentJob.InstanceId, scope.Me.Career.CurrentJob.Employer));
        Assert.Empty(scope.Log);
    }
}
