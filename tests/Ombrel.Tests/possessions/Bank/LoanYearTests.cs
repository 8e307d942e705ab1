/*
 * Checks how ProgressLoan settles a person's loans in a year. A loan of the player is repaid whole
 * when the balance covers it; otherwise it grows a year older, and on reaching sixteen it is taken
 * even if the balance turns negative. Owe adds a loan without the bank's approval and sets its
 * age, and the tests then compare money, years, log and dialogs.
 */
namespace Ombrel.Tests.Possessions.Bank;

public class LoanYearTests
{
    static Loan Owe(Person person, long value, int years = 0, string desc = "风驰悦行")
    {
        var loan = person.BankAccount.UnconditionalLoan(desc, value, person);
        // A new loan starts at 0 years, so an older one has to be aged by hand.
        loan.Years = years;
        return loan;
    }

    /// <summary>
    /// Cover is tested before ageing: 100 against 100 at year 15 is repaid and the years stay 15.
    /// With a balance of 0, year 14 becomes 15 and waits, while year 15 becomes 16 and leaves -100.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, "repaid", 0, 0)]
    [InlineData(250, 100, 7, "repaid", 150, 7)]
    [InlineData(99, 100, 0, "waits", 99, 1)]
    [InlineData(0, 100, 14, "waits", 0, 15)]
    [InlineData(0, 100, 15, "enforced", -100, 16)]
    [InlineData(-30, 100, 15, "enforced", -130, 16)]
    [InlineData(100, 100, 15, "repaid", 0, 15)]
    public void ALoanIsRepaidWholeWhenTheBalanceCoversItElseWaitsUntilTheCourtTakesItAtItsSixteenthYear(
        long balance, long value, int years, string outcome, long after, int yearsAfter)
    {
        using var scope = new LifeTestScope();
        scope.Me.BankAccount.Money = balance;
        var loan = Owe(scope.Me, value, years);
        scope.Me.BankAccount.ProgressLoan(scope.Me);
        Assert.Equal((after, yearsAfter), (scope.Me.BankAccount.Money, loan.Years));
        Assert.Equal(outcome == "waits", scope.Me.BankAccount.Loans.Contains(loan));
        // A loan that waits shows no dialog, so this must be able to come back null.
        var notice = scope.Game.Dialogs.TryNext(5);
        switch (outcome)
        {
            case "repaid":
                Assert.Equal(new[] { "我的风驰悦行贷款已经全部支付完了" }, scope.Log);
                Assert.Equal(("贷款", "你的风驰悦行贷款已经全部支付完了"), (notice!.Title, notice.Text));
                break;
            case "enforced":
                Assert.Equal(new[] { "我因支付风驰悦行欠债太久不还，银行把我告上法庭。法院判决我强制还款，立刻执行。" }, scope.Log);
                Assert.Equal(("法院传票", "你因支付风驰悦行欠债太久不还，银行把你告上法庭。法院判决你强制还款，立刻执行。"), (notice!.Title, notice.Text));
                break;
            default:
                Assert.Empty(scope.Log);
                Assert.Null(notice);
                break;
        }
    }

    [Fact]
    public void TheLatestLoanIsServedFirstAndEachRepaymentLowersTheBalanceForTheNext()
    {
        using var scope = new LifeTestScope();
        scope.Me.BankAccount.Money = 150;
        var first = Owe(scope.Me, 100, desc: "甲");
        var second = Owe(scope.Me, 100, desc: "乙");
        var third = Owe(scope.Me, 40, desc: "丙");
        scope.Me.BankAccount.ProgressLoan(scope.Me);
        Assert.Equal(new[] { first }, scope.Me.BankAccount.Loans);
        // From the end of the list, 150 - 40 = 110, then 110 - 100 = 10. That no longer covers the
        // first loan, which waits and ages a year.
        Assert.Equal((10L, 1, 0, 0), (scope.Me.BankAccount.Money, first.Years, second.Years, third.Years));
        Assert.Equal(new[] { "我的丙贷款已经全部支付完了", "我的乙贷款已经全部支付完了" }, scope.Log);
    }

    [Fact]
    public void DebtCostsTwoHappinessUnclampedAndARelativesLoansNeverAgeNorArePaid()
    {
        using var scope = new LifeTestScope();
        var sister = LifeTestScope.Relative(Appellation.Sister, Gender.Female, 30);
        sister.BankAccount.Money = 1_000_000;
        sister.Happiness = 1;
        var hers = Owe(sister, 100, 15);
        var nothing = Owe(sister, 0);
        sister.BankAccount.ProgressLoan(sister);
        Assert.Equal(-1, sister.Happiness);
        // Her million would cover the old loan, yet it stays at 15 years; the loan of zero is the
        // one removed.
        Assert.Equal(new[] { hers }, sister.BankAccount.Loans);
        Assert.Equal((1_000_000L, 15), (sister.BankAccount.Money, hers.Years));
        Assert.Empty(scope.Log);

        // A player without loans feels nothing; a loan of nothing goes without a word or a frown.
        scope.Me.Happiness = 50;
        scope.Me.BankAccount.ProgressLoan(scope.Me);
        Owe(scope.Me, 0);
        Assert.Equal(50, scope.Me.Happiness);
        scope.Me.BankAccount.ProgressLoan(scope.Me);
        // The two points go when the loans are settled, not when the loan is made, and a loan of
        // zero costs them too.
        Assert.Equal(48, scope.Me.Happiness);
        Assert.Empty(scope.Me.BankAccount.Loans);
        Assert.Empty(scope.Log);

        // In the year's step the drift right after brings the value back within bounds.
        scope.Me.Happiness = 0;
        Owe(scope.Me, 100);
        scope.Me.NextYear();
        // The debt takes 0 to -2 first, so a result within these bounds depends on the drift
        // running afterwards.
        Assert.InRange(scope.Me.Happiness, 0, 3);
    }
}
