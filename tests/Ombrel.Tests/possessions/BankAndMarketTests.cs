/*
 * Checks the bank's lending rules, the price and state of a share, and the starting values of a
 * pet. CanLoan only judges a request, Loan also records or refuses it and reports through a
 * callback, and UnconditionalLoan records one without judging. A share is fed ticks through
 * Enqueue, which sets its state from the recent changes.
 */
namespace Ombrel.Tests.Possessions;

public class BankAndMarketTests
{
    /// <summary>
    /// Both limits are strict. A salary of 10000 allows 99999 but not 100000, and a moral of 51
    /// passes where 50 fails. Without a job the limit is 0, so even a request for 0 is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 0, false, "原因：收入过低")]
    [InlineData(10000, 60, 99999, true, "")]
    [InlineData(10000, 60, 100000, false, "原因：收入过低")]
    [InlineData(10000, 50, 1000, false, "原因：信用过低")]
    [InlineData(10000, 51, 1000, true, "")]
    public void TheBankLendsBelowTenSalariesToTheTrustworthy(long salary, int moral, long value, bool granted, string reason)
    {
        using var scope = new PeopleTestScope();
        var person = new Person { Moral = moral };
        if (salary > 0) person.Career.SetJob(JobType.Normal, 0, "星河科技", salary);
        Assert.Equal(granted, person.BankAccount.CanLoan(value, person, out var refusal));
        Assert.Equal(reason, refusal);
    }

    [Fact]
    public void OpenLoansCountAgainstTheNextAndAStudentLoanNamesNoAsset()
    {
        using var scope = new PeopleTestScope();
        var person = new Person { Moral = 80 };
        person.Career.SetJob(JobType.Normal, 0, "星河科技", 10000);
        var loan = person.BankAccount.UnconditionalLoan("助学贷款", 60000, null);

        Assert.Equal((0, Loan.NoAsset), (loan.Years, loan.AssetId));
        // Recording a loan pays nothing into the account.
        Assert.Equal(0, person.BankAccount.Money);
        // Ten salaries make 100000 and 60000 is already owed, so the sum must stay below the
        // remaining 40000.
        Assert.False(person.BankAccount.CanLoan(40000, person, out _));
        Assert.True(person.BankAccount.CanLoan(39999, person, out _));
        person.BankAccount.PayPension(1200);
        // The pension payment is kept as its own total with a count of the years paid.
        Assert.Equal((1200L, 1), (person.BankAccount.Pension, person.BankAccount.YearsOfPensionPayment));
    }

    [Fact]
    public void AGrantedLoanIsRecordedAndARefusalIsShownWithItsReason()
    {
        using var scope = new PeopleTestScope();
        var dialogs = scope.Game.Dialogs;
        var person = new Person { Moral = 40 };
        // With this salary 50000 is far below the limit, so the moral of 40 alone causes the
        // refusal.
        person.Career.SetJob(JobType.Normal, 0, "星河科技", 100000);
        var answers = new List<(bool Granted, long Value, object? Item, Loan? Loan)>();
        var item = new object();

        Assert.False(person.BankAccount.Loan("跑车", 50000, person, (g, v, u, l) => answers.Add((g, v, u, l)), item));
        var refusal = dialogs.Next();
        Assert.Equal("申请被拒绝", refusal.Title);
        Assert.Equal("贷款申请被银行拒绝了，所以你无法贷款购买\n原因：信用过低", refusal.Text);
        Assert.Empty(person.BankAccount.Loans);

        person.Moral = 60;
        Assert.True(person.BankAccount.Loan("跑车", 50000, person, (g, v, u, l) => answers.Add((g, v, u, l)), item));
        // The callback runs on a refusal too, with the item handed back and no loan.
        Assert.Equal((false, 50000L, item, (Loan?)null), answers[0]);
        Assert.True(answers[1].Granted);
        // On a grant the callback receives the very loan that the account holds, not a copy.
        Assert.Same(Assert.Single(person.BankAccount.Loans), answers[1].Loan);
        Assert.Equal(0, person.BankAccount.Money);
    }

    [Fact]
    public void ANewShareStartsAtItsPriceWithItsSharesAndOneRound()
    {
        var stock = new Stock("星河科技", 12.5f, CompanySize.Medium);
        Assert.Equal((12.5f, 12.5f, 12.5f, 12.5f), (stock.CurrentPrice, stock.Opening, stock.Highest, stock.Lowest));
        Assert.Equal((500000, 500000, StockState.Normal), (stock.TotalStocks, stock.NumberOfRemainingStock, stock.StockState));
        Assert.Equal(12.5f, Assert.Single(stock.Datas).Price);
        // The list of changes starts with a zero, which counts as the first tick.
        Assert.Equal(new[] { 0f }, stock.UpDownError);
    }

    [Fact]
    public void ASwingOfMoreThanAFifthSuspendsAndTheCapMarksLimits()
    {
        // Each change here is at the cap of a tenth, so its sign decides between the two limit
        // states until the recent changes together exceed a fifth.
        var stock = new Stock("甲", 10f, CompanySize.Small);
        stock.Enqueue(11f, 0.1f, false);
        Assert.Equal(StockState.LimitUp, stock.StockState);
        stock.Enqueue(9.9f, -0.1f, false);
        Assert.Equal(StockState.LimitDown, stock.StockState);
        stock.Enqueue(10.9f, 0.1f, false);
        Assert.Equal(StockState.LimitUp, stock.StockState);
        stock.Enqueue(12f, 0.1f, false);
        Assert.Equal(StockState.LimitUp, stock.StockState);
        // Three capped rises in a row: more than a fifth over the last three ticks.
        stock.Enqueue(13.2f, 0.1f, false);
        // The last three changes add up to 0.1 after the fourth tick and 0.3 after this one, which
        // is past 0.2. Suspension then takes precedence over the upper limit.
        Assert.Equal((StockState.Suspension, 1), (stock.StockState, stock.RemainingSuspensionTimes));
        // Six changes have been recorded with the initial zero, but just the latest three are
        // kept.
        Assert.Equal(3, stock.UpDownError.Count);
        // An unchanged price with the last argument true leaves the share suspended.
        stock.Enqueue(13.2f, 0f, true);
        Assert.Equal(StockState.Suspension, stock.StockState);
        Assert.Equal(13.2f, stock.YesterdayEarnings);
        Assert.Equal((13.2f, 9.9f), (stock.Highest, stock.Lowest));
    }

    [Fact]
    public void AMarketSavesItsTrendPairsAsXAndY()
    {
        var stock = new Stock("甲", 10f, CompanySize.Large)
        {
            CurrentStockTrend = new StockTrend { Name = "上涨", RiseAndFallRange = { new Microsoft.Xna.Framework.Vector2(1, 5) } },
        };
        var json = Serialize.SerializeObject(stock);
        Assert.Contains("\"RiseAndFallRange\":[{\"x\":1.0,\"y\":5.0}]", json);
        Assert.Contains("\"UpDownError\":[0.0]", json);
        var loaded = Serialize.DeserializeObject<Stock>(json)!;
        Assert.Equal(5f, loaded.CurrentStockTrend!.RiseAndFallRange[0].Y);
        // The constructor already puts one change in the list, so loading has to replace it;
        // appending would leave two.
        Assert.Single(loaded.UpDownError);
    }

    [Fact]
    public void ANewPetDrawsItsBars()
    {
        using var scope = new PeopleTestScope();
        // Happiness, health and looks are drawn at random, so the ranges are tried on many pets.
        for (var i = 0; i < 50; i++)
        {
            var pet = new PetData("柯基", 129, 3000, 1, "狗", "豆豆", 14, 60, 1, Gender.Male, 80f);
            Assert.InRange(pet.Happiness, 20, 99);
            Assert.InRange(pet.Health, 50, 99);
            Assert.InRange(pet.Looks, 0, 99);
            Assert.Equal((80f, 80f, 0, false), (pet.Energy, pet.InitialEnergy, pet.BreedCount, pet.IsSterilization));
            // Ids count up from 0 within the scope, so each pet's id equals its turn in the loop.
            Assert.Equal(i, pet.AssetId);
        }
    }
}
