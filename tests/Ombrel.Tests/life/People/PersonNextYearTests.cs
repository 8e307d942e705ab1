/*
 * Checks what one simulated year does to a person: savings, births, retirement, natural death,
 * drift of attributes and fertility. A typical test opens a LifeTestScope, builds the people,
 * calls NextYear and then reads the person, the scope's log and dialogs, and the shared singletons
 * PersonCollection, UserInfo and Dialog. Because those singletons are shared, the scope has to be
 * open before a person is made. NextYear raises the age before it applies the age rules, so the
 * ages given here lie one below the age under test. Chance is tamed by fixed seeds or by weights
 * that force the result.
 */
namespace Ombrel.Tests.Life.People;

public class PersonNextYearTests
{
    [Fact]
    public void ADeadPersonNoLongerAgesOrChanges()
    {
        using var scope = new LifeTestScope();
        var father = LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Male, 70));
        father.LifeStatus = LifeStatus.Death;
        // The whole serialized person is compared, so a change to any saved member, not just the
        // age, would fail the test.
        var before = Serialize.SerializeObject(father);
        father.NextYear();
        father.NextYear();
        Assert.Equal(before, Serialize.SerializeObject(father));
    }

    [Theory]
    [InlineData(100001, 20000)]
    [InlineData(0, 0)]
    [InlineData(50000, 10000)]
    public void ARelativeSavesAFifthOfTheSalary(long salary, long saved)
    {
        using var scope = new LifeTestScope();
        var brother = LifeTestScope.Relative(Appellation.Brother, Gender.Male, 35);
        // A salary of 0 means no job at all. With 100001 a fifth is 20000.2, and the fraction is
        // dropped.
        if (salary > 0) brother.Career.SetJob(JobType.Normal, 8192, "跑得快外卖", salary);
        brother.BankAccount.Money = 0;
        brother.NextYear();
        Assert.Equal(saved, brother.BankAccount.Money);
    }

    [Fact]
    public void ThePlayerSavesNothingFromTheSalary()
    {
        using var scope = new LifeTestScope();
        scope.Me.Career.SetJob(JobType.Normal, 8192, "跑得快外卖", 100001);
        scope.Me.BankAccount.Money = 0;
        scope.Me.NextYear();
        Assert.Equal(0, scope.Me.BankAccount.Money);
    }

    /// <summary>Over a few seeds the wife's pregnancy ends both ways; either way it ends in that turn.</summary>
    [Fact]
    public void APregnancyEndsInTheNextTurnInABirthOrAMiscarriage()
    {
        // Both counters must end above zero, otherwise the assertions of one branch would never
        // have run.
        var births = 0;
        var miscarriages = 0;
        for (var seed = 1; seed <= 30; seed++)
        {
            using var scope = new LifeTestScope(seed: seed);
            var wife = scope.Wife();
            wife.BeingPregnant = true;
            // Counted after the wife exists and before her year, so a birth shows as exactly one
            // person more.
            var people = PersonCollection.Instance.Persons.Count;
            // From 50 a birth adds 20 and a miscarriage takes 20, giving 70 or 30, both clear of
            // the bounds.
            scope.Me.Happiness = 50;
            wife.NextYear();
            Assert.False(wife.BeingPregnant);
            var dialogs = scope.Dialogs();
            if (PersonCollection.Instance.Persons.Count == people + 1)
            {
                births++;
                // Relies on the collection listing the newest person last.
                var baby = PersonCollection.Instance.Persons.Values.Last();
                Assert.Contains(baby.Appellation, new[] { Appellation.Son, Appellation.Daughter });
                Assert.Equal(100, baby.Relationship);
                Assert.Equal(0, baby.Age);
                Assert.Equal(70, scope.Me.Happiness);
                Assert.Equal(1, UserInfo.Instance.Childrens);
                var born = Assert.Single(dialogs);
                Assert.Equal("出生啦！", born.Title);
                var girl = baby.Gender == Gender.Female;
                Assert.Equal(girl ? "你的孩子顺利诞生了！是个女孩，给她取个名字吧" : "你的孩子顺利诞生了！是个男孩，给他取个名字吧", born.Rows[0].Text);
                // The input row is already filled with the name the baby was given, so confirming
                // without typing keeps it.
                Assert.Equal(baby.FirstName, born.Rows[1].Input);
            }
            else
            {
                miscarriages++;
                Assert.Equal(people, PersonCollection.Instance.Persons.Count);
                Assert.Equal(30, scope.Me.Happiness);
                var notice = Assert.Single(dialogs);
                Assert.Equal("意外", notice.Title);
                Assert.Equal("你的" + wife.LocAppellation + wife.Name + "流产了", notice.Text);
                // The notice addresses the player as 你, while the log tells the same event as 我.
                Assert.Equal("我的" + wife.LocAppellation + wife.Name + "流产了", Assert.Single(scope.Log, l => l.Contains("流产")));
            }
        }
        Assert.True(births > 0 && miscarriages > 0, $"births {births}, miscarriages {miscarriages}");
    }

    [Fact]
    public void ASonsChildIsAGrandchildWithALogLine()
    {
        // A seed that ends in a miscarriage is skipped. The first birth is checked and ends the
        // test, and ten seeds without one fail it.
        for (var seed = 1; seed <= 10; seed++)
        {
            using var scope = new LifeTestScope(age: 60, seed: seed);
            var wife = scope.Wife(58);
            var son = Person.Make(Gender.Male, 30, scope.Me, wife)!;
            var daughterInLaw = LifeTestScope.Calm(PeopleTestScope.Adult(Gender.Female, 29));
            // The couple is linked from both sides, so the test does not depend on SetLover being
            // mutual.
            son.SetLover(daughterInLaw);
            daughterInLaw.SetLover(son);
            daughterInLaw.BeingPregnant = true;
            scope.Me.Happiness = 50;
            var people = PersonCollection.Instance.Persons.Count;
            daughterInLaw.NextYear();
            if (PersonCollection.Instance.Persons.Count == people) continue;
            var baby = PersonCollection.Instance.Persons.Values.Last();
            Assert.True(RelationshipMap.IsGrandChild(baby), baby.Appellation.ToString());
            Assert.Equal(1, UserInfo.Instance.GrandChildrens);
            // The son made above is not counted either: Person.Make leaves this counter alone, and
            // the birth goes to the grandchildren's counter.
            Assert.Equal(0, UserInfo.Instance.Childrens);
            Assert.Equal(70, scope.Me.Happiness);
            Assert.Equal("我的" + baby.LocAppellation + "诞生了，他叫" + baby.Name, Assert.Single(scope.Log, l => l.Contains("诞生")));
            // A grandchild brings no naming dialog; the log line is all the player gets.
            Assert.Empty(scope.Dialogs());
            return;
        }
        Assert.Fail("no seed gave a birth");
    }

    [Fact]
    public void NamingTheNewbornTakesTwentyCharactersAndRefusesTwentyOneOrABadWord()
    {
        using var scope = new LifeTestScope();
        var wife = scope.Wife();
        // Adding two persons makes their child directly, so naming is tested without a pregnancy
        // or its chance of failing.
        var baby = (scope.Me + wife)!;
        var dialog = Dialog.Instance.ShowBornDialog(baby, "出生啦！", "body");
        scope.Game.Step(10);
        var name = dialog.Rows.Single(r => r.Kind == DialogRowKind.InputField);

        // The bad word stands behind other characters, so the check has to find it inside a longer
        // name.
        name.Change(r => r.Input = "小 Bitch");
        dialog.Press("决定好了");
        // A refusal leaves the dialog open and the baby's name untouched, which is why the same
        // row can be edited again below.
        Assert.False(dialog.IsDestroyed);
        Assert.Equal("内容包含敏感词，请重试", Assert.Single(Dialog.Instance.ImmediateDialogs).Text);
        Assert.NotEqual("小 Bitch", baby.FirstName);
        // The message must be dismissed before the next attempt, because the Assert.Single there
        // would fail on two messages.
        Dialog.Instance.ImmediateDialogs.Single().Tap();
        scope.Game.Step(10);

        // 21 is the first length refused; the 20 characters further down are the longest accepted.
        name.Change(r => r.Input = new string('甲', 21));
        dialog.Press("决定好了");
        Assert.False(dialog.IsDestroyed);
        Assert.Equal("该名字太长", Assert.Single(Dialog.Instance.ImmediateDialogs).Text);
        Assert.NotEqual(new string('甲', 21), baby.FirstName);

        name.Change(r => r.Input = new string('乙', 20));
        dialog.Press("决定好了");
        scope.Game.Step();
        Assert.True(dialog.IsDestroyed);
        Assert.Equal(new string('乙', 20), baby.FirstName);
        // Assert.Single also proves that the two refused attempts wrote no line.
        Assert.EndsWith("我们决定给孩子取名" + baby.LastName + new string('乙', 20) + "！", Assert.Single(scope.Log));
        Assert.Equal(new[] { "心情", "健康", "魅力", "智商", "情商", "道德", "关系" },
            dialog.Rows.Where(r => r.Kind == DialogRowKind.EasySlider).Select(r => r.Text));
    }

    /// <summary>
    /// The rows surround the birthday: 59 turns 60 and retires, while 58 turns 59 and 60 turns 61
    /// without effect. Without a job, turning 60 changes nothing. The {0} is filled with the
    /// relative's appellation.
    /// </summary>
    [Theory]
    [InlineData(59, LifeStatus.Employed, JobType.Normal, LifeStatus.Retirement, "{0}从跑得快外卖退休了")]
    [InlineData(59, LifeStatus.MilitaryService, JobType.Military, LifeStatus.Retirement, "{0}从陆军退役了")]
    [InlineData(59, LifeStatus.Unemployed, null, LifeStatus.Unemployed, null)]
    [InlineData(58, LifeStatus.Employed, JobType.Normal, LifeStatus.Employed, null)]
    [InlineData(60, LifeStatus.Employed, JobType.Normal, LifeStatus.Employed, null)]
    public void ARelativeRetiresOnlyAtSixty(int age, LifeStatus status, JobType? job, LifeStatus after, string? line)
    {
        using var scope = new LifeTestScope();
        var brother = LifeTestScope.Relative(Appellation.Brother, Gender.Male, age);
        brother.LifeStatus = status;
        if (job is { } type)
        {
            // The employer passed here is the name that must come back in the retirement line.
            if (type == JobType.Normal) brother.Career.SetJob(type, 8192, "跑得快外卖", 1000);
            else brother.Career.SetJob(type, 1, "陆军", 1000);
        }
        brother.NextYear();
        Assert.Equal(after, brother.LifeStatus);
        // 退 occurs in both 退休 and 退役, so one search rules out either line.
        if (line == null) Assert.DoesNotContain(scope.Log, l => l.Contains("退"));
        else
        {
            Assert.Equal(string.Format(line, brother.LocAppellation), Assert.Single(scope.Log));
            Assert.Null(brother.Career.CurrentJob);
        }
    }

    [Fact]
    public void ThePlayerRetiresWithANotice()
    {
        using var scope = new LifeTestScope(age: 59);
        scope.Me.LifeStatus = LifeStatus.Employed;
        scope.Me.Career.SetJob(JobType.Normal, 8192, "跑得快外卖", 1000);
        scope.Me.NextYear();
        Assert.Equal(LifeStatus.Retirement, scope.Me.LifeStatus);
        // The player is told by a dialog, where a relative's retirement is checked in the log.
        var notice = Assert.Single(scope.Dialogs());
        Assert.Equal(("退休", "你从跑得快外卖退休了"), (notice.Title, notice.Text));
    }

    /// <summary>
    /// The rows fit ten per mille for each full two points below 60: 58 gives 10, 10 gives 25 × 10
    /// = 250 and 0 gives 300, while 59 is only one point short and gives 0.
    /// </summary>
    [Theory]
    [InlineData(58, 10)]
    [InlineData(59, 0)]
    [InlineData(10, 250)]
    [InlineData(60, 0)]
    [InlineData(0, 300)]
    public void LowHealthAddsToTheNaturalDeathRisk(int health, int perMille)
    {
        Assert.Equal(perMille, Person.HealthRisk(health));
    }

    /// <summary>
    /// The rows fit a chance in thousandths, made of a part for the age plus the weight. At 79 that
    /// part is 1, so 999 makes 1000 and death is certain, while −1 makes 0. At 80 it is 5, matched
    /// by 995 and −5. Turning 60 never kills this way, and turning 136 kills whatever the weight.
    /// </summary>
    [Theory]
    [InlineData(60, 999, true)]
    [InlineData(59, 999, false)]
    [InlineData(78, -1, false)]
    [InlineData(78, 999, true)]
    [InlineData(79, -5, false)]
    [InlineData(79, 995, true)]
    [InlineData(135, -100000, true)]
    [InlineData(134, -100000, false)]
    public void NaturalDeathComesFromSixtyOneOnAndAlwaysAfterAHundredThirtyFive(int age, int weight, bool dies)
    {
        using var scope = new LifeTestScope(age: age);
        // Poor health would add its own risk and spoil the exact sums. The year's drift cannot
        // bring 100 near the range where that risk begins.
        scope.Me.Health = 100;
        scope.Me.DeathProbability = weight;
        scope.Me.NextYear();
        Assert.Equal(dies, scope.Me.IsDead);
        if (!dies) return;
        Assert.Equal($"我闭上了双眼，离开人世，享年{age + 1}岁", Assert.Single(scope.Log));
        Assert.Equal("死亡通知书", Assert.Single(scope.Dialogs()).Title);
        // A further year must neither age the dead player nor write the death line again.
        scope.Me.NextYear();
        Assert.Equal(age + 1, scope.Me.Age);
        Assert.Single(scope.Log);
    }

    /// <summary>Attributes at 50 stay off the bounds, so each change is the draw itself; fixed seeds make every range reach its ends.</summary>
    [Theory]
    [InlineData(9, -1, 3, -2, 2)]
    [InlineData(10, -2, 2, -2, 2)]
    [InlineData(59, -2, 1, -5, 2)]
    public void TheYearlyDriftFollowsTheAge(int age, int iqLow, int iqHigh, int healthLow, int healthHigh)
    {
        // The sets gather the distinct changes seen over all seeds. Comparing them with a full
        // range catches a missing value as well as one outside it.
        var iq = new HashSet<int>();
        var health = new HashSet<int>();
        var relationship = new HashSet<int>();
        for (var seed = 1; seed <= 120; seed++)
        {
            using var scope = new LifeTestScope(age: age, seed: seed);
            scope.Me.NextYear();
            iq.Add(scope.Me.Iq - 50);
            health.Add(scope.Me.Health - 50);
            relationship.Add(scope.Me.Relationship - 50);
        }
        // Enumerable.Range takes a start and a count, hence the + 1: −1 to 3 is five values.
        Assert.Equal(Enumerable.Range(iqLow, iqHigh - iqLow + 1), iq.Order());
        Assert.Equal(Enumerable.Range(healthLow, healthHigh - healthLow + 1), health.Order());
        // −5 to 1, the same in all three rows, so the relationship's drift does not follow these
        // ages.
        Assert.Equal(Enumerable.Range(-5, 7), relationship.Order());
    }

    /// <summary>
    /// Turning 39 costs 1 point, turning 40 costs 8 (30 to 22), and at 46 the 5 left minus 8 is
    /// held at 0.
    /// </summary>
    [Theory]
    [InlineData(38, 30, 29)]
    [InlineData(39, 30, 22)]
    [InlineData(45, 5, 0)]
    public void FertilityFallsWithAgeAndFasterFromForty(int age, int before, int after)
    {
        using var scope = new LifeTestScope(age: age);
        var sister = LifeTestScope.Relative(Appellation.Sister, Gender.Female, age);
        sister.PregnancyProbability = before;
        sister.NextYear();
        Assert.Equal(after, sister.PregnancyProbability);
    }

    [Fact]
    public void ASterilisedPlayerKeepsTheOwnFertilityAndTheKeptValueAges()
    {
        using var scope = new LifeTestScope(age: 45, gender: Gender.Female);
        UserInfo.Instance.isActionLigation = true;
        // The value set aside at the ligation ages in place of the player's own: it loses the same
        // 8 as a live one, 30 to 22, while the own value stays 0.
        UserInfo.Instance.PregnancyProbabilityBeforeLigation = 30;
        scope.Me.PregnancyProbability = 0;
        scope.Me.NextYear();
        Assert.Equal(0, scope.Me.PregnancyProbability);
        Assert.Equal(22, UserInfo.Instance.PregnancyProbabilityBeforeLigation);
    }

    [Fact]
    public void StrangersLeaveAndNobodyAgesInTheYearThePlayerDies()
    {
        using var scope = new LifeTestScope(age: 70);
        var friend = PeopleTestScope.Adult(Gender.Male, 40);
        friend.Appellation = Appellation.Stranger;
        var sister = LifeTestScope.Relative(Appellation.Sister, Gender.Female, 40);
        // A weight this low outdoes the age's part at 71, so the player surely survives the first
        // round; 100000 makes death certain in the second.
        scope.Me.DeathProbability = -100000;
        PersonCollection.Instance.NextYear();
        Assert.Null(PersonCollection.Instance.FindPerson(friend.InstanceID));
        Assert.Equal(41, sister.Age);

        scope.Me.DeathProbability = 100000;
        PersonCollection.Instance.NextYear();
        Assert.True(scope.Me.IsDead);
        // The sister stays at 41, so the player's turn comes before hers and a death there ends
        // the round.
        Assert.Equal(41, sister.Age);
    }
}
