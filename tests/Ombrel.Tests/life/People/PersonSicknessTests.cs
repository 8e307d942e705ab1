/*
 * Checks how sicknesses and addictions are caught, act, heal and kill. Test entries are appended
 * to the loaded SickDatabase, and people refer to them by name through SickData or their list of
 * addictions. A turn of NextYear then counts the years down, runs the registered effects and draws
 * for death. Effects are observed through CountingEffect, whose list fills as the registry calls
 * it. Catching and curing go through UserInfo for the player and through Person for a relative.
 */
namespace Ombrel.Tests.Life.People;

public class PersonSicknessTests
{
    /// <summary>
    /// Looked up on each use: the scope drops the catalogue when it ends, so a stored table would
    /// go stale between tests.
    /// </summary>
    static SickDatabase Table => Database.Instance.GetDatabase<SickDatabase>()!;

    /// <summary>A sickness added to the loaded catalogue for the test (the scope forgets the catalogue afterwards).</summary>
    static Sick AddSick(string name, int years, int deadPercent)
    {
        // Taking the count before the Add makes the id equal to the entry's index in the list.
        var sick = new Sick { Name = name, IllnessTime = years, DeadProbability = deadPercent, Severity = Severity.中度疾病, InstanceID = Table.Sicks.Count };
        Table.Sicks.Add(sick);
        return sick;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    public void ASicknessCountsDownAndHealsInItsLastYear(int years, int turnsToHeal)
    {
        // A sickness of three years is still there after two turns and gone after the third. One
        // of 0 years heals in the first turn, just like one of 1. Its death percentage is 0, so it
        // cannot kill her first.
        using var scope = new LifeTestScope();
        var sister = LifeTestScope.Relative(Appellation.Sister, Gender.Female, 30);
        AddSick("测试病", years, 0);
        sister.Sicks.Add(new SickData("测试病", years));
        for (var turn = 1; turn < turnsToHeal; turn++)
        {
            sister.NextYear();
            Assert.True(sister.HasSick("测试病"));
        }
        sister.NextYear();
        Assert.False(sister.HasSick("测试病"));
        // Her own year may add lines of its own (a job found): the healing is said once.
        Assert.Equal(sister.LocAppellation + "的测试病已经痊愈了", Assert.Single(scope.Log, l => l.Contains("痊愈")));
    }

    /// <summary>An effect of the registry that notes each run with its argument.</summary>
    static List<string> CountingEffect(string name)
    {
        // The registered lambda captures this list, so the caller sees later runs in the list it
        // already holds.
        var runs = new List<string>();
        InfluenceRegistry.Register(name, new[] { typeof(int) }, a => runs.Add(name + ":" + a[0]));
        return runs;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ThePlayersSicknessRunsItsResponsesEveryYearAndItsCureOnceThroughTheRegistry(int years)
    {
        using var scope = new LifeTestScope();
        // InfluenceRegistry is static, so the effects are registered inside an isolated stretch
        // that ends with the test.
        using var effects = InfluenceRegistry.Isolate();
        var runs = CountingEffect("测试反应");
        var cures = CountingEffect("测试痊愈");
        var sick = AddSick("测试病", years, 0);
        // The argument is a long, the type Json.NET gives whole numbers, while the effect is
        // registered for an int.
        sick.PathologicalResponses.Add(new PathologicalResponse { Method = "测试反应", Para = new object?[] { 7L } });
        sick.CureResults.Add(new Result { Method = "测试痊愈", Para = new object?[] { 1L } });
        var sister = LifeTestScope.Relative(Appellation.Sister, Gender.Female, 30);
        sister.Sicks.Add(new SickData("测试病", years));
        scope.Me.Sicks.Add(new SickData("测试病", years));

        // Two turns beyond the healing, so a response or cure that went on running would lengthen
        // the lists.
        for (var turn = 0; turn < years + 2; turn++)
        {
            scope.Me.NextYear();
            sister.NextYear();
        }

        // The sister's responses would act on the player: hers run never, and her cure runs nothing.
        Assert.Equal(Enumerable.Repeat("测试反应:7", years), runs);
        // The healing year still runs its response: a sickness of one year gives one response and
        // one cure.
        Assert.Equal(new[] { "测试痊愈:1" }, cures);
        Assert.Empty(scope.Me.Sicks);
        Assert.Empty(sister.Sicks);
    }

    [Fact]
    public void OnlyThePlayersAddictionActsEveryYear()
    {
        using var scope = new LifeTestScope();
        using var effects = InfluenceRegistry.Isolate();
        var runs = CountingEffect("测试瘾反应");
        var addiction = new Addiction { Name = "测试瘾", InstanceID = Table.Addictions.Count };
        addiction.PathologicalResponses.Add(new PathologicalResponse { Method = "测试瘾反应", Para = new object?[] { 2L } });
        Table.Addictions.Add(addiction);
        var brother = LifeTestScope.Relative(Appellation.Brother, Gender.Male, 30);
        brother.Addictions.Add("测试瘾");
        scope.Me.Addictions.Add("测试瘾");
        // An addiction has no years to count down: it acts in all four turns and is still held at
        // the end.
        for (var turn = 0; turn < 4; turn++)
        {
            scope.Me.NextYear();
            brother.NextYear();
        }
        // Four runs from two addicted people over four turns leave none for the brother.
        Assert.Equal(Enumerable.Repeat("测试瘾反应:2", 4), runs);
        Assert.Equal(new[] { "测试瘾" }, scope.Me.Addictions);
    }

    [Fact]
    public void ASicknessGoneFromTheCatalogueStillHealsAndBothEntriesGoAtOnce()
    {
        using var scope = new LifeTestScope();
        // The name is in no catalogue entry. The first turn brings 2 down to 1, the second heals
        // it, and healing removes by name, so the entry with years left goes too. No line is
        // logged.
        scope.Me.Sicks.Add(new SickData("早已不存在的病", 2));
        scope.Me.Sicks.Add(new SickData("早已不存在的病", 5));
        scope.Me.NextYear();
        Assert.Equal(1, scope.Me.Sicks[0].IllnessTime);
        scope.Me.NextYear();
        Assert.Empty(scope.Me.Sicks);
        Assert.Empty(scope.Log);
    }

    [Fact]
    public void CatchingIsCountedOnceAndNotifiedOnce()
    {
        using var scope = new LifeTestScope();
        var sick = AddSick("测试病", 3, 0);
        UserInfo.Instance.GetSick(sick);
        // Catching a sickness already held changes nothing: one entry, one count, one line and one
        // notice.
        UserInfo.Instance.GetSick(sick);
        Assert.Single(scope.Me.Sicks);
        Assert.Equal(1, UserInfo.Instance.SickCount);
        Assert.True(UserInfo.Instance.HaveHadASeriousIllness);
        Assert.Equal(scope.Me.LocAppellation + "得了测试病", Assert.Single(scope.Log));
        var notice = Assert.Single(scope.Dialogs());
        // The band shows the severity that AddSick gave the sickness.
        Assert.Equal(("中度疾病", "测试病", "你得了测试病，现在感觉很难受"), (notice.BandText, notice.Title, notice.Text));
    }

    [Fact]
    public void AnUnknownSicknessAddsNothingAndOnlyThePlayerIsTold()
    {
        using var scope = new LifeTestScope();
        var brother = PeopleTestScope.Adult(Gender.Male, 30);
        brother.Appellation = Appellation.Brother;
        // Null stands for a sickness that could not be found. It still gets a log line, but a
        // dialog appears for the player alone, and nothing is added or counted.
        brother.GetSick(null);
        Assert.Empty(scope.Dialogs());
        UserInfo.Instance.GetSick(null);
        Assert.Empty(scope.Me.Sicks);
        Assert.Empty(brother.Sicks);
        Assert.Equal(0, UserInfo.Instance.SickCount);
        Assert.Equal("罕见的未知疾病", Assert.Single(scope.Dialogs()).Title);
        Assert.Equal(new[] { brother.LocAppellation + "得了罕见的未知疾病", scope.Me.LocAppellation + "得了罕见的未知疾病" }, scope.Log);
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void ASicknessKillsWithItsPercentPerYear(int percent, bool dies)
    {
        // 100 and 0 percent take chance out of the draw, and ten years keep the sickness from
        // healing in this turn.
        using var scope = new LifeTestScope();
        AddSick("测试绝症", 10, percent);
        scope.Me.Sicks.Add(new SickData("测试绝症", 10));
        scope.Me.NextYear();
        Assert.Equal(dies, scope.Me.IsDead);
        if (dies) Assert.Equal("我因测试绝症，离开人世，享年31岁", Assert.Single(scope.Log));
    }

    [Fact]
    public void ADeadlySicknessHealedThisYearNoLongerKills()
    {
        // One year left and certain death: the player lives only because healing comes before the
        // draw, so the order of the two steps matters.
        using var scope = new LifeTestScope();
        AddSick("测试绝症", 1, 100);
        scope.Me.Sicks.Add(new SickData("测试绝症", 1));
        scope.Me.NextYear();
        Assert.False(scope.Me.IsDead);
    }

    [Fact]
    public void TwentyLotteryVisitsInOneYearMakeTheAddictionCertainAndOneIsEnough()
    {
        using var scope = new LifeTestScope();
        var key = L.GetString(SickDatabase.GamblingAddiction);
        var user = UserInfo.Instance;
        // Twenty steps of 5 add up to 100 in this year's data, and by then the addiction must be
        // held, exactly once.
        for (var i = 0; i < 20; i++) user.IncreaseAddictionProbability(key, 5);
        Assert.Equal(100, user.YearData!.AddictionProbabilityDictionary[key]);
        Assert.True(user.YearData.IsAddication);
        Assert.Equal(new[] { key }, scope.Me.Addictions);
        Assert.Equal("我染上了" + key, Assert.Single(scope.Log));
        Assert.Equal(("瘾", key), (Assert.Single(scope.Dialogs()).BandText, scope.Dialogs()[0].Title));

        // A second addiction, though certain, is turned away because the year already has one.
        user.IncreaseAddictionProbability(L.GetString("酒瘾"), 100);
        Assert.Single(scope.Me.Addictions);
    }

    [Fact]
    public void ACertainRollForAnAddictionTheCatalogueLacksLeavesThePlayerFree()
    {
        using var scope = new LifeTestScope();
        // A name the catalogue lacks must not use up the year's one addiction, which the next call
        // proves by succeeding.
        UserInfo.Instance.IncreaseAddictionProbability("没有这种瘾", 100);
        Assert.False(UserInfo.Instance.YearData!.IsAddication);
        UserInfo.Instance.IncreaseAddictionProbability(L.GetString("酒瘾"), 100);
        Assert.Equal(new[] { L.GetString("酒瘾") }, scope.Me.Addictions);
    }

    [Fact]
    public void CuringThePlayerWritesNoLine()
    {
        using var scope = new LifeTestScope();
        var sick = AddSick("测试病", 3, 0);
        UserInfo.Instance.GetSick(sick);
        // Catching the sickness wrote its own line; with that cleared, an empty log speaks for
        // Cure alone.
        UserInfo.Instance.Records?.Clear();
        UserInfo.Instance.Cure("测试病");
        Assert.Empty(scope.Me.Sicks);
        Assert.Empty(scope.Log);
    }

    [Fact]
    public void ThePlayersMiscarriageIsThePlayersOwn()
    {
        using var scope = new LifeTestScope(gender: Gender.Female);
        // Affecting the player in person, the texts say just 你 and 我, without the appellation and
        // name used for a wife.
        scope.Me.Abortion();
        Assert.Equal(30, scope.Me.Happiness);
        Assert.Equal("你流产了", Assert.Single(scope.Dialogs()).Text);
        Assert.Equal("我流产了", Assert.Single(scope.Log));
    }
}
