/*
 * Checks the predicates of Condition by putting known facts into the running game state and asking
 * each predicate about them. Facts go onto the player of the scope, onto relatives registered in
 * PersonCollection, or into UserInfo and Database. Some predicates are static and read only that
 * shared state; others belong to a Condition built around one person, or around null. Where a test
 * supplies its own table, it must write the file and clear the database before asking, since the
 * scope starts on the shipped tables.
 */
using Ombrel.Tests.Life.Events;

namespace Ombrel.Tests.Life.Conditions;

/// <summary>The named predicates over the shipped catalogues.</summary>
public sealed class PredicateTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and each InlineData row, so every
    /// case starts from its own scope, with a player of 30 and no leftovers from another case;
    /// Dispose ends it afterwards.
    /// </summary>
    readonly EventTestScope m_Scope = new(age: 30, shippedTables: true);

    public void Dispose() => m_Scope.Dispose();

    Person Me => m_Scope.Me;

    /// <summary>
    /// The name says "at least" because Symbol.MoreThan accepts equality: a lover of exactly 33
    /// satisfies AtLeast(33) in the first test.
    /// </summary>
    static Condition.Expression AtLeast(long value) => new(Symbol.MoreThan, value);

    /// <summary>
    /// Registers the new person in PersonCollection but makes no link to the player.
    /// HasElderSibling is handed no person, so it depends on that registration; tests about lovers
    /// or parents set the link themselves.
    /// </summary>
    static Person Relative(int age = 50)
    {
        var person = new Person { Age = age };
        PersonCollection.Instance.PutInto(person);
        return person;
    }

    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    // A dead lover still linked satisfies neither.
    [InlineData(true, true, false, false)]
    public void HasLoverAsksForALivingLoverOrNoneAtAll(bool linked, bool dead, bool expectFalse, bool expectTrue)
    {
        if (linked)
        {
            var lover = Relative(33);
            if (dead) lover.LifeStatus = LifeStatus.Death;
            Me.SetLover(lover);
        }
        var condition = new Condition(Me);
        Assert.Equal(expectTrue, condition.HasLover(Bool.True));
        Assert.Equal(expectFalse, condition.HasLover(Bool.False));
        // The lover's age is compared dead or alive.
        Assert.Equal(linked, condition.LoversAge(AtLeast(33)));
    }

    /// <summary>
    /// The sibling is 40 against the player's 30 in each row, so age cannot explain the results: a
    /// YoungerSister of 40 still fails. Appellation, gender and being alive decide.
    /// </summary>
    [Theory]
    [InlineData(Appellation.Brother, Gender.Male, false, true)]
    [InlineData(Appellation.Sister, Gender.Female, false, true)]
    [InlineData(Appellation.Sister, Gender.Female, true, false)]
    [InlineData(Appellation.YoungerSister, Gender.Female, false, false)]
    [InlineData(Appellation.Son, Gender.Male, false, false)]
    public void HasElderSiblingAsksForALivingElderBrotherOrSisterOfThatGender(Appellation appellation, Gender gender, bool dead, bool expected)
    {
        var sibling = Relative(40);
        sibling.Appellation = appellation;
        sibling.Gender = gender;
        if (dead) sibling.LifeStatus = LifeStatus.Death;
        Assert.Equal(expected, Condition.HasElderSibling(gender));
        // Asking for the other gender has to fail in each row, including the two where the sibling
        // does count.
        Assert.False(Condition.HasElderSibling(gender == Gender.Male ? Gender.Female : Gender.Male));
    }

    [Fact]
    public void HaveHadASeriousIllnessHoldsWithTrueUntilTheFirstSicknessOfAnyKind()
    {
        Assert.True(Condition.HaveHadASeriousIllness(Bool.True));
        Assert.False(Condition.HaveHadASeriousIllness(Bool.False));
        // The same two questions are asked before and after this call and swap their answers, so
        // the recorded sickness is the only thing that can have turned them.
        UserInfo.Instance.GetSick(Database.Instance.GetDatabase<SickDatabase>()!.GetSick(0));
        Assert.False(Condition.HaveHadASeriousIllness(Bool.True));
        Assert.True(Condition.HaveHadASeriousIllness(Bool.False));
    }

    /// <summary>
    /// Each value equals what the test gives the player, and the comparison is Symbol.Equal, so
    /// reading any other figure fails the row.
    /// </summary>
    [Theory]
    [InlineData("IsMoney", 1000)]
    [InlineData("PrisonYears", 2)]
    [InlineData("ChildrensCount", 3)]
    [InlineData("StockNetProfit", 700)]
    public void PlayerPredicatesReadThePlayerWhateverThePerson(string predicate, long value)
    {
        Me.BankAccount.Money = 1000;
        UserInfo.Instance.PrisinYears = 2;
        UserInfo.Instance.Childrens = 3;
        var holding = new HoldStock();
        holding.TransactionRecords.Add(new TransactionRecord(1, 1000));
        // The net profit is the sum of the transaction records: 1000 and -300 give the 700 of the
        // last row.
        holding.TransactionRecords.Add(new TransactionRecord(1, -300));
        UserInfo.Instance.HoldStockDetail = new Dictionary<string, HoldStock> { ["A"] = holding };
        var relative = Relative();
        // A different balance on the relative exposes a wrong source: if IsMoney read the person
        // in the Condition, it would compare 5 with 1000 and fail.
        relative.BankAccount.Money = 5;
        var onRelative = new Condition(relative);
        Assert.True(onRelative.Evaluate(predicate, new object?[] { new Condition.Expression(Symbol.Equal, value) }, null));
        // These predicates need no person at all, so a Condition built around null must give the
        // same answer.
        Assert.True(new Condition(null).Evaluate(predicate, new object?[] { new Condition.Expression(Symbol.Equal, value) }, null));
    }

    [Fact]
    public void ThePlacesSeenHoldVacuouslyWithoutAnyDestination()
    {
        // A holiday table that lists no destination at all.
        m_Scope.Assets.Write("Database/Localization/ChineseSimplified/VacationDatabase.json", "{ }");
        // Tables already loaded would go on answering from the shipped data; clearing them makes
        // the next lookup load the file just written.
        Database.Instance.ClearDatabase();
        // With no destinations, "all seen" is true of nothing, so Bool.True holds and Bool.False
        // does not, although the player has been nowhere.
        Assert.True(Condition.VisitedAllPlacesInDomestic(Bool.True));
        Assert.False(Condition.VisitedAllPlacesInDomestic(Bool.False));
        Assert.True(Condition.VisitedAllPlacesInForeignCountries(Bool.True));
    }

    [Fact]
    public void ThePlacesSeenAreEveryDestinationOfEveryPackage()
    {
        // The two predicates draw on different parts of this table: the packages under Vacations
        // count as foreign (巴黎 and 罗马), the SelfDrivingTour as domestic (杭州).
        m_Scope.Assets.Write("Database/Localization/ChineseSimplified/VacationDatabase.json",
            "{ \"Vacations\": [ { \"Name\": \"欧洲\", \"Cabins\": [ { \"Name\": \"经济舱\", \"Cost\": 1 } ]," +
            " \"Destinations\": [ { \"Name\": \"巴黎\", \"Cost\": 1 }, { \"Name\": \"罗马\", \"Cost\": 1 } ] } ]," +
            " \"SelfDrivingTour\": { \"Destinations\": [ { \"Name\": \"杭州\", \"Cost\": 1 } ] } }");
        Database.Instance.ClearDatabase();
        // One of two foreign places and the only domestic one are seen, so the foreign check fails
        // while the domestic one passes.
        UserInfo.Instance.WhereIHaveBeen = new List<string> { "巴黎", "杭州" };
        Assert.False(Condition.VisitedAllPlacesInForeignCountries(Bool.True));
        Assert.True(Condition.VisitedAllPlacesInDomestic(Bool.True));
        // Adding the last foreign place is enough to turn the answer; the visited list is read
        // anew at each call, with no clearing of the database.
        UserInfo.Instance.WhereIHaveBeen.Add("罗马");
        Assert.True(Condition.VisitedAllPlacesInForeignCountries(Bool.True));
    }

    [Fact]
    public void IsJobMatchesTheJobIdAndNeverReadsTheCompany()
    {
        var job = Database.Instance.GetDatabase<CompanyDatabase>()!.Companys[0];
        Me.Career.SetJob(JobType.Normal, job.Jobs[0].InstanceID, job.CompanysName[0], 1000);
        var condition = new Condition(Me);
        var id = job.Jobs[0].InstanceID;
        // The company number matches nothing the player has, yet the job id alone is enough.
        Assert.True(condition.IsJob(new JobParaList { JobParas = { new JobPara { Company = 9999, Job = id } } }));
        // The right company does not help when Job is left at its default, nor in the next check
        // when the id is off by one.
        Assert.False(condition.IsJob(new JobParaList { JobParas = { new JobPara { Company = job.InstanceId } } }));
        Assert.False(condition.IsJob(new JobParaList { JobParas = { new JobPara { Company = job.InstanceId, Job = id + 1 } } }));
    }

    /// <summary>
    /// Both pets carry the horse type, so the pet id alone separates the rows: 518 is refused and
    /// 517 accepted.
    /// </summary>
    [Theory]
    [InlineData(518, false)]
    [InlineData(517, true)]
    public void OnlyAHorseOtherThanThePonyMayCompete(int petId, bool expected)
    {
        Me.Pets.Add(new PetData { InstanceId = petId, TypeInstanceId = PetData.HorseTypeInstanceId });
        Assert.Equal(expected, new Condition(Me).HasHorseCanParticipateInEquestrianCompetition());
    }

    [Fact]
    public void BothParentsEconomicLevelCountsOnlyALivingParent()
    {
        var father = Relative();
        var mother = Relative();
        father.BankAccount.Money = 1_000_000;
        father.LifeStatus = LifeStatus.Death;
        mother.BankAccount.Money = 10;
        Me.Father = father;
        Me.Mother = mother;
        var condition = new Condition(Me);
        // Only the mother's 10 counts, and LessThan includes equality, so 10 against 10 holds.
        // Adding the dead father's million would make this false and the next check true.
        Assert.True(condition.IsParentEconomicLevel(ParentOption.Parent, new Condition.Expression(Symbol.LessThan, 10L)));
        Assert.False(condition.IsParentEconomicLevel(ParentOption.Parent, AtLeast(1000)));
        Assert.True(condition.IsParentPassedAway(ParentOption.Father));
        // ParentOption.Parent asks about both: one living parent is enough to make "passed away"
        // false, though the father alone has died.
        Assert.False(condition.IsParentPassedAway(ParentOption.Parent));
        Assert.True(condition.IsParentStillAlive(ParentOption.Mother));
    }

    [Fact]
    public void ASicknessIdTheCatalogueLacksIsNeverHad()
    {
        Me.Sicks.Add(new SickData("感冒", 1));
        var condition = new Condition(Me);
        // The player's sickness is stored by name while the question carries an id, so the id is
        // looked up in the catalogue first; 0 leads to 感冒.
        Assert.True(condition.HasSick(new SickPara { Sick = 0 }));
        // An id without a catalogue entry causes no failure: HasSick answers false and HasntSick,
        // its opposite, answers true.
        Assert.False(condition.HasSick(new SickPara { Sick = 9999 }));
        Assert.True(condition.HasntSick(new SickPara { Sick = 9999 }));
        Assert.False(condition.SufferingFromSeriousIllness(Bool.True));
        // The reverse gap, a name the catalogue does not know, is not counted as serious, so the
        // question with Bool.False still holds.
        Me.Sicks.Add(new SickData("不在目录里的病", 1));
        Assert.True(condition.SufferingFromSeriousIllness(Bool.False));
    }

    [Fact]
    public void CheckR18WithFalseHoldsInEveryBuild()
    {
        Assert.True(Condition.CheckR18(false));
        // Comparing with the build's own setting, not with a fixed value, lets the test pass
        // whichever way R18 is set.
        Assert.Equal(AppConfigure.R18, Condition.CheckR18(true));
    }

    [Fact]
    public void TheRankComparisonIncludesEquality()
    {
        var army = Database.Instance.GetDatabase<MilitaryDatabase>()!.Militarys[0];
        var rank = army.MilitaryRanks[1];
        Me.Career.SetJob(JobType.Military, rank.InstanceID, army.Name, rank.Salary);
        var condition = new Condition(Me);
        // The rank asked about is the very rank the player holds, so MoreThan and LessThan can
        // both hold only because each includes equality. Inside is no comparison of ranks here and
        // gives false.
        var para = new MilitaryRankPara { MilitaryRankInstanceId = rank.InstanceID };
        Assert.True(condition.MilitaryRankEligible(para, Symbol.MoreThan));
        Assert.True(condition.MilitaryRankEligible(para, Symbol.LessThan));
        Assert.False(condition.MilitaryRankEligible(para, Symbol.Inside));
        Assert.True(condition.CurrentRank(para));
        Assert.True(condition.CurrentMilitary(new MilitaryPara { MilitaryInstanceId = army.InstanceId }));
        // The list names only an army the player does not serve in, one id above the real one, so
        // there is no match.
        Assert.False(condition.BelongsToSomeoneMilitary(new List<MilitaryPara> { new() { MilitaryInstanceId = army.InstanceId + 1 } }));
    }
}
