/*
 * Drives the dialogs of a serving soldier through Status: the rank dialog with its transfer,
 * discharge and desertion options, the questions asked before leaving, and dismissal by the army.
 * A test usually places the player with ArmyScope.Serve, opens a dialog, steps the queue and
 * presses an option, then compares the notice, log, life status and career. A question stays in
 * the list of shown dialogs after its answer, so the outcome is read from the last entry.
 * Desertion depends on a random draw, which is fixed by seeding EngineRandom with a seed found by
 * search.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Career.Army;

public class MilitaryDialogTests
{
    /// <summary>
    /// Opens the rank dialog and steps the queue once, so that callers can press an option. The
    /// player must already hold a rank that resolves, as ShowMilitaryPanel returns null otherwise.
    /// </summary>
    static DialogData Open(ArmyScope scope)
    {
        var dialog = Status.ShowMilitaryPanel()!;
        scope.Dialogs.Step();
        Assert.True(dialog.IsOpen);
        return dialog;
    }

    [Fact]
    public void TheDialogShowsTheRankArmyAllYearsServedAndTheCatalogueSalary()
    {
        using var scope = new ArmyScope();
        // Two years in one army and one in another must add up to 3年. The second post's year is
        // set after SetJob, because a new position starts at 0.
        scope.Serve(1, 1, 2);
        scope.Me.Career.SetJob(JobType.Military, scope.Army(0).MilitaryRanks[0].InstanceID, "陆军", 1);
        scope.Me.Career.CurrentJob!.Time = 1;
        var rank = scope.Army(0).MilitaryRanks[0];
        // The table's salary is changed after the job was taken at a salary of 1, so the row
        // proves that the dialog reads the rank's entry and not the career's stored figure.
        rank.Salary = 1234567;

        var dialog = Open(scope);
        Assert.Equal((DialogKind.Closable, DialogStyle.Military, "军队", "列兵"), (dialog.Kind, dialog.Style, dialog.BandText, dialog.Title));
        Assert.Equal(new[] { "军衔：列兵", "军队：陆军", "军龄：3年", "薪水：¥1,234,567" }, dialog.Rows.Select(r => r.Text));
    }

    [Theory]
    [InlineData(false, new[] { "转调", "退伍", "继续服役" })]
    [InlineData(true, new[] { "转调", "退伍", "逃役", "继续服役" })]
    public void DesertionIsOfferedOnlyInTheAdultBuild(bool r18, string[] options)
    {
        using var scope = new ArmyScope();
        // Set before the dialog is made. With the flag off 逃役 is missing and the other three
        // options keep their order.
        AppConfigure.SetR18ForTests(r18);
        scope.Serve(0, 0);
        Assert.Equal(options, Open(scope).OptionTexts);
    }

    [Fact]
    public void NoDialogWithoutARankThatResolves()
    {
        using var scope = new ArmyScope();
        Assert.Null(Status.ShowMilitaryPanel());
        // The id 1 belongs to a real rank, but no army has this name, and that alone is enough to
        // give no dialog.
        scope.Me.Career.SetJob(JobType.Military, 1, "解散的部队", 1);
        Assert.Null(Status.ShowMilitaryPanel());
        Assert.Empty(scope.Shown());
    }

    /// <summary>Without a window the transfer list cannot open, so a granted transfer shows nothing; a refused one says why.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(11, true)]
    public void TransferIsOpenFromTheThirdRank(int rank, bool granted)
    {
        using var scope = new ArmyScope();
        // Ranks count from 0: index 1 is the second rank and is refused, index 2 is the third and
        // the first to be allowed.
        scope.Serve(2, rank);
        Assert.Equal(granted, Status.CanTransfer(scope.Me.Career.GetCurrentJob<MilitaryRank>()!));
        var dialog = Open(scope);
        dialog.Press("转调");
        var shown = scope.Shown();
        Assert.True(dialog.IsDestroyed);
        // The single entry is the soldier's own dialog, which stays listed after it is destroyed.
        if (granted) Assert.Single(shown);
        else Assert.Equal(("提示", "下士及以上才可以转调"), (shown[^1].Title, shown[^1].Text));
    }

    /// <summary>
    /// Three years are needed over all armies together: {2, 1} passes with 2 + 1 = 3 although
    /// neither term is enough, and {2, 0} fails with 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, false)]
    [InlineData(new[] { 3 }, true)]
    [InlineData(new[] { 2, 0 }, false)]
    [InlineData(new[] { 2, 1 }, true)]
    [InlineData(new[] { 1, 1, 1 }, true)]
    public void DischargeCountsTheYearsOfEveryArmy(int[] years, bool granted)
    {
        using var scope = new ArmyScope();
        // Entry i is served in army i. The last term is the current job and the earlier ones lie
        // in the history, so the sum must read both.
        for (var i = 0; i < years.Length; i++) scope.Serve(i, 0, years[i]);

        // In the rows with one or three terms this is not the name of the army served, and the
        // result still follows the years in the career.
        var ask = Status.ResignMilitary("海军", "列兵");
        scope.Dialogs.Step();
        Assert.Equal(("退役", "是否确定真的要退役"), (ask.Title, ask.Text));
        Assert.Equal(new[] { "确定", "我再想想" }, ask.OptionTexts);
        ask.Press("确定");

        var notice = scope.Shown()[^1];
        Assert.Equal((DialogKind.TapToClose, DialogStyle.Military, "退役"), (notice.Kind, notice.Style, notice.Title));
        if (granted)
        {
            Assert.Equal("你退役了", notice.Text);
            Assert.Equal(new[] { "我退役了" }, scope.Log);
            Assert.Equal(LifeStatus.Unemployed, scope.Me.LifeStatus);
            Assert.Null(scope.Me.Career.CurrentJob);
            // Leaving archives the last term as well, so no years are lost although there is no
            // current job.
            Assert.Equal(years.Sum(), scope.Me.Career.TotalTime(JobType.Military));
        }
        else
        {
            Assert.Equal("服役年限不够，申请退役失败", notice.Text);
            Assert.Equal(new[] { "我申请退役失败了" }, scope.Log);
            Assert.Equal(LifeStatus.MilitaryService, scope.Me.LifeStatus);
            Assert.True(scope.Me.Career.HasJob(JobType.Military));
        }
    }

    [Fact]
    public void ThinkingAgainLeavesTheSoldierInTheArmy()
    {
        using var scope = new ArmyScope();
        // Five years would be enough for a discharge, so it is the answer that keeps the soldier
        // in. The one dialog listed afterwards is the question: thinking again adds no notice.
        scope.Serve(0, 0, 5);
        var ask = Status.ResignMilitary("陆军", "列兵");
        scope.Dialogs.Step();
        ask.Press("我再想想");
        Assert.Single(scope.Shown());
        Assert.True(scope.Me.Career.HasJob(JobType.Military));
    }

    /// <summary>A seed whose first draw in [0, 100) is <paramref name="draw"/>: the engine's generator is .NET's seeded one.</summary>
    static int SeedDrawing(int draw) => Enumerable.Range(0, 100000).First(s => new Random(s).Next(0, 100) == draw);

    /// <summary>
    /// Draws 0 to 9 get away and 10 to 99 are caught; the rows stand at both ends of each range.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(99, false)]
    public void OneDesertionInTenGetsAwayAndEitherWayCostsMorality(int draw, bool away)
    {
        using var scope = new ArmyScope();
        scope.Serve(0, 3, 1);
        scope.Me.Moral = 100;
        // Seeded right before the question, since a draw in between would shift the sequence and
        // the row's number would no longer decide the escape.
        EngineRandom.Seed(SeedDrawing(draw));

        var ask = Status.LeaveMilitary("陆军", "中士");
        scope.Dialogs.Step();
        Assert.Equal(("逃役", "是否确定真的要逃役"), (ask.Title, ask.Text));
        ask.Press("确定");

        var notice = scope.Shown()[^1];
        Assert.Equal((DialogKind.TapToClose, DialogStyle.Military, "逃役"), (notice.Kind, notice.Style, notice.Title));
        // The loss is 30 to 59 in both outcomes, leaving 41 to 70 of 100. It is checked as a range
        // because the seed search fixes the first draw alone.
        Assert.InRange(scope.Me.Moral, 100 - 59, 100 - 30);
        Assert.Equal(away, UserInfo.Instance.isLeaveMilitarySuccess);
        if (away)
        {
            Assert.Equal("你逃役成功了", notice.Text);
            Assert.Equal(new[] { "我逃役了" }, scope.Log);
            Assert.Equal(LifeStatus.Unemployed, scope.Me.LifeStatus);
            Assert.Null(scope.Me.Career.CurrentJob);
        }
        else
        {
            Assert.Equal("逃役失败，被抓入狱", notice.Text);
            Assert.Equal(new[] { "我逃役失败了，被抓入狱", "我因逃役入狱3年" }, scope.Log);
            Assert.Contains(scope.Texts, t => t.Contains("Caught deserting from 陆军: 3 years"));
            // PrisinYears holds the whole sentence, while AlreadyPrisonYears starts from 0.
            Assert.Equal((LifeStatus.Prison, 3, 0), (scope.Me.LifeStatus, UserInfo.Instance.PrisinYears, UserInfo.Instance.AlreadyPrisonYears));
            Assert.Null(scope.Me.Career.CurrentJob);
        }
    }

    [Fact]
    public void ADeserterAtLargeIsSentencedAtTheNextYearTurnOnce()
    {
        using var scope = new ArmyScope();
        scope.Serve(0, 0, 1);
        // A draw of 5 lies below 10, so the escape works and leaves the flag that the next
        // UpdateAge acts on.
        EngineRandom.Seed(SeedDrawing(5));
        Status.SureLeaveMilitary("陆军", "列兵");
        Assert.True(UserInfo.Instance.isLeaveMilitarySuccess);

        scope.Dialogs.CloseAll();
        UserInfo.Instance.UpdateAge();
        // The turn that passes the sentence also clears the flag, so the same escape is not
        // punished again a year later. The term is 4 years here, against 3 for a deserter caught
        // at once.
        Assert.False(UserInfo.Instance.isLeaveMilitarySuccess);
        Assert.Equal((LifeStatus.Prison, 4), (scope.Me.LifeStatus, UserInfo.Instance.PrisinYears));
    }

    [Fact]
    public void TheArmyDismissesWhateverJobThePlayerHolds()
    {
        using var scope = new ArmyScope();
        scope.Serve(0, 2, 1);
        Status.DismissedByTheArmy(scope.Me);
        var notice = scope.Shown()[^1];
        Assert.Equal(("开除", "你被开除军籍了", DialogStyle.Military), (notice.Title, notice.Text, notice.Style));
        Assert.Equal(new[] { "我被开除军籍了" }, scope.Log);
        Assert.Equal(LifeStatus.Unemployed, scope.Me.LifeStatus);
        Assert.Null(scope.Me.Career.CurrentJob);
        // The one entry is the post just lost: dismissal moves it to the history and does not
        // erase it.
        Assert.Single(scope.Me.Career.JobDataQueue);
    }
}
