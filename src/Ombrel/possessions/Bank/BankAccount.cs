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

    /// <summary>Unpaid years after which the court takes a loan's whole value, whatever the balance.</summary>
    public const int YearsBeforeEnforcement = 16;

    /// <summary>
    /// The owner's yearly loan step, run by the year turn between the end of a pregnancy and the drift of the
    /// attributes; for the player that is before this year's salary is paid. Debt costs 2 happiness a year,
    /// not clamped here: the drift right after brings it back within bounds. Only the player pays: the
    /// loans are judged from the last taken to the first, each repaid in one piece when the balance covers
    /// it, else a year older, and enforced by the court at its sixteenth unpaid year.
    /// </summary>
    public void ProgressLoan(Person person)
    {
        if (Loans.Count > 0) person.Happiness -= 2;
        var isPlayer = person.IsMe();
        for (var i = Loans.Count - 1; i >= 0; i--)
        {
            var loan = Loans[i];
            if (loan.Value <= 0)
            {
                Loans.RemoveAt(i);
                continue;
            }
            if (!isPlayer) continue;
            var user = UserInfo.Instance;
            if (user.Money >= loan.Value)
            {
                user.UpdateMoney(-loan.Value);
                Loans.RemoveAt(i);
                PersonLog.Append(Utility.Text.Format(L.GetString("我的{0}贷款已经全部支付完了"), loan.Description));
                Dialog.Instance.ShowResultDialog(L.GetString("贷款"), Utility.Text.Format(L.GetString("你的{0}贷款已经全部支付完了"), loan.Description), Display.AddLast);
                continue;
            }
            loan.Years += 1;
            if (loan.Years < YearsBeforeEnforcement) continue;
            user.UpdateMoney(-loan.Value);
            Loans.RemoveAt(i);
            PersonLog.Append(Utility.Text.Format(L.GetString("我因支付{0}欠债太久不还，银行把我告上法庭。法院判决我强制还款，立刻执行。"), loan.Description));
            Dialog.Instance.ShowResultDialog(L.GetString("法院传票"),
                Utility.Text.Format(L.GetString("你因支付{0}欠债太久不还，银行把你告上法庭。法院判决你强制还款，立刻执行。"), loan.Description), Display.AddLast);
        }
    }

    /// <summary>The open loan that bought the asset with this id, if any (a loan that bought nothing names no asset).</summary>
    public Loan? LoanOf(int assetId) => Loans.FirstOrDefault(l => l.AssetId == assetId && l.AssetId != Ombrel.Loan.NoAsset);

    /// <summary>Books one yearly pension contribution.</summary>
    public void PayPension(int pension)
    {
        Pension += pension;
        YearsOfPensionPayment += 1;
    }
}
