/*
 * Tests the horse competitions of EquestrianCompetitionPanel from the entry checks to the final
 * ranking. JoinCompetition returns either a refusal or the fee dialog; paying leads to the choice
 * of a horse, and starting the race gives a result dialog from which the ranking opens. The year
 * key is spent by paying, not by racing. Tests that depend on draws seed Utility.Random right
 * before the call they examine, since any draw in between would change the outcome.
 */
using Ombrel.Tests.Possessions.Markets;
using static Ombrel.Tests.Possessions.Pets.PetFixtures;

namespace Ombrel.Tests.Activities.Horses;

/// <summary>The horse competitions: who may enter which level, the fee, the 49 computer horses, places and prizes.</summary>
public class EquestrianCompetitionTests
{
    static PetCollection Horses => Species(PetData.HorseTypeInstanceId);

    /// <summary>
    /// Level 0 is open to all the job ids tried. Level n from 1 to 5 needs an id from 7807 + n up
    /// to 7812: level 2 turns away 7808 and accepts 7809, while 7807 and 7813 lie just outside the
    /// rider grades.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 7812, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 7807, false)]
    [InlineData(1, 7808, true)]
    [InlineData(1, 7812, true)]
    [InlineData(1, 7813, false)]
    [InlineData(2, 7808, false)]
    [InlineData(2, 7809, true)]
    [InlineData(3, 7809, false)]
    [InlineData(3, 7810, true)]
    [InlineData(4, 7810, false)]
    [InlineData(4, 7811, true)]
    [InlineData(5, 7811, false)]
    [InlineData(5, 7812, true)]
    public void EachLevelAsksForItsRiderGradeOrAbove(int level, int jobId, bool enters)
    {
        Assert.Equal(enters, EquestrianCompetitionPanel.RiderMayEnter(level, jobId));
    }

    /// <summary>
    /// A null job id stands for a player without a job. The last value is the fee dialog's title
    /// when entry is allowed, and otherwise the text of the refusal.
    /// </summary>
    [Theory]
    [InlineData(0, null, "报名费")]
    [InlineData(1, null, "你要先成为初级骑手才可参赛")]
    [InlineData(1, 7808, "报名费")]
    [InlineData(2, 7808, "你要先成为中级骑手才可参赛")]
    [InlineData(3, 7809, "你要先成为高级骑手才可参赛")]
    [InlineData(4, 7810, "你要先成为大师级骑手才可参赛")]
    [InlineData(5, 7811, "你要先成为世界级骑手才可参赛")]
    [InlineData(5, 7812, "报名费")]
    public void TheButtonOfALevelChecksTheRiderJobOfThePlayer(int level, int? jobId, string shown)
    {
        using var scope = new MarketScope();
        if (jobId is { } id) scope.Me.Career.SetJob(JobType.Normal, id, "骑马俱乐部", 100_000);
        else scope.Me.Career.RemoveJob();
        // A horse is needed even for the refusals, because the check for a horse comes before the
        // one for the rider's grade.
        Owned(scope.Me, Horses, "赤兔");

        var dialog = EquestrianCompetitionPanel.JoinCompetition(level);
        Assert.Equal(shown, shown == "报名费" ? dialog.Title : dialog.Text);
        Assert.Equal(shown == "报名费" ? EquestrianCompetitionPanel.CompetitionName[level] : "通知", dialog.BandText);
        if (shown != "报名费") Assert.Equal("马术比赛", dialog.Title);
    }

    [Fact]
    public void TheChecksComeInOrderAndOnlyEligibleHorsesAreOffered()
    {
        using var scope = new MarketScope();
        // The player stays without a job throughout, so the grade refusal is always due at level
        // 1. Seeing the horse message, and later the year message, in its place proves that both
        // checks come before the grade.
        scope.Me.Career.RemoveJob();
        // No horse that may race: a dead one, one of the breed that never races, a cat.
        Owned(scope.Me, Horses, "老马").Scrapped = true;
        // Overwrites the breed id on the owned horse, since only that id decides whether it may
        // race.
        Owned(scope.Me, Horses, "斑斑").InstanceId = EquestrianCompetitionPanel.NeverCompetes;
        Owned(scope.Me, Cats, "咪咪");
        Assert.Empty(EquestrianCompetitionPanel.EligibleHorses(scope.Me));
        Assert.Equal("你当前并没有一匹合适的马可以参加比赛", EquestrianCompetitionPanel.JoinCompetition(1).Text);

        var horse = Owned(scope.Me, Horses, "赤兔");
        Assert.Equal(new[] { horse }, EquestrianCompetitionPanel.EligibleHorses(scope.Me));
        Assert.Equal("你要先成为初级骑手才可参赛", EquestrianCompetitionPanel.JoinCompetition(1).Text);
        // Marks the year as used without a race, while the horse is eligible and the grade is
        // still missing.
        UserInfo.Instance.ThisYear().DoSomething(EquestrianCompetitionPanel.YearKey);
        Assert.Equal("今年的比赛已经结束，请您明年再来参加", EquestrianCompetitionPanel.JoinCompetition(1).Text);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 6)]
    [InlineData(5, 7)]
    public void TheComputerHorsesAreNumberedAndDrawnInTheirRangesAndUseUpAssetNumbers(int level, int seed)
    {
        using var scope = new MarketScope();
        var type = (EquestrianCompetitionType)level;
        // Each computer horse takes one asset number although nobody owns it, so the counter must
        // stand exactly 49 higher afterwards.
        var next = PersonCollection.Instance.AssetIndex;
        Utility.Random.SetSeed(seed);
        var horses = EquestrianCompetitionPanel.ComputerHorsesOf(type, Horses);

        Assert.Equal(49, horses.Count);
        Assert.Equal(next + 49, PersonCollection.Instance.AssetIndex);
        Assert.Equal(Enumerable.Range(1, 49).Select(n => n + "号选手"), horses.Select(h => h.NickName));
        var (lowest, highest) = EquestrianCompetitionPanel.AiDifficult[level];
        foreach (var horse in horses)
        {
            var breed = Horses.Pets.Single(p => p.InstanceId == horse.InstanceId);
            Assert.NotEqual(EquestrianCompetitionPanel.NeverCompetes, horse.InstanceId);
            // The upper bound of a breed's life is exclusive: a range of 20 to 30 gives at most
            // 29. The age then stays below the life drawn for that horse.
            Assert.InRange(horse.Life, breed.Life.x, breed.Life.y - 1);
            Assert.InRange(horse.Age, 0, horse.Life - 1);
            Assert.InRange(horse.Relationship, 0, 99);
            // Energy is the value that the level's difficulty sets; health and happiness below
            // keep the same range of 30 to 100 at every level tried.
            Assert.InRange(horse.Energy, lowest, highest);
            Assert.InRange(horse.Health, 30, 100);
            Assert.InRange(horse.Happiness, 30, 100);
            Assert.False(scope.Me.Owns(horse));
        }
        // The same seed must give the same field again, so the drawing may depend on nothing but
        // Utility.Random and its arguments.
        Utility.Random.SetSeed(seed);
        Assert.Equal(horses.Select(h => (h.Name, h.Age, h.Health, h.Energy)),
            EquestrianCompetitionPanel.ComputerHorsesOf(type, Horses).Select(h => (h.Name, h.Age, h.Health, h.Energy)));
    }

    [Fact]
    public void TheBreedThatNeverRacesGivesWayToTheFirstBreed()
    {
        using var scope = new MarketScope();
        // Only two breeds, with the excluded one second, so a draw that lands on it has just the
        // first to fall back on.
        var only = new PetCollection
        {
            InstanceId = PetData.HorseTypeInstanceId, Name = "马", PetNickName = { "小马" },
            Pets =
            {
                new Pet { InstanceId = 512, Name = "甲", Life = new Vector2Int(20, 30), Price = new Vector2Int(100, 200) },
                new Pet { InstanceId = EquestrianCompetitionPanel.NeverCompetes, Name = "乙", Life = new Vector2Int(20, 30), Price = new Vector2Int(100, 200) },
            },
        };
        Utility.Random.SetSeed(3);
        // All 49 horses must carry both the name and the id of the first breed; swapping only one
        // of the two would fail.
        Assert.All(EquestrianCompetitionPanel.ComputerHorsesOf(EquestrianCompetitionType.MunicipalEquestrian, only), h => Assert.Equal(("甲", 512), (h.Name, h.InstanceId)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void ALevelZeroRacePaysThePlaceWithItsLinesAndRanksAllFifty(int seed, bool fine)
    {
        using var scope = new MarketScope(money: 1_000);
        scope.Me.Career.RemoveJob();
        var horse = Owned(scope.Me, Horses, "赤兔", price: 50_000);
        // Lifts the horse's condition and puts it at half its life, so that the seeds cover strong
        // and weak entrants.
        if (fine) (horse.Health, horse.Happiness, horse.Looks, horse.Relationship, horse.Age) = (100, 100, 100, 100, horse.Life / 2);
        // Taken after the changes above and compared at the end: a race must leave the horse's
        // values and price as they were.
        var before = (horse.Health, horse.Happiness, horse.Looks, horse.Relationship, horse.Age, horse.Energy, horse.Price);

        var fee = EquestrianCompetitionPanel.JoinCompetition(0);
        Assert.Equal(("市级马术联赛", "报名费", "比赛需要缴纳报名费：¥500"), (fee.BandText, fee.Title, fee.Text));
        scope.Press(fee, "缴纳");
        Assert.Equal(500, scope.Me.BankAccount.Money);
        var choice = scope.Last("选择马匹")!;
        Assert.Equal("你需要带一匹马进场", choice.Text);
        Assert.Equal(new[] { "赤兔 " + horse.Name }, choice.Row(DialogRowKind.Dropdown).Choices);
        Assert.Equal(new[] { "开始比赛", "还是回家吧" }, choice.OptionTexts);
        // Seeded only now, so that creating the horse and paying the fee cannot shift the draws of
        // the race.
        Utility.Random.SetSeed(seed);
        scope.Press(choice, "开始比赛");

        var result = scope.Last("赤兔")!;
        Assert.Equal(("市级马术联赛", "年龄：" + horse.Age + "岁"), (result.BandText, result.Rows[0].Text));
        Assert.Equal(new[] { "心情", "体力", "健康", "与主人关系", "临场表现" }, result.Row(DialogRowKind.RadarView).Axes.Select(a => a.Label));
        // The energy axis is scaled to 200, so an energy of 100 fills half of it.
        Assert.Equal(horse.Energy / 200f, result.Row(DialogRowKind.RadarView).Axes[1].Value);
        // Keeps only the text rows that have an option place, which leaves out the age row and
        // yields the place line and, if there is one, the prize line.
        var lines = result.Rows.Where(r => r.Kind == DialogRowKind.Text && r.OptionPlace != null).Select(r => r.Text).ToList();
        // The score may be negative, hence the optional minus sign.
        Assert.Matches(@"^你的赤兔以-?\d+分的成绩获得市级马术联赛第\d+名$", lines[0]);
        // Reads the place between the last 第 and the closing 名: a line ending in 第12名 gives 12.
        var place = int.Parse(lines[0][(lines[0].LastIndexOf('第') + 1)..^1]);
        var prize = EquestrianCompetitionPanel.PrizeOf(EquestrianCompetitionType.MunicipalEquestrian, place);
        // Only the first five places pay: third gives 6000, fourth and fifth 1000 each, sixth and
        // below nothing.
        Assert.Equal(place <= 5 ? new[] { 50000, 10000, 6000, 1000, 1000 }[place - 1] : 0, prize);
        Assert.Equal(500 + prize, scope.Me.BankAccount.Money);
        Assert.Equal(prize > 0 ? new[] { lines[0], "获得奖金¥" + prize } : new[] { lines[0] }, lines);
        // The log repeats the place line in the first person and adds a second entry only when
        // there was a prize.
        Assert.Equal(prize > 0 ? new[] { lines[0].Replace("你的", "我的"), "我因此获得¥" + prize } : new[] { lines[0].Replace("你的", "我的") },
            scope.Log.TakeLast(prize > 0 ? 2 : 1));
        Assert.Equal(before, (horse.Health, horse.Happiness, horse.Looks, horse.Relationship, horse.Age, horse.Energy, horse.Price));

        scope.Press(result, "查看排名详情");
        var ranking = scope.Last("结果")!;
        Assert.Equal((DialogKind.TapToClose, "市级马术联赛"), (ranking.Kind, ranking.BandText));
        var rows = ranking.Row(DialogRowKind.ScrollView).Rows;
        // Fifty horses with two rows each, a name and then a score, so the name of the 50th stands
        // at index 98.
        Assert.Equal(100, rows.Count);
        Assert.StartsWith("1st. ", rows[0].Text);
        Assert.StartsWith("50th. ", rows[98].Text);
        // The player's two rows are the only ones in WarmGreen. The expected score is cut out of
        // the place line between 以 and 分, so ranking and result must agree.
        Assert.Equal(new[] { Utility.Text.GetRank(place) + ". 赤兔 " + horse.Name, "评分：" + lines[0].Split('以')[1].Split('分')[0] },
            rows.Where(r => r.Colour == "WarmGreen").Select(r => r.Text));
    }

    [Fact]
    public void TheYearKeyIsTestedAgainAtPaymentAndGoingHomeUsesTheYear()
    {
        using var scope = new MarketScope(money: 1_000);
        Owned(scope.Me, Horses, "赤兔");
        // Both fee dialogs are opened while the year is still free, so the second can only be
        // stopped when it is paid.
        var first = EquestrianCompetitionPanel.JoinCompetition(0);
        var second = EquestrianCompetitionPanel.JoinCompetition(0);

        scope.Press(first, "缴纳");
        scope.Press(second, "缴纳");
        // A single fee of 500 is gone: the second payment was refused before any money moved.
        Assert.Equal(500, scope.Me.BankAccount.Money);
        Assert.Equal("今年的比赛已经结束，请您明年再来参加", scope.Last("马术比赛")!.Text);
        // Leaving after payment does not give the year back; the next attempt is turned away
        // although no race was run.
        scope.Press(scope.Last("选择马匹")!, "还是回家吧");
        Assert.Equal("今年的比赛已经结束，请您明年再来参加", EquestrianCompetitionPanel.JoinCompetition(0).Text);
    }

    [Fact]
    public void TooLittleMoneyForTheFeeLeavesTheYearOpen()
    {
        using var scope = new MarketScope(money: 999);
        // The job meets level 1, so lack of money is the only thing left that can stop the entry.
        scope.Me.Career.SetJob(JobType.Normal, 7808, "骑马俱乐部", 30_000);
        Owned(scope.Me, Horses, "赤兔");
        scope.Press(EquestrianCompetitionPanel.JoinCompetition(1), "缴纳");
        Assert.NotNull(scope.Last("啊哦"));
        Assert.Equal(999, scope.Me.BankAccount.Money);
        // Getting the fee dialog again shows that the failed payment did not use the year.
        Assert.Equal("报名费", EquestrianCompetitionPanel.JoinCompetition(1).Title);
    }
}
