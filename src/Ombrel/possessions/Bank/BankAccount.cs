namespace Ombrel;

/// <summary>
/// A person's money: the balance every payment of the game moves through (it may be negative), the
/// loans owed in the order they were taken and the pension fund paid into. One per person, saved with it.
/// </summary>
public sealed class BankAccount
{
    public long Money;

    public List<Loan> Loans = new();

    /// <summary>Every contribution ever booked; paying the pension out does not lower it.</summary>
    public long Pension;

    public int YearsOfPensionPayment;

    /// <summary>The sum of the open loans.</summary>
    public long TotalLoans() => Loans.Sum(l => l.Value);

    /// <summary>
    /// Whether the bank grants <paramref name="person"/> a further loan of <paramref name="value"/>, and the
    /// reason when not: the loan must stay below ten yearly salaries less what is owed already, and a
    /// moral of 50 or less is a bad credit. The income test comes first.
    /// </summary>
    public bool CanLoan(long value, Person person, out string refusal)
    {
        var salary = person.Career?.AnnualIncome() ?? 0;
        if (value >= salary * 10 - TotalLoans())
        {
            refusal = L.GetString("原因：收入过低");
            return false;
        }
        if (person.Moral <= 50)
        {
            refusal = L.GetString("原因：信用过低");
            return false;
        }
        refusal = string.Empty;
        return true;
    }

    /// <summary>
    /// The loan request of a purchase. Granted: a new loan of <paramref name="value"/> (nothing is
    /// credited: the loan stands for the item received) and the callback with it. Refused: the refusal
    /// notice with its reason, then the callback without a loan; nothing is recorded. The buyer writes
    /// the bought asset's id into the granted loan.
    /// </summary>
    public bool Loan(string desc, long value, Person person, Action<bool, long, object?, Loan?>? callback, object? userData)
    {
        if (!CanLoan(value, person, out var refusal))
        {
            Dialog.Instance.ShowLoanResultDialog(L.GetString("申请被拒绝"), L.GetString("贷款申请被银行拒绝了，所以你无法贷款购买"), refusal);
            callback?.Invoke(false, value, userData, null);
            return false;
        }
        var loan = new Loan { Value = value, Description = desc };
        Loans.Add(loan);
        callback?.Invoke(true, value, userData, loan);
        return true;
    }

    /// <summary>
    /// A loan without any test (the student loan); nothing is credited: the loan stands for what it paid.
    /// <paramref name="person"/> is not read.
    /// </summary>
    public Loan UnconditionalLoan(string desc, long value, Person? person)
    {
        var loan = new Loan { Value = value, Description = desc };
        Loans.Add(loan);
        return loan;
    }

    /// <summary>Books one yearly pension contribution.</summary>
    public void PayPension(int pension)
    {
        Pension += pension;
        YearsOfPensionPayment += 1;
    }
}
