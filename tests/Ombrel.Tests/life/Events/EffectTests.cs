/*
 * Runs the effects on the player and checks what each one changes: the person, the people around
 * them, the dialogs and the life log. The scope supplies a 30-year-old player, the shipped tables
 * and a dialog queue that works without a window; a test sets the state it needs, calls Influence
 * directly or goes through InfluenceRegistry by name, then reads the results. Random effects are
 * repeated many times and judged by the set of values seen or by a range. Dialogs collect in the
 * scope, so tests read them with Next, answer them with Press, or clear them with CloseAll before
 * counting.
 */
namespace Ombrel.Tests.Life.Events;

/// <summary>The effects on the player over the shipped catalogues, without a window.</summary>
public sealed class EffectTests : IDisposable
{
    /// <summary>
    /// A new instance of this class is made for every test, so each starts with its own player,
    /// empty dialogs and an empty life log.
    /// </summary>
    readonly EventTestScope m_Scope = new(age: 30, shippedTables: true);

    public void Dispose() => m_Scope.Dispose();

    Person Me => m_Scope.Me;

    /// <summary>
    /// Finds an effect by the name it is registered under and runs its body. The arguments must
    /// already have their final types, because nothing is converted on this way.
    /// </summary>
    static void Run(string effect, params object?[] arguments) => InfluenceRegistry.Find(effect)!.Body!(arguments);

    /// <summary>Every value the effect adds over many runs, from a fresh 50 each time.</summary>
    HashSet<int> HappinessAdded(Action effect, int runs = 600)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < runs; i++)
        {
            Me.Happiness = 50;
            effect();
            seen.Add(Me.Happiness - 50);
        }
        return seen;
    }

    HashSet<long> MoneyAdded(IntPair range, int runs = 2000)
    {
        var seen = new HashSet<long>();
        for (var i = 0; i < runs; i++)
        {
            // The money is not reset between runs, so each draw is measured as the difference from
            // the balance just before it.
            var before = Me.BankAccount.Money;
            Influence.InfluenceMoneyInRange(range);
            seen.Add(Me.BankAccount.Money - before);
        }
        return seen;
    }

    /// <summary>
    /// Both ends are included: a pair of equal numbers gives that one value, and -10 to 10 gives 21
    /// values.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(-10, 10)]
    [InlineData(0, 3)]
    public void InclusiveDrawsGiveEveryValueFromLowToHigh(int low, int high) =>
        Assert.Equal(Enumerable.Range(low, high - low + 1).ToHashSet(),
            HappinessAdded(() => Influence.InfluenceRandomHappiness(new IntPair(low, high))));

    [Theory]
    [InlineData(1000, 500)]
    [InlineData(500, 1000)]
    public void TheMoneyRangeRunsFromTheSmallerToBelowTheLargerInEitherOrder(int x, int y)
    {
        // The range holds 500 values, 500 to 999, because the larger end is left out. All of them
        // must turn up for the count to fit, so 6000 runs are made, about twelve for each value;
        // the default 2000 would give only four.
        var seen = MoneyAdded(new IntPair(x, y), 6000);
        Assert.Equal(500, seen.Min());
        Assert.Equal(999, seen.Max());
        Assert.Equal(500, seen.Count);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void AChanceOfNoneNeverActsAndOfAHundredAlwaysDoes(int probability, bool acts)
    {
        for (var i = 0; i < 50; i++)
        {
            // Cleared on each round, since a cold left from the round before would hide a GetSick
            // that did nothing.
            Me.Sicks.Clear();
            Influence.GetSick(new SickPara { Sick = 0 }, probability);
            Assert.Equal(acts, Me.HasSick("感冒"));
            // Gives the cure something to work on when GetSick did not act. At 100 the player has
            // the cold already, and the cure must still leave none.
            Me.Sicks.Add(new SickData("感冒", 1));
            Influence.CureSick(new SickPara { Sick = 0 }, probability);
            Assert.Equal(acts, !Me.HasSick("感冒"));
        }
        m_Scope.Dialogs.CloseAll();
        // Counted after the dialogs of the sickness rounds are closed, so that the difference
        // below belongs to the slot machine alone.
        var shown = m_Scope.Dialogs.Presented.Count;
        for (var i = 0; i < 50; i++) Influence.GoToSlotMachine(probability);
        m_Scope.Dialogs.CloseAll();
        // Each urge is its notice; the slot machine it leads to is a screen, which a headless game has not.
        Assert.Equal(acts ? 50 : 0, m_Scope.Dialogs.Presented.Count - shown);
    }

    [Fact]
    public void ASicknessTheCatalogueLacksIsTheRareUnknownOne()
    {
        // At 100 the effect does act, so the empty list comes from the unknown number and not from
        // chance. The notice is shown although no sickness is recorded.
        Influence.GetSick(new SickPara { Sick = 9999 }, 100);
        Assert.Empty(Me.Sicks);
        Assert.Equal("罕见的未知疾病", m_Scope.Dialogs.Next().Title);
    }

    /// <summary>
    /// An effect's registered name with its arguments in the order its body expects.
    /// AdoptionSomeone takes none.
    /// </summary>
    public static TheoryData<string, object?[]> EffectsThatMeetSomeone => new()
    {
        { "ShowPayCourtToSomeoneDialog", new object?[] { PayCourtTo.Positive, Gender.Female, 25, "相亲", "你见到了她" } },
        { "ShowPayCourtToClassmateDialog", new object?[] { PayCourtTo.Passive, Gender.Male, 22, "同学", "他走了过来" } },
        { "ShowHookUpSomeoneDialog", new object?[] { Gender.Female, new IntPair(20, 30), new Result(), new Result(), "酒吧", "她笑了" } },
        { "AdoptionSomeone", Array.Empty<object?>() },
    };

    /// <summary>A screen that introduces a new person stops when no person can be made, with one notice and nobody half-made.</summary>
    [Theory]
    [MemberData(nameof(EffectsThatMeetSomeone))]
    public void WithoutTheNameTableAScreenThatMeetsSomeoneStopsWithOneNotice(string effect, object?[] arguments)
    {
        // The JSON breaks off in the middle of a list, so the table exists but cannot be read.
        m_Scope.Assets.Write("Database/Localization/ChineseSimplified/NameDatabase.json", "{ \"LastName\": [ ");
        // Has to follow the write: tables already loaded would otherwise go on supplying names,
        // and the broken file would not be read.
        Database.Instance.ClearDatabase();
        var people = PersonCollection.Instance.Persons.Count;

        Run(effect, arguments);
        m_Scope.Dialogs.Step(5);

        // The screen's own notice; beside it the content store names the broken file, once in a run.
        var notice = Assert.Single(m_Scope.Dialogs.All(), d => d.Title != "提示");
        Assert.Equal(("抱歉", "找不到名字表，现在无法认识新的人"), (notice.Title, notice.Text));
        Assert.All(m_Scope.Dialogs.All().Where(d => d.Title == "提示"), d => Assert.Contains("NameDatabase.json", d.Text));
        Assert.Equal(people, PersonCollection.Instance.Persons.Count);
        Assert.Empty(Me.Children);
    }

    /// <summary>
    /// The values run past both ends of 0 to 100: the father goes from 80 to 130, the mother from
    /// 15 to -15.
    /// </summary>
    [Fact]
    public void RelationshipEffectsAreNotClamped()
    {
        var father = new Person { Relationship = 80 };
        var mother = new Person { Relationship = 5 };
        PersonCollection.Instance.PutInto(father);
        PersonCollection.Instance.PutInto(mother);
        Me.Father = father;
        Me.Mother = mother;
        Influence.InfluenceFatherRelationship(50);
        Assert.Equal(130, father.Relationship);
        // The first argument is for the mother and the second for the father: 5 + 10 = 15 and 130
        // - 20 = 110.
        Influence.InfluenceParentRelationship(10, -20);
        Assert.Equal(15, mother.Relationship);
        Assert.Equal(110, father.Relationship);
        Influence.InfluenceParentRelationship(-30, 0);
        Assert.Equal(-15, mother.Relationship);
    }

    /// <summary>
    /// Makes a 28-year-old and links them to the player. The shipped name table must be readable,
    /// because the result of Make is used without a null check.
    /// </summary>
    Person Lover(Gender gender)
    {
        var lover = Person.Make(gender, 28, null, null)!;
        Me.SetLover(lover);
        return lover;
    }

    /// <summary>
    /// Gives a dialog up to 30 tries to come forward before deciding there is none. Presented
    /// counts from the start of the test, so this holds only where no earlier dialog was expected.
    /// </summary>
    bool NothingShown()
    {
        m_Scope.Dialogs.TryNext(30);
        return m_Scope.Dialogs.Presented.Count == 0 && m_Scope.Dialogs.Waiting.Count == 0;
    }

    [Fact]
    public void PregnantWithoutALoverOrWithADeadOneDoesNothing()
    {
        Influence.Pregnant(Bool.True);
        Assert.True(NothingShown());
        // The lover stays linked and only the status changes, so the effect has to look at more
        // than whether a lover exists.
        Lover(Gender.Female).LifeStatus = LifeStatus.Death;
        Influence.Pregnant(Bool.True);
        Assert.True(NothingShown());
        Assert.Empty(m_Scope.LifeLog);
    }

    /// <summary>
    /// Columns are the lover's gender, the effect's argument, whether the player is pregnant,
    /// whether the lover is, and the title expected. The second row would fail every gate, and its
    /// title shows that gender is checked first.
    /// </summary>
    public static TheoryData<Gender, Bool, bool, bool, string> Gates => new()
    {
        // A couple of one gender cannot, whatever the argument or a pregnancy under way.
        { Gender.Male, Bool.True, false, false, "发生了什么？" },
        { Gender.Male, Bool.False, true, false, "发生了什么？" },
        // A False try, or a pregnancy of either of the two, comes to nothing.
        { Gender.Female, Bool.False, false, false, "再加把劲" },
        { Gender.Female, Bool.True, true, false, "再加把劲" },
        { Gender.Female, Bool.True, false, true, "再加把劲" },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void PregnantChecksItsGatesInOrder(Gender loverGender, Bool value, bool playerPregnant, bool loverPregnant, string title)
    {
        var lover = Lover(loverGender);
        Me.BeingPregnant = playerPregnant;
        lover.BeingPregnant = loverPregnant;
        Influence.Pregnant(value);
        var dialog = m_Scope.Dialogs.Next();
        Assert.Equal(title, dialog.Title);
        // A refused try leaves both pregnancies as they were and writes nothing to the life log.
        Assert.Equal(playerPregnant, Me.BeingPregnant);
        Assert.Equal(loverPregnant, lover.BeingPregnant);
        Assert.Empty(m_Scope.LifeLog);
    }

    [Fact]
    public void AMalePlayersLoverCarriesTheChildOnlyOnceSheKeepsIt()
    {
        var lover = Lover(Gender.Female);
        lover.Relationship = 90;
        Influence.Pregnant(Bool.True);
        var dialog = m_Scope.Dialogs.Next();
        Assert.Equal("家庭新成员", dialog.Title);
        Assert.Equal(lover.Name + "怀孕了，要把孩子生下来吗？", dialog.Text);
        // The question alone does not start the pregnancy: the flag is set when 留下 is pressed. The
        // line about the child, however, is logged before the answer.
        Assert.False(lover.BeingPregnant);
        Assert.Equal(new[] { lover.Name + "怀了我的孩子" }, m_Scope.LifeLog);
        m_Scope.Dialogs.Press("留下");
        Assert.True(lover.BeingPregnant);
        Assert.Equal(100, lover.Relationship);
        Assert.Equal("我决定把孩子留下！", m_Scope.LifeLog[^1]);
    }

    [Fact]
    public void AFemalePlayerWhoEndsThePregnancyLosesRelationshipDownToNone()
    {
        Me.Gender = Gender.Female;
        var lover = Lover(Gender.Male);
        // For a player who carries the child, the value that falls is the player's own
        // Relationship, not the lover's. Starting at 10, it ends at 0 and does not go below.
        Me.Relationship = 10;
        Influence.Pregnant(Bool.True);
        var dialog = m_Scope.Dialogs.Next();
        Assert.Equal("你怀孕了，要把孩子生下来吗？", dialog.Text);
        Assert.Equal("我怀了" + lover.Name + "的孩子", m_Scope.LifeLog[0]);
        m_Scope.Dialogs.Press("打掉");
        Assert.False(Me.BeingPregnant);
        Assert.Equal(0, Me.Relationship);
        Assert.Equal("我决定打掉孩子！", m_Scope.LifeLog[^1]);
    }

    [Fact]
    public void SellingEverythingCreditsEachAssetAndEmptiesBothLists()
    {
        // Recorded at a price of 1, yet it sells for the catalogue's 39800, so the recorded price
        // is not used while the catalogue knows the car.
        Me.Cars.Add(new CarData("风驰小蜜蜂", 0, 1, CarModel.Minicar));
        // Gone from the catalogue: it sells at its own recorded price.
        Me.Cars.Add(new CarData("旧车", 9999, 1234, CarModel.SmallCar));
        Me.RealEstates.Add(new RealEstateData("安居小区一居室", 0, 1, RealEstateType.Apartment, 1));
        Influence.SellAllCarsAndhouse();
        Assert.Empty(Me.Cars);
        Assert.Empty(Me.RealEstates);
        // Both cars bring 41034 and the house a drawn price from 380000 to 519999, so the balance
        // lies between 421034 and 561033.
        Assert.InRange(Me.BankAccount.Money, 39800 + 1234 + 380000, 39800 + 1234 + 519999);
    }

    [Fact]
    public void ACarIsGivenFromTheCatalogueForNothing()
    {
        Influence.GetCar(new CarPara { Brand = 0, Car = 1 });
        var car = Assert.Single(Me.Cars);
        Assert.Equal(("风驰悦行", 1, 79800L, CarModel.SmallCar), (car.Name, car.InstanceId, car.Price, car.CarModel));
        // The price of 79800 is recorded on the car but not taken from the account.
        Assert.Equal(0, Me.BankAccount.Money);
        // First a brand that does not exist, then an unknown car of a real brand. Neither adds a
        // car, so the list still holds the one from above.
        Influence.GetCar(new CarPara { Brand = 9999, Car = 1 });
        Influence.GetCar(new CarPara { Brand = 0, Car = 9999 });
        Assert.Single(Me.Cars);
    }

    [Fact]
    public void AHouseIsGivenAtPricesDrawnFromItsRanges()
    {
        Influence.GetRealEstate(new RealEstatePara { Developers = 0, RealEstate = 0 });
        var house = Assert.Single(Me.RealEstates);
        // The price now and the highest price come from separate ranges that do not overlap, so
        // the highest is above the price whatever is drawn.
        Assert.InRange(house.Price, 380000, 520000);
        Assert.InRange(house.MaxPrice, 900000, 1200000);
    }

    [Fact]
    public void AnAdoptedChildWithoutALoverIsThePlayersAlone()
    {
        Influence.AdoptionSomeone();
        var child = Assert.Single(Me.Children);
        Assert.InRange(child.Age, 0, 3);
        // The child is in the player's list, but neither parent link is set when there is no
        // lover.
        Assert.Null(child.Father);
        Assert.Null(child.Mother);
        Assert.True(NothingShown());
    }

    [Fact]
    public void WithALoverTheAdoptedChildIsTheirs()
    {
        var lover = Lover(Gender.Female);
        Influence.AdoptionSomeone();
        // Both lists must hold the same child, so the adoption has to be entered on the lover as
        // well as on the player.
        Assert.Equal(Me.Children, lover.Children);
    }

    [Fact]
    public void ANeutralPetIsEitherGenderAndItsNamingFollows()
    {
        var genders = new HashSet<Gender>();
        // Forty pets make it practically certain that both genders appear, at even odds. Ages come
        // from the pair 1 to 3 with both ends included.
        for (var i = 0; i < 40; i++) Influence.GiveAPet(new PetPara { PetType = 0, Pet = 0 }, new IntPair(1, 3), SpecialGender.Neutral);
        foreach (var pet in Me.Pets)
        {
            genders.Add(pet.Gender);
            Assert.Equal(("中华田园犬", "狗", 0), (pet.Name, pet.Type, pet.TypeInstanceId));
            Assert.InRange(pet.Price, 500, 1499);
            Assert.InRange(pet.Age, 1, 3);
            Assert.InRange(pet.Life, 12, 15);
            Assert.InRange(pet.Energy, 60, 90);
            Assert.InRange(pet.Relationship, 0, 9);
        }
        Assert.Equal(new[] { Gender.Male, Gender.Female }.ToHashSet(), genders);
        // The pet is named in the pet panel's rename dialog, its field holding the drawn nickname.
        var naming = m_Scope.Dialogs.Next();
        // Next gives the first naming dialog of the forty, so it is compared with the first pet.
        // The field starts with the nickname already drawn, so the pet has a name before the
        // player answers.
        Assert.Equal(("宠物", "更改名称", Me.Pets[0].NickName), (naming.BandText, naming.Title, naming.Row(DialogRowKind.InputField).Input));
    }

    [Fact]
    public void AnUnknownPetGivesNothing()
    {
        Influence.GiveAPet(new PetPara { PetType = 0, Pet = 9999 }, new IntPair(1, 1), SpecialGender.Male);
        Assert.Empty(Me.Pets);
    }

    [Fact]
    public void ATagMayBeAddedTwice()
    {
        Run("AddTag", new TagPara { Value = "学霸" });
        Run("AddTag", new TagPara { Value = "学霸" });
        // Tags are kept as a list with repeats, so code that removes or counts a tag must expect
        // more than one entry.
        Assert.Equal(new[] { "学霸", "学霸" }, UserInfo.Instance.Tags);
    }

    [Fact]
    public void TheCouplesStagesFollowTheLoversGender()
    {
        var lover = Lover(Gender.Female);
        Influence.ProposeMarriage();
        Assert.Equal(Appellation.Fiancée, lover.Appellation);
        Influence.CancelEngagement();
        // Cancelling the engagement goes back one stage and leaves the couple together, with the
        // relationship at 50. Marriage then follows without a new proposal, so an engagement is
        // not required.
        Assert.Equal((Appellation.GirlFriend, 50), (lover.Appellation, lover.Relationship));
        Influence.GetMarried();
        Assert.Equal(Appellation.Wife, lover.Appellation);
        Influence.Divorce();
        Assert.Null(Me.Lover);
        Assert.Equal(Appellation.Stranger, lover.Appellation);
        // The line says 妻子, so the title has to be read before the divorce turns the lover into a
        // Stranger.
        Assert.Equal("我和我的妻子和平离婚", m_Scope.LifeLog[^1]);
    }

    [Fact]
    public void ABreakUpEndsTheLinkWithANoticeAndALine()
    {
        var lover = Lover(Gender.Female);
        Influence.BreakUp();
        Assert.Null(Me.Lover);
        Assert.Equal("你和" + lover.Name + "分手了", m_Scope.Dialogs.Next().Text);
        // The name appears in both texts although the link is already gone, so it must be read
        // before Lover is cleared. The notice speaks to the player as 你, the log as 我.
        Assert.Equal("我和" + lover.Name + "分手了", m_Scope.LifeLog[^1]);
    }

    [Fact]
    public void AFugitiveCaughtIsNoLongerOnTheRun()
    {
        UserInfo.Instance.isEscape = true;
        Influence.EnterPirson();
        Assert.False(UserInfo.Instance.isEscape);
        Influence.AddOrRefucePrisonYears(-3);
        // The years are not stopped at zero: taking away 3 leaves -3, so code reading PrisinYears
        // must be ready for a negative number.
        Assert.Equal(-3, UserInfo.Instance.PrisinYears);
    }
}
