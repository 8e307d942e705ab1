/*
 * Checks the yearly settlement, UserInfo.Annualcost, and the living standard that
 * UserInfo.StandardOf derives from age, job, income and savings. Tests that make people open a
 * PeopleTestScope first, build a player with a known salary and run Settle, which leaves the
 * income and expenditure lines in the shared UserInfo, to be read by their Chinese captions. The
 * last test puts ageing assets and the stock market around the settlement for 25 turns.
 */
namespace Ombrel.Tests.Possessions.Settlement;

public class AnnualcostTests
{
    static Person Player(int age, long salary = 0, long money = 0)
    {
        var me = PeopleTestScope.Adult(Gender.Male, age);
        MakePlayer(me, salary);
        me.BankAccount.Money = money;
        return me;
    }

    /// <summary>The player with only the given salary (the made-up past of a made person is dropped).</summary>
    static void MakePlayer(Person me, long salary)
    {
        PeopleTestScope.MakePlayer(me);
        me.Career = new Ombrel.Career();
        me.LifeStatus = salary > 0 ? LifeStatus.Employed : LifeStatus.Student;
        if (salary > 0) me.Career.SetJob(JobType.Normal, 0, "星河科技", salary);
    }

    /// <summary>The balance change of one settlement and what the bill says it is.</summary>
    static (long Change, long Bill) Settle(Person me)
    {
        // Both figures are net, so they match when the bill leaves nothing out: income of 100 and
        // costs of 30 need a balance 70 higher. The dictionaries describe the latest settlement,
        // so they are read after the call.
        var before = me.BankAccount.Money;
        UserInfo.Instance.Annualcost();
        var user = UserInfo.Instance;
        return (me.BankAccount.Money - before, user.IncomeDictionary!.Values.Sum() - user.ExpenditureDictionary!.Values.Sum());
    }

    /// <summary>
    /// Income sets the steps at 50000, 200000, 1000000 and 5000000, each boundary belonging to the
    /// higher standard. At thirty a debt of 5000000 does no harm, while at 39 a missing job means
    /// Destitute even with 9000000. At forty savings count: an income of 50000 with 99999 saved is
    /// Destitute, with 100000 it is Low, job or not.
    /// </summary>
    [Theory]
    [InlineData(30, false, 0, 0, StandardOfLiving.Destitute)]
    [InlineData(39, false, 9000000, 0, StandardOfLiving.Destitute)]
    [InlineData(30, true, 49999, 0, StandardOfLiving.Destitute)]
    [InlineData(30, true, 50000, -5000000, StandardOfLiving.Low)]
    [InlineData(40, true, 50000, 99999, StandardOfLiving.Destitute)]
    [InlineData(40, true, 50000, 100000, StandardOfLiving.Low)]
    [InlineData(40, false, 50000, 100000, StandardOfLiving.Low)]
    [InlineData(30, true, 199999, 0, StandardOfLiving.Low)]
    [InlineData(30, true, 200000, 0, StandardOfLiving.Medium)]
    [InlineData(30, true, 1000000, 0, StandardOfLiving.High)]
    [InlineData(30, true, 5000000, 0, StandardOfLiving.Ultrahigh)]
    public void TheStandardFollowsAgeIncomeAndSavings(int age, bool job, long income, long balance, StandardOfLiving standard) =>
        Assert.Equal(standard, UserInfo.StandardOf(age, job, income, balance, LifeStatus.Employed));

    /// <summary>
    /// The step down is taken from the employed result: 60000 would be Low and becomes Destitute,
    /// 1000000 would be High and becomes Medium. At 10000 the standard is already the lowest and
    /// stays there.
    /// </summary>
    [Theory]
    [InlineData(60000, StandardOfLiving.Destitute)]
    [InlineData(1000000, StandardOfLiving.Medium)]
    [InlineData(10000, StandardOfLiving.Destitute)]
    public void ASoldierOrPensionerPaysOneStepLower(long income, StandardOfLiving standard)
    {
        Assert.Equal(standard, UserInfo.StandardOf(30, true, income, 0, LifeStatus.MilitaryService));
        Assert.Equal(standard, UserInfo.StandardOf(30, true, income, 0, LifeStatus.Retirement));
    }

    /// <summary>
    /// The rate applies to the whole salary and fractions are cut off: 199999 at 15 percent is
    /// 29999.85, billed as 29999, while 200000 at 20 percent is 40000. One more unit of salary
    /// therefore costs 10001 more tax.
    /// </summary>
    [Theory]
    [InlineData(199999, 29999)]
    [InlineData(200000, 40000)]
    [InlineData(3000000, 900000)]
    [InlineData(5000000, 2000000)]
    public void TaxIsOneRateOnTheWholeIncome(long salary, long tax)
    {
        using var scope = new PeopleTestScope();
        Settle(Player(30, salary));
        Assert.Equal(tax, UserInfo.Instance.ExpenditureDictionary!["个人所得税"]);
    }

    /// <summary>
    /// A tenth of 2000000 reaches the cap of 200000, so 9000000 pays the same. At sixty nothing is
    /// due and the line may be absent, which GetValueOrDefault reads as 0. What is paid also lands
    /// in the pension fund.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 30, 100_000)]
    [InlineData(2_000_000, 30, 200_000)]
    [InlineData(9_000_000, 59, 200_000)]
    [InlineData(100_000, 60, 0)]
    public void PensionInsuranceIsATenthUpToTheCapAndStopsAtSixty(long salary, int age, long contribution)
    {
        using var scope = new PeopleTestScope();
        var me = Player(age, salary);
        Settle(me);
        Assert.Equal(contribution, UserInfo.Instance.ExpenditureDictionary!.GetValueOrDefault("养老保险"));
        Assert.Equal(contribution, me.BankAccount.Pension);
    }

    /// <summary>
    /// The fund of 1500000 divided by fifteen gives 100000, and fourteen paid years give nothing.
    /// Settling twice shows that the payout repeats and does not draw the fund down.
    /// </summary>
    [Theory]
    [InlineData(14, 0)]
    [InlineData(15, 100_000)]
    public void FifteenYearsOfContributionsPayAFifteenthEveryYearFromSixty(int years, long pension)
    {
        using var scope = new PeopleTestScope();
        var me = Player(60);
        me.BankAccount.Pension = 1_500_000;
        me.BankAccount.YearsOfPensionPayment = years;
        Settle(me);
        Settle(me);
        Assert.Equal(pension, UserInfo.Instance.IncomeDictionary!.GetValueOrDefault("退休工资"));
        Assert.Equal(1_500_000, me.BankAccount.Pension);
    }

    /// <summary>
    /// Income keeps its salary line at 0 but costs of 0 are removed, so the expenditure is empty
    /// and the 1000 in the bank stays.
    /// </summary>
    [Fact]
    public void WithoutAJobTheSalaryLineShowsZeroWhileEveryCostOfZeroIsDropped()
    {
        using var scope = new PeopleTestScope();
        var me = Player(20, money: 1000);
        Assert.Equal((0L, 0L), Settle(me));
        Assert.Equal(new[] { KeyValuePair.Create("年薪", 0L) }, UserInfo.Instance.IncomeDictionary!);
        Assert.Empty(UserInfo.Instance.ExpenditureDictionary!);
        Assert.Equal(StandardOfLiving.Destitute, UserInfo.Instance.Standard);
    }

    [Fact]
    public void ChildrenAndRetiredParentsCostByTheStandardAndTheDeadCostNothing()
    {
        using var scope = new PeopleTestScope();
        var father = PeopleTestScope.Adult(Gender.Male, 60);
        var mother = PeopleTestScope.Adult(Gender.Female, 58);
        father.LifeStatus = LifeStatus.Retirement;
        mother.LifeStatus = LifeStatus.Death;
        var me = Person.Make(Gender.Male, 30, father, mother)!;
        MakePlayer(me, 300000);
        var wife = PeopleTestScope.Adult(Gender.Female, 30);
        var child = Person.Make(Gender.Female, 5, me, wife)!;
        var deadChild = Person.Make(Gender.Male, 3, me, wife)!;
        deadChild.LifeStatus = LifeStatus.Death;
        // At eighteen this child is too old for the daily costs, so the living five-year-old alone
        // makes up the 56000.
        Person.Make(Gender.Male, 18, me, wife);

        var (change, bill) = Settle(me);
        var costs = UserInfo.Instance.ExpenditureDictionary!;
        Assert.Equal(StandardOfLiving.Medium, UserInfo.Instance.Standard);
        Assert.Equal(56000, costs["孩子日常费用"]);
        Assert.Equal(36000, costs["老人赡养费"]);
        Assert.Equal(6000, costs["房租"]);
        Assert.Equal(45000, costs["餐饮费用"]);
        Assert.Equal(new[] { "个人所得税", "餐饮费用", "孩子日常费用", "老人赡养费", "养老保险", "房租" }, costs.Keys);
        Assert.Equal(change, bill);
        Assert.True(child.Age < 18);
    }

    /// <summary>
    /// The same jobless player settles at 22 without the line and at 23 with it. At the Destitute
    /// standard a retired father costs 6000, against 36000 at Medium.
    /// </summary>
    [Fact]
    public void ParentsCountOnlyOnceThePlayerIsPastTwentyTwoOrWorks()
    {
        using var scope = new PeopleTestScope();
        var father = PeopleTestScope.Adult(Gender.Male, 60);
        father.LifeStatus = LifeStatus.Retirement;
        var me = Person.Make(Gender.Male, 22, father, null)!;
        MakePlayer(me, 0);
        Settle(me);
        Assert.False(UserInfo.Instance.ExpenditureDictionary!.ContainsKey("老人赡养费"));
        me.Age = 23;
        Settle(me);
        Assert.Equal(6000, UserInfo.Instance.ExpenditureDictionary!["老人赡养费"]);
    }

    [Fact]
    public void OwnersPayUpkeepTenantsWithoutChildrenNoRentAndPetsCostFromTwentyFour()
    {
        using var scope = new PeopleTestScope();
        var me = Player(23, 100000);
        var cars = Database.Instance.GetDatabase<CarDatabase>()!;
        var car = cars.FindCar(0)!;
        me.AddAsset(new CarData(car.Name, car.InstanceID, car.Price, car.Model));
        me.AddAsset(new CarData(car.Name, car.InstanceID, car.Price, car.Model));
        var breed = Database.Instance.GetDatabase<PetDatabase>()!.FindPet(0)!;
        var pet = new PetData(breed.Name, breed.InstanceId, 1000, 1, "狗", "阿黄", 12, 80, 0, Gender.Male, 60f);
        me.AddAsset(pet);
        // A scrapped pet is added beside the living one, so the cost at twenty-four must equal a
        // single breed's yearly expense.
        me.AddAsset(new PetData(breed.Name, breed.InstanceId, 1000, 1, "狗", "阿白", 12, 80, 0, Gender.Male, 60f) { Scrapped = true });

        Settle(me);
        var costs = UserInfo.Instance.ExpenditureDictionary!;
        // Two equal cars are each charged their MonthExpense once per settlement.
        Assert.Equal(2L * car.MonthExpense, costs["车辆保养费"]);
        Assert.False(costs.ContainsKey("房租"));
        Assert.False(costs.ContainsKey("宠物花费"));

        me.Age = 24;
        me.AddAsset(new RealEstateData("房", 0, 500000, RealEstateType.Apartment, 900000));
        me.AddAsset(new RealEstateData("房", 1, 500000, RealEstateType.Apartment, 900000));
        Settle(me);
        costs = UserInfo.Instance.ExpenditureDictionary!;
        Assert.Equal(breed.YearExpense, costs["宠物花费"]);
        // A tenth of the two homes' prices together: 500000 + 500000 gives 100000. The last
        // constructor argument, 900000, plays no part.
        Assert.Equal(100000, costs["房屋保养"]);
        pet.Scrapped = true;
        Settle(me);
        Assert.False(UserInfo.Instance.ExpenditureDictionary!.ContainsKey("宠物花费"));
    }

    [Fact]
    public void AnOwnedItemTheCatalogueLostCostsNoUpkeepAndIsLoggedOnce()
    {
        using var scope = new PeopleTestScope();
        var me = Player(30, 100000);
        // The catalogue has no item 4242, so the upkeep can't be looked up and counts as nothing.
        // The player keeps the yacht and its price, and two settlements log it once.
        me.AddAsset(new YachtData("幽灵船", 4242, 1000000, YachtType.SailBoat));
        var (change, bill) = Settle(me);
        Settle(me);
        Assert.Equal(change, bill);
        Assert.False(UserInfo.Instance.ExpenditureDictionary!.ContainsKey("船只保养费"));
        Assert.Single(scope.Texts, t => t.Contains("YachtDatabase has no item 4242"));
        Assert.Equal(1000000, me.Yachts[0].Price);
    }

    public static TheoryData<long, int, bool> Lives => new()
    {
        { 0, 20, false },
        { 30000, 30, false },
        { 120000, 45, true },
        { 600000, 35, true },
        { 2500000, 50, true },
        { 8000000, 28, false },
    };

    /// <summary>
    /// A player with a car, a house and a pet over 25 year turns at each living standard: the bill's lines
    /// add up to every turn's balance change, the car goes at its age, the pet ages and dies with its
    /// notice, the house keeps below its ceiling, and the market, once visited, moves every turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lives))]
    public void OverTwentyFiveTurnsTheBillAddsUpToTheBalanceChange(long salary, int age, bool house)
    {
        using var scope = new PeopleTestScope();
        var me = Player(age, salary, money: 200000);
        var user = UserInfo.Instance;
        var catalogue = Database.Instance.GetDatabase<CarDatabase>()!.FindCar(130)!;
        // Starting at 5, the car is 20 after fifteen turns and still owned; the sixteenth makes it
        // 21 and removes it.
        var car = new CarData(catalogue.Name, catalogue.InstanceID, catalogue.Price, catalogue.Model) { Age = 5 };
        me.AddAsset(car);
        if (house) me.AddAsset(new RealEstateData("江景房", 128, 5_000_000, RealEstateType.Apartment, 6_000_000));
        var breed = Database.Instance.GetDatabase<PetDatabase>()!.FindPet(CatalogueId.Of(1, 0))!;
        var pet = new PetData(breed.Name, breed.InstanceId, 500, 3, "猫", "咪咪", 20, 80, 1, Gender.Male, 60f) { Health = 99 };
        me.AddAsset(pet);
        var market = StockMarketTests.Market();
        // Opens the market's history; each later year adds six points, which is the 2 + 6 * turn
        // below: 8 after the first turn, 152 after the last.
        StockMarket.Tick(market.Values);

        var standards = new HashSet<StandardOfLiving>();
        for (var turn = 1; turn <= 25; turn++)
        {
            me.Age += 1;
            var prices = (car.Price, me.RealEstates.Select(r => r.Price).FirstOrDefault());
            // Assets age before the settlement, so the upkeep is charged on what is still owned
            // after the turn.
            me.AssetNextYear();
            var (change, bill) = Settle(me);
            StockMarket.NextYear(market.Values, frozen: false, StockMarket.RefreshesPerYear);
            standards.Add(user.Standard);

            Assert.Equal(change, bill);
            Assert.All(market.Values, s => Assert.Equal(2 + 6 * turn, s.Datas.Count));
            if (turn < 16)
            {
                Assert.Same(car, Assert.Single(me.Cars));
                // The price may fall by up to a tenth or stay; the extra 1 allows for rounding, so
                // 100000 may become 89999 to 100000.
                Assert.InRange(car.Price, (long)(prices.Item1 * 0.9f) - 1, prices.Item1);
                Assert.Equal(catalogue.MonthExpense, user.ExpenditureDictionary!["车辆保养费"]);
            }
            else Assert.Empty(me.Cars);
            if (house) Assert.InRange(me.RealEstates[0].Price, 1, 6_000_000);
        }
        Assert.Contains(scope.Game.Dialogs.Waiting, d => d.Text == "你的车辆" + catalogue.Name + "报废了");
        Assert.Equal(pet.Scrapped, scope.Game.Dialogs.Waiting.Any(d => d.Text.StartsWith("你的咪咪去世了")));
        Assert.True(pet.Scrapped);
        // The salary doesn't change, so neither may the standard, in spite of the years and the
        // changing balance.
        Assert.Single(standards);
    }
}
