/*
 * Checks who may enlist, what the enlistment dialog shows and what an application does to a
 * career, then checks the shipped army tables. The first class builds an ArmyScope per test,
 * changes its player or its armies, calls Enlistment or GameCanvas, and reads the outcome from the
 * career, the log and the dialogs shown. Where an option is pressed, the dialog is made first, the
 * dialog queue is stepped, and then comes the press. The second class starts a headless game in
 * the given language and walks the loaded MilitaryDatabase, so it tests data rather than code.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Career.Army;

public class EnlistmentTests
{
    /// <summary>
    /// The rows pin the order of the checks: at 17 the age refusal wins even for a student. A
    /// student is someone with the Student status, or with the study flag and a university place
    /// together. A player of 45 still gets the list, because an army's own age limit bites later,
    /// at the application.
    /// </summary>
    [Theory]
    [InlineData(17, LifeStatus.Student, false, false, "年满18岁才可以参军")]
    [InlineData(17, LifeStatus.Unemployed, false, false, "年满18岁才可以参军")]
    [InlineData(18, LifeStatus.Student, false, false, "在读学生不能参军")]
    [InlineData(20, LifeStatus.Unemployed, true, true, "在读学生不能参军")]
    // A drop-out keeps the study flag but has lost the place: no longer a student.
    [InlineData(20, LifeStatus.Unemployed, true, false, null)]
    [InlineData(18, LifeStatus.Unemployed, false, false, null)]
    [InlineData(45, LifeStatus.Employed, false, false, null)]
    public void OnlyAdultsWhoAreNotStudyingAreOfferedTheList(int age, LifeStatus status, bool studyFlag, bool hasPlace, string? refusal)
    {
        using var scope = new ArmyScope(age);
        scope.Me.LifeStatus = status;
        UserInfo.Instance.isStartUniversity = studyFlag;
        // University id 0 is a real place and null means none, so a check against zero would take
        // the student of the fourth row for a drop-out.
        scope.Me.University = hasPlace ? 0 : null;
        Assert.Equal(refusal, Enlistment.Refusal(scope.Me));

        // Without a window there is no list to open; the refusal is told either way.
        Assert.Null(GameCanvas.ShowMilitaryPanel());
        var shown = scope.Shown();
        if (refusal == null) Assert.Empty(shown);
        else Assert.Equal(("提示", refusal), (shown[^1].Title, shown[^1].Text));
    }

    [Fact]
    public void TheEnlistmentListShowsEveryArmyAndTheTransferListAllButTheOwn()
    {
        using var scope = new ArmyScope();
        var names = scope.Table.Militarys.Select(m => m.Name).ToList();
        Assert.Equal(names, Enlistment.Armies(false).Select(m => m.Name));
        Assert.Equal(names, Enlistment.Armies(true).Select(m => m.Name));

        // Without a job both lists are equal. From here the player serves in the army at index 1,
        // 海军, and the transfer list alone leaves it out.
        scope.Serve(1, 2);
        Assert.Equal(names, Enlistment.Armies(false).Select(m => m.Name));
        Assert.Equal(names.Where(n => n != "海军"), Enlistment.Armies(true).Select(m => m.Name));
    }

    [Theory]
    [InlineData(false, "军队", "申请")]
    [InlineData(true, "转伍", "递交申请书")]
    public void TheApplicationShowsTheLowestSalaryAsPlainDigits(bool transfer, string band, string apply)
    {
        using var scope = new ArmyScope();
        // Seven digits make a grouping separator visible: the soldier's own dialog writes this
        // figure as 1,234,567, the application must not.
        scope.Army(2).MilitaryRanks[0].Salary = 1234567;
        var dialog = Enlistment.ShowDialog(scope.Army(2), transfer);
        Assert.Equal((DialogKind.Closable, DialogStyle.Military, band, "空军"), (dialog.Kind, dialog.Style, dialog.BandText, dialog.Title));
        Assert.Equal("<b>入伍薪水：¥</b>1234567", Assert.Single(dialog.Rows).Text);
        Assert.Equal(new[] { apply, "算了吧" }, dialog.OptionTexts);
    }

    [Fact]
    public void AnEmployedPlayerWhoEnlistsKeepsTheJobInTheHistoryAndStartsAtTheLowestRank()
    {
        using var scope = new ArmyScope(25);
        scope.Me.Career.SetJob(JobType.Normal, 0, "星河科技", 50000);
        // Four years tell the archived job apart from the new rank, which starts at 0.
        scope.Me.Career.CurrentJob!.Time = 4;
        scope.Me.LifeStatus = LifeStatus.Employed;
        var history = scope.Me.Career.JobDataQueue.Count;
        var dialog = Enlistment.ShowDialog(scope.Army(0), false);
        // One step of the queue opens the dialog before its option is pressed.
        scope.Dialogs.Step();
        dialog.Press("申请");

        var job = scope.Me.Career.CurrentJob!;
        Assert.Equal((JobType.Military, 1, "陆军", 0, 30000L), (job.JobType, job.InstanceId, job.Employer, job.Time, job.Salary));
        Assert.Equal(history + 1, scope.Me.Career.JobDataQueue.Count);
        Assert.Equal(("星河科技", 4), (scope.Me.Career.JobDataQueue.Last().Employer, scope.Me.Career.JobDataQueue.Last().Time));
        Assert.Equal(LifeStatus.MilitaryService, scope.Me.LifeStatus);
        Assert.Equal(new[] { "我成功加入了陆军 列兵" }, scope.Log);
        var notice = scope.Shown()[^1];
        Assert.Equal(("军队", "你成功加入了陆军 列兵"), (notice.Title, notice.Text));
    }

    [Fact]
    public void ATransferRestartsAtTheNewArmysLowestRankAndKeepsTheYearsServed()
    {
        using var scope = new ArmyScope();
        // Rank index 5 with two years served. The transfer falls back to index 0 of the new army
        // at 33000, and the total stays 2 because the old post goes to the history with its years.
        scope.Serve(0, 5, 2);
        Assert.True(Enlistment.Apply(scope.Army(1), scope.Army(1).MilitaryRanks[0].Salary));
        Assert.Equal("海军的列兵", scope.Me.Career.JobDesc());
        Assert.Equal(33000, scope.Me.Career.AnnualIncome());
        Assert.Equal(2, scope.Me.Career.TotalTime(JobType.Military));
    }

    /// <summary>
    /// A recruit of 20 with health 90 gets into every shipped army, so each row moves one value out
    /// of reach: the age to 36, or the health to 79.
    /// </summary>
    [Theory]
    [InlineData(36, 90, 0)]
    [InlineData(20, 79, 2)]
    public void AnApplicationTheArmyRefusesIsLoggedAndToldAndChangesNothing(int age, int health, int army)
    {
        using var scope = new ArmyScope(age);
        scope.Me.Health = health;
        var military = scope.Army(army);
        Assert.False(Enlistment.Apply(military, 1));
        Assert.Null(scope.Me.Career.CurrentJob);
        Assert.Equal(LifeStatus.Unemployed, scope.Me.LifeStatus);
        var line = "我的" + military.Name + "申请被拒绝";
        // A refusal uses one sentence for the log and the notice, while a success says 我 in the
        // log and 你 in the notice.
        Assert.Equal(new[] { line }, scope.Log);
        var notice = scope.Shown()[^1];
        Assert.Equal(("可惜", line), (notice.Title, notice.Text));
    }
}

/// <summary>
/// Runs on the shipped tables, so a bad edit to one language's armies fails here, in most checks
/// with the army's name as the message.
/// </summary>
public class ArmyContentTests
{
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.English)]
    public void EveryLanguageHasThreeArmiesOfSixRanksThatAHealthyAdultMayJoin(SystemLanguage language)
    {
        using var localization = new LocalizationTestScope(shippedAssets: true);
        // Locals under using are disposed in reverse order, so the game ends before the
        // localization scope does.
        using var game = HeadlessGame.Start(1, language: language);
        var table = Database.Instance.GetDatabase<MilitaryDatabase>()!;
        Assert.True(table.Militarys.Count >= 3);
        var recruit = new Person { Age = 20, Health = 90, Iq = 50 };
        foreach (var army in table.Militarys)
        {
            Assert.True(army.MilitaryRanks.Count >= 6, army.Name);
            Assert.False(string.IsNullOrEmpty(army.Icon), army.Name);
            Assert.True(new Condition(recruit).CheckConditions(army.ConditionMethods, null), army.Name);
            // A recruit arrives with no years, so the entry rank may not ask for any.
            Assert.Equal(0, army.MilitaryRanks[0].Years);
            // Zipping the list with itself shifted by one gives neighbouring pairs, (0, 1) to (4,
            // 5) for six ranks. Pay must rise strictly, and a rank above the first needs 1 to 10
            // years in the one below.
            foreach (var (lower, higher) in army.MilitaryRanks.Zip(army.MilitaryRanks.Skip(1)))
            {
                Assert.True(higher.Salary > lower.Salary, army.Name + " " + higher.Name);
                Assert.InRange(higher.Years, 1, 10);
                // A rank may go without a condition, but a named one must be registered, which
                // catches a misspelt name in the table.
                Assert.True(string.IsNullOrEmpty(higher.Condition.Name) || ConditionRegistry.IsRegistered(higher.Condition.Name), higher.Condition.Name);
            }
        }
    }
}
