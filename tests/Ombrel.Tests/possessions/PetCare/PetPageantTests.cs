/*
 * Checks the pageant from its arithmetic up to the whole entry. The first tests call the price,
 * prize, score and ranking functions with fixed numbers, and the rivals are drawn twice from one
 * seed to show that the draw repeats. The remaining tests go through the dialogs: JoinCompetition
 * either refuses or offers the fee, paying leads to the choice of a pet, and starting the contest
 * brings the result and the ranking. Those tests run in a MarketScope, which supplies the player,
 * the balance, the dialogs and the log they inspect.
 */
using Ombrel.Tests.Possessions.Markets;
using static Ombrel.Tests.Possessions.Pets.PetFixtures;

namespace Ombrel.Tests.Possessions.PetCare;

/// <summary>The pet pageant: the score, the places and their prizes and prices, the rivals, the year's one entry.</summary>
public class PetPageantTests
{
    /// <summary>
    /// The factors are 1.5, 1.3 and 1.1 for the first three places, and later places leave the
    /// price alone. The fraction is dropped, not rounded: 999 * 1.3 = 1298.7 gives 1298, and 30,001
    /// * 1.5 = 45,001.5 gives 45,001. The prize depends on the place only.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 1500, 1500)]
    [InlineData(2, 1000, 1300, 800)]
    [InlineData(3, 1000, 1100, 500)]
    [InlineData(4, 1000, 1000, 0)]
    [InlineData(5, 1000, 1000, 0)]
    [InlineData(2, 999, 1298, 800)]
    [InlineData(1, 30_001, 45_001, 1500)]
    public void ThePlacesPrizeAndPriceRiseInSinglePrecisionCutToWholeYuan(int place, long price, long raised, int prize)
    {
        Assert.Equal(raised, PetCompetitionPanel.RaisedPrice(price, place));
        Assert.Equal(prize, PetCompetitionPanel.PrizeOf(place));
    }

    /// <summary>
    /// The rows fit the sum of the five values plus 100, less 10 for each year between the age and
    /// half the life span. Half of 21 counts as 10, so age 10 loses nothing. The last row gives 40
    /// + 100 - 10 * 19 = -50, so a score may fall below zero.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 100, 100, 20, 10, 600)]
    [InlineData(0, 0, 0, 0, 0, 20, 10, 100)]
    [InlineData(50, 50, 50, 50, 50, 21, 10, 350)]
    [InlineData(50, 50, 50, 50, 50, 20, 13, 320)]
    [InlineData(50, 50, 50, 50, 50, 20, 7, 320)]
    [InlineData(0, 10, 10, 10, 10, 40, 1, -50)]
    public void TheScoreCountsFormBarsAndAgeAwayFromHalfTheLifeSpan(int performance, int health, int happiness, int looks, int bond, int life, int age, int score)
    {
        // Energy is set to its maximum although no row expects anything from it, which shows that
        // it does not enter the score.
        var pet = new PetData { Health = health, Happiness = happiness, Looks = looks, Relationship = bond, Life = life, Age = age, Energy = 200 };
        Assert.Equal(score, PetContest.Score(pet, performance));
    }

    /// <summary>
    /// The highest score comes first and equal scores keep the order they were passed in, so the
    /// player's pet wins ties by being handed over first.
    /// </summary>
    [Fact]
    public void ATieIsWonByThePlayersPetAndEarlierRivalsBeforeLaterOnes()
    {
        PetData Entrant() => new();
        var (mine, first, second) = (Entrant(), Entrant(), Entrant());
        var ranking = PetContest.Order(new[]
        {
            new PetCompetitionResult(mine, 10, 300), new PetCompetitionResult(first, 20, 300),
            new PetCompetitionResult(second, 30, 300), new PetCompetitionResult(Entrant(), 0, 301),
        });
        Assert.Equal(new[] { 301, 300, 300, 300 }, ranking.Select(r => r.Score));
        Assert.Equal(new[] { mine, first, second }, ranking.Skip(1).Select(r => r.PetData));
        // Places count from 1: the single score of 301 is ahead, which leaves the player's pet
        // second.
        Assert.Equal(2, PetContest.PlaceOf(ranking, mine));
    }

    [Theory]
    [InlineData("猫", 1)]
    [InlineData("猫", 2)]
    [InlineData("马", 3)]
    public void TheRivalsAreOfTheSpeciesWithTheirFloorsAndAgesAndASeedDrawsThemAgain(string speciesName, int seed)
    {
        using var scope = new MarketScope();
        var species = Species(speciesName);
        Utility.Random.SetSeed(seed);
        var rivals = PetCompetitionPanel.Rivals(species);
        // The seed is set again right before the second draw, so both draws start from the same
        // state and must agree value for value.
        Utility.Random.SetSeed(seed);
        var again = PetCompetitionPanel.Rivals(species);

        Assert.Equal(4, rivals.Count);
        // Each later rival has a higher floor under its health, looks and relationship, so the
        // field grows stronger from first to last. Happiness has no such floor.
        var floors = new[] { 20, 40, 60, 80 };
        var ks = new[] { -1, 0, 1, 2 };
        for (var i = 0; i < 4; i++)
        {
            var rival = rivals[i];
            var breed = species.Pets.Single(p => p.InstanceId == rival.InstanceId);
            Assert.Equal((species.InstanceId, species.Name, breed.Name), (rival.TypeInstanceId, rival.Type, rival.Name));
            // The upper end of the breed's life and price ranges is exclusive, hence the - 1;
            // energy may reach its upper end.
            Assert.InRange(rival.Life, breed.Life.x, breed.Life.y - 1);
            Assert.InRange(rival.Price, breed.Price.x, breed.Price.y - 1);
            Assert.InRange(rival.Energy, breed.EnergyRange.x, breed.EnergyRange.y);
            Assert.Contains(rival.NickName, species.PetNickName);
            Assert.All(new[] { rival.Health, rival.Looks, rival.Relationship }, bar => Assert.InRange(bar, floors[i], 100));
            Assert.InRange(rival.Happiness, 0, 100);
            // For a life span of 20 the first rival is 7 to 10 years old, while the last is
            // exactly 10, because 10 + 2 - 2 meets the upper limit.
            Assert.InRange(rival.Age, rival.Life / 2 + ks[i] - 2, rival.Life / 2);
            Assert.False(scope.Me.Owns(rival));
            var same = again[i];
            Assert.Equal((rival.Name, rival.NickName, rival.Gender, rival.Life, rival.Price, rival.Age, rival.Health, rival.Happiness, rival.Looks, rival.Relationship),
                (same.Name, same.NickName, same.Gender, same.Life, same.Price, same.Age, same.Health, same.Happiness, same.Looks, same.Relationship));
        }
    }

    /// <summary>
    /// Follows one entry from fee to ranking. Expected money, price and lines are derived from the
    /// place in the result, so a seed that yields another place still checks the matching branch.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(1, true)]
    [InlineData(12, true)]
    [InlineData(13, true)]
    public void AContestPaysThePlaceAndRaisesThePriceWithItsLinesAndRanking(int seed, bool fine)
    {
        using var scope = new MarketScope(money: 10_000);
        var cat = Owned(scope.Me, Cats, "咪咪", price: 1000);
        // A pet in its prime with full bars, to see places with prizes.
        if (fine) (cat.Health, cat.Happiness, cat.Looks, cat.Relationship, cat.Age) = (100, 100, 100, 100, cat.Life / 2);
        var fee = PetCompetitionPanel.JoinCompetition(0);
        Assert.Equal((DialogStyle.Activity, "宠物竞赛", "选美", "比赛需要缴纳报名费：¥300"), (fee.Style, fee.BandText, fee.Title, fee.Text));
        Assert.Equal(new[] { "缴纳", "我再想想" }, fee.OptionTexts);
        scope.Press(fee, "缴纳");
        Assert.Equal(9_700, scope.Me.BankAccount.Money);
        var choice = scope.Last("选美")!;
        Assert.Equal("你需要带一名宠物进场", choice.Text);
        Assert.Equal(new[] { "咪咪 " + cat.Name }, choice.Row(DialogRowKind.Dropdown).Choices);
        // Seeded just before the contest starts, so that random numbers used by the earlier
        // dialogs cannot shift its draws.
        Utility.Random.SetSeed(seed);
        scope.Press(choice, "开始比赛");

        var result = scope.Last("咪咪")!;
        Assert.Equal("年龄：" + cat.Age + "岁", result.Rows[0].Text);
        var radar = result.Row(DialogRowKind.RadarView);
        Assert.Equal(new[] { "心情", "魅力", "健康", "与主人关系", "临场表现" }, radar.Axes.Select(a => a.Label));
        var lines = result.Rows.Where(r => r.Kind == DialogRowKind.Text && r.OptionPlace != null).Select(r => r.Text).ToList();
        // The number sits between the last 第 and the single closing character of the result's
        // first line.
        var place = int.Parse(lines[0][(lines[0].LastIndexOf('第') + 1)..^1]);
        var prize = PetCompetitionPanel.PrizeOf(place);
        Assert.Equal(9_700 + prize, scope.Me.BankAccount.Money);
        Assert.Equal(PetCompetitionPanel.RaisedPrice(1000, place), cat.Price);
        // The prize line is added only for a place that pays, so places 4 and 5 leave one line.
        Assert.Equal(prize > 0 ? 2 : 1, lines.Count);
        if (prize > 0) Assert.Equal("获得奖金¥" + prize, lines[1]);
        // The log repeats the result in the first person and adds a line for the prize, so one or
        // two of its newest entries are compared.
        Assert.Equal(prize > 0 ? new[] { lines[0].Replace("你的", "我的"), "我因此获得¥" + prize } : new[] { lines[0].Replace("你的", "我的") },
            scope.Log.TakeLast(prize > 0 ? 2 : 1));
        Assert.Equal(new[] { "查看排名详情", "确定" }, result.OptionTexts);

        scope.Press(result, "查看排名详情");
        // The fee and the choice of a pet use this title too; the tap-to-close kind tells the
        // ranking from them.
        var ranking = scope.Dialogs().Last(d => d.Title == "选美" && d.Kind == DialogKind.TapToClose);
        Assert.Equal(10, ranking.Rows.Count);
        var own = ranking.Rows.Where(r => r.Colour == "WarmGreen").Select(r => r.Text).ToList();
        // The score is cut out of the result's line between 以 and 分, so the ranking must show the
        // same number the player was told.
        Assert.Equal(new[] { place + ".咪咪 " + cat.Name, "评分：" + lines[0].Split('以')[1].Split('分')[0] }, own);
        Assert.Matches(@"^1\.\S+ \S+$", ranking.Rows[0].Text);
    }

    /// <summary>
    /// Both fee dialogs are opened before either is paid, so the check made on opening lets both
    /// through. Only the check at payment can stop the second one, leaving 1,000 - 300 = 700.
    /// </summary>
    [Fact]
    public void TheYearKeyIsTestedAgainAtPaymentSoOfTwoFeeDialogsOnlyOnePays()
    {
        using var scope = new MarketScope(money: 1_000);
        Owned(scope.Me, Cats, "咪咪");
        var first = PetCompetitionPanel.JoinCompetition(0);
        var second = PetCompetitionPanel.JoinCompetition(0);
        Assert.Equal("缴纳", second.OptionTexts[0]);

        scope.Press(first, "缴纳");
        scope.Press(second, "缴纳");

        Assert.Equal(700, scope.Me.BankAccount.Money);
        Assert.Equal("今年的比赛已经结束，请您明年再来参加", scope.Last("宠物竞赛")!.Text);
        Assert.Equal("今年的比赛已经结束，请您明年再来参加", PetCompetitionPanel.JoinCompetition(0).Text);
        // A new year opens the pageant again.
        UserInfo.Instance.ThisYear().Reset(scope.Me);
        Assert.Equal("选美", PetCompetitionPanel.JoinCompetition(0).Title);
    }

    /// <summary>
    /// The balance is one yuan short of the fee. The first two refusals concern the pets, not the
    /// money, so a missing or dead pet is reported before any fee is asked for.
    /// </summary>
    [Fact]
    public void TooLittleMoneyLeavesTheEntryOpenAndNoLivingPetIsRefused()
    {
        using var scope = new MarketScope(money: 299);
        Assert.Equal("你当前并没有宠物可以参加比赛", PetCompetitionPanel.JoinCompetition(0).Text);
        Owned(scope.Me, Cats, "咪咪").Scrapped = true;
        Assert.Equal("你当前并没有宠物可以参加比赛", PetCompetitionPanel.JoinCompetition(0).Text);
        // A horse enters the pageant too, against horses.
        Owned(scope.Me, Species(PetData.HorseTypeInstanceId), "赤兔");
        scope.Press(PetCompetitionPanel.JoinCompetition(0), "缴纳");
        Assert.NotNull(scope.Last("啊哦"));
        Assert.Equal(299, scope.Me.BankAccount.Money);
        // The failed payment must not use up the year's entry, so the key still counts as not yet
        // done.
        Assert.True(UserInfo.Instance.ThisYear().CheckFirstDoSomething(PetCompetitionPanel.YearKey));
    }
}
