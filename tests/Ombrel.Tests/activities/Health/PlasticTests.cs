/*
 * Checks the plastic surgery rules directly on the static Plastic class, without drawing a screen.
 * Apart from the pure chance table, the tests open a HealthScope first, because Plastic acts on
 * the current player and on UserInfo.Instance rather than on arguments. Plastic.DoIt takes a
 * price, a clinic rate and a type; the tests then read its result, the money, the player's
 * attributes and PlasticTime. A second operation needs ThisYear().Reset first, so loops over years
 * call it before each DoIt.
 */
namespace Ombrel.Tests.Activities.Health;

public class PlasticTests
{
    /// <summary>
    /// A draw succeeds when it lies strictly below the rate less 5 points per operation. For 70 and
    /// the second operation the limit is 70 - 10 = 60, so 59 succeeds and 60 fails; rows at the
    /// limit guard against an off-by-one.
    /// </summary>
    public static TheoryData<float, int, int, bool> Chances => new()
    {
        // the clinic's rate, the operations of the life counting this one, the draw of 0 to 99, success
        { 70, 1, 64, true },    // the first general botox: 65 draws of 100 succeed
        { 70, 1, 65, false },
        { 80, 1, 74, true },
        { 70, 2, 59, true },
        { 70, 2, 60, false },
        { 70, 13, 4, true },
        { 70, 14, 0, false },   // from the 14th operation on a rate of 70 cannot succeed
        { 100, 14, 29, true },
        { 100, 19, 4, true },
        { 100, 20, 0, false },  // from the 20th not even a rate of 100
        { 60, 11, 4, true },
        { 60, 12, 0, false },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void TheChanceFallsFivePointsWithEveryOperationOfTheLife(float rate, int operations, int draw, bool success) =>
        Assert.Equal(success, Plastic.Succeeds(rate, operations, draw));

    /// <summary>
    /// The parameter is the count of earlier operations. From 0 the loop runs 14 operations, of
    /// which the first 13 have a chance (65 points down to 5); from 13 it runs one, whose chance is
    /// 70 - 14 * 5 = 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(13)]
    public void TheCountIsRaisedBeforeTheDrawSoThe14thOperationAt70AlwaysFails(int before)
    {
        using var scope = new HealthScope(30, money: 10_000_000);
        UserInfo.Instance.PlasticTime = before;
        var successes = 0;
        for (var year = 0; year < 40; year++)
        {
            var counted = UserInfo.Instance.PlasticTime;
            UserInfo.Instance.ThisYear().Reset(scope.Me);
            if (Plastic.DoIt(6000, 70, PlasticType.Botiox) == SurgeryResult.Success) successes++;
            Assert.Equal(counted + 1, UserInfo.Instance.PlasticTime);
            // Leaves after the 14th operation, so the bound of 40 years is not reached.
            if (counted + 1 >= 14) break;
        }
        // From 0: the first operations succeed now and then; from 13 on, never.
        if (before == 0) Assert.InRange(successes, 1, 13);
        else Assert.Equal(0, successes);
    }

    [Fact]
    public void OneOperationAYearTestedAtTheClinicAndAgainAtThePayment()
    {
        using var scope = new HealthScope(30, money: 100_000);
        var first = Plastic.Surgery(PlasticType.Eyelid);
        Assert.Equal(("整形", "整形手术", "指定哪一个整形外科医生进行双眼皮手术？"), (first.BandText, first.Title, first.Text));
        Assert.Equal(new[] { "普通门诊", "专家门诊", "我再想想" }, first.OptionTexts);
        var confirm = Plastic.ConfirmForPlastic(PlasticType.Eyelid, OutpatientType.Expert)!;
        Assert.Equal("双眼皮手术", confirm.Title);
        Assert.EndsWith("将会为你进行双眼皮手术手术", confirm.Rows[0].Text);
        Assert.Equal("花费：¥15,000", confirm.Rows[1].Text);
        // Built before the year's operation is spent, so that two clinic dialogs stand open
        // together.
        var other = Plastic.ConfirmForPlastic(PlasticType.Nose, OutpatientType.General)!;

        // The money test keeps the year free.
        scope.Me.BankAccount.Money = 14_999;
        // One yuan short of the price: the refusal must come before the count is raised or the
        // year is used up.
        Assert.Equal(SurgeryResult.Refused, Plastic.DoIt(15_000, 80, PlasticType.Eyelid));
        Assert.Equal(0, UserInfo.Instance.PlasticTime);
        // The check does not use up the year itself: the operation below still goes ahead after
        // it.
        Assert.True(UserInfo.Instance.ThisYear().CheckFirstDoSomething(Plastic.YearKey));

        scope.Me.BankAccount.Money = 100_000;
        // The draw may go either way here, and both outcomes cost the price and the year.
        Assert.NotEqual(SurgeryResult.Refused, Plastic.DoIt(15_000, 80, PlasticType.Eyelid));
        Assert.Equal(85_000, scope.Me.BankAccount.Money);
        Assert.False(UserInfo.Instance.ThisYear().CheckFirstDoSomething(Plastic.YearKey));

        // The second clinic dialog, still open, operates no more this year.
        Assert.Equal(SurgeryResult.Refused, Plastic.DoIt(25_000, 70, PlasticType.Nose));
        Assert.Equal((1, 85_000L), (UserInfo.Instance.PlasticTime, scope.Me.BankAccount.Money));
        var refusal = Plastic.Surgery(PlasticType.Nose);
        Assert.Equal(("通知", "整容", "今年已进行过整容，先修养一段时间吧"), (refusal.BandText, refusal.Title, refusal.Text));
        Assert.NotNull(other);

        UserInfo.Instance.ThisYear().Reset(scope.Me);
        Assert.Equal(3, Plastic.Surgery(PlasticType.Nose).Options.Count);
    }

    /// <summary>
    /// The last three numbers are the changes to looks, happiness and health. A failed botox, for
    /// example, takes looks from 50 to 35, happiness from 50 to 25 and health from 40 to 25.
    /// </summary>
    [Theory]
    [InlineData(PlasticType.Botiox, true, 10, 10, 0)]
    [InlineData(PlasticType.Botiox, false, -15, -25, -15)]
    [InlineData(PlasticType.Liposuction, true, 10, 20, -20)]
    [InlineData(PlasticType.Orthodontics, true, 10, 10, 5)]
    [InlineData(PlasticType.Penis, false, -10, -25, -20)]
    public void AnOperationChangesLooksHappinessAndHealthByTheTable(PlasticType type, bool success, int looks, int happiness, int health)
    {
        using var scope = new HealthScope(30, money: 1_000_000);
        scope.Me.Health = 40;
        // A rate far above or below every draw decides the outcome.
        var outcome = Plastic.DoIt(1000, success ? 1000 : -1000, type);
        Assert.Equal(success ? SurgeryResult.Success : SurgeryResult.Failure, outcome);
        Assert.Equal((50 + looks, 50 + happiness, 40 + health), (scope.Me.Looks, scope.Me.Happiness, scope.Me.Health));
        var name = Plastic.ActionNumber(type);
        var result = scope.Next();
        Assert.Equal(success ? ("成功了", "你的" + name + "进行得很成功") : ("哦不！", "你的" + name + "很不幸失败了"), (result.Title, result.Text));
        Assert.Equal(success ? "我进行了" + name + "，手术很成功" : "我进行了" + name + "很不幸失败了", scope.Log[^1]);
        Assert.Equal(1_000_000 - 1000, scope.Me.BankAccount.Money);
    }

    /// <summary>
    /// After one failure the type fails in later years too, even at a rate of 1000, whose limit is
    /// still 980 at the fourth operation. Each attempt is counted and paid all the same: 4
    /// operations, 4 * 1000.
    /// </summary>
    [Theory]
    [InlineData(PlasticType.Orthodontics)]
    [InlineData(PlasticType.SexChange)]
    public void AFailedOrthodonticOrSexChangeFailsForGood(PlasticType type)
    {
        using var scope = new HealthScope(30, money: 10_000_000);
        Assert.Equal(SurgeryResult.Failure, Plastic.DoIt(1000, -1000, type));
        for (var year = 0; year < 3; year++)
        {
            UserInfo.Instance.ThisYear().Reset(scope.Me);
            Assert.Equal(SurgeryResult.Failure, Plastic.DoIt(1000, 1000, type));
        }
        Assert.Equal(4, UserInfo.Instance.PlasticTime);
        Assert.Equal(10_000_000 - 4000, scope.Me.BankAccount.Money);
        Assert.Equal(Gender.Male, scope.Me.Gender);
    }

    [Theory]
    [InlineData(Gender.Female, true)]
    [InlineData(Gender.Female, false)]
    [InlineData(Gender.Male, true)]
    [InlineData(Gender.Male, false)]
    public void ASexChangeFlipsTheGenderAndTheOperationsOffered(Gender gender, bool adultBuild)
    {
        // The adult-content switch is static and outlives the test, so its value is kept here and
        // put back in the finally block even when an assertion fails.
        var adult = AppConfigure.R18;
        try
        {
            using var scope = new HealthScope(30, money: 1_000_000, gender: gender);
            AppConfigure.SetR18ForTests(adultBuild);
            // The operation costs 50 health, so the start at 100 ends at 50.
            scope.Me.Health = 100;
            Assert.Equal(gender == Gender.Female, Plastic.IsOffered(PlasticType.Breast) && Plastic.IsOffered(PlasticType.BrazilianLift));
            Assert.Equal(gender == Gender.Male && adultBuild, Plastic.IsOffered(PlasticType.Penis));

            Assert.Equal(SurgeryResult.Success, Plastic.DoIt(300_000, 1000, PlasticType.SexChange));

            var now = gender == Gender.Male ? Gender.Female : Gender.Male;
            Assert.Equal(now, scope.Me.Gender);
            Assert.Equal((50, 70, 50), (scope.Me.Looks, scope.Me.Happiness, scope.Me.Health));
            Assert.Equal(now == Gender.Female, Plastic.IsOffered(PlasticType.Breast) && Plastic.IsOffered(PlasticType.BrazilianLift));
            Assert.Equal(now == Gender.Male && adultBuild, Plastic.IsOffered(PlasticType.Penis));
            // The remaining types are offered whatever the gender or the build.
            Assert.All(Enum.GetValues<PlasticType>().Where(t => t is not (PlasticType.Breast or PlasticType.BrazilianLift or PlasticType.Penis)),
                t => Assert.True(Plastic.IsOffered(t)));
        }
        finally
        {
            AppConfigure.SetR18ForTests(adult);
        }
    }

    [Fact]
    public void TheClinicsPoolMayFollowTheYearsOperation()
    {
        using var scope = new HealthScope(30, money: 100_000_000);
        // With the roots' conditions removed, the number of trees shown measures the chance of the
        // pool being tried, not the player's fitness for a given tree.
        HealthScope.EveryRootHolds(Plastic.FollowUpPool);
        const int Years = 400;
        for (var year = 0; year < Years; year++)
        {
            // Each round starts alike: a free year, no triggered events and a count of 0, which
            // holds the botox at its first-operation chance.
            UserInfo.Instance.ThisYear().Reset(scope.Me);
            UserInfo.Instance.TriggeredEvent = new List<int>();
            UserInfo.Instance.PlasticTime = 0;
            Plastic.DoIt(6000, 70, PlasticType.Botiox);
            scope.Clear();
        }
        // The band is 56 to 104 of 400 rounds, centred on one in five; successes and failures are
        // counted together.
        Assert.InRange(scope.Shown(Plastic.FollowUpPool), Years * 0.14, Years * 0.26);
    }

    [Fact]
    public void TheEffectThatNamesTheClinicChangesNothing()
    {
        using var scope = new HealthScope(30, money: 100_000);
        Influence.GoToPlasticSurgery();
        // Gives the queue frames in which a dialog would appear, so the empty list below means
        // that none was raised.
        scope.Game.Step(5);
        Assert.Empty(scope.Game.Dialogs.Presented);
        Assert.Equal((0, 100_000L), (UserInfo.Instance.PlasticTime, scope.Me.BankAccount.Money));
    }
}
