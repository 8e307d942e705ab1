namespace Ombrel.Tests.Possessions.Bank;

/// <summary>
/// The student loan of a seeded life, taken the university way at 18 and then judged by the year turns
/// against the balance each turn opens with.
/// </summary>
public class StudentLoanLifeTests
{
    public const int Seed = 3301;

    sealed class Life : IDisposable
    {
        public readonly LifeTestScope Scope = new(seed: Seed);
        public Person Me = null!;
        public Loan Loan = null!;

        public void Dispose() => Scope.Dispose();
    }

    /// <summary>
    /// A newborn with both parents, turned to 18 with every dialog answered by its first option; then the
    /// university's admission, paid with the student loan. The age pools are spent, so that the money a
    /// turn ends with is the loan's and the settlement's doing alone.
    /// </summary>
    static Life Leaver()
    {
        var life = new Life();
        var scope = life.Scope;
        life.Me = PeopleTestScope.NewbornPlayer();
        scope.Game.Dialogs.Policy = DialogAnswerPolicy.First;
        while (life.Me.Age < 18) Turn(life);
        Assert.Empty(life.Me.BankAccount.Loans);
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(i => pool.Value.GetTree(i).Identity)).ToList();

        scope.Game.Dialogs.Policy = DialogAnswerPolicy.None;
        var university = EducationPanel.UniversitiesOfTheYear().First(u => u.Majors.Count > 0);
        UserInfo.Instance.Score = university.RequiredScore;
        var admission = EducationPanel.Apply(university);
        for (var i = 0; i < 100 && !admission.IsOpen; i++) scope.Game.Step();
        admission.Press(L.GetString("申请助学贷款"));
        scope.Game.Dialogs.Policy = DialogAnswerPolicy.First;
        life.Loan = Assert.Single(life.Me.BankAccount.Loans);
        Assert.Equal((EducationPanel.CourseTuition(university), Loan.NoAsset), (life.Loan.Value, life.Loan.AssetId));
        Assert.EndsWith("助学贷款", life.Loan.Description);
        return life;
    }

    /// <summary>One year turn opened with <paramref name="balance"/> (when given), its dialogs answered; the money the settlement moved.</summary>
    static long Turn(Life life, long? balance = null)
    {
        life.Me.Health = 100;
        life.Me.DeathProbability = 0;
        if (balance is { } b) life.Me.BankAccount.Money = b;
        // A run of empty years brings a forced tree, whose money the settlement's sums do not hold.
        UserInfo.Instance.NoEventsForSeveralConsecutiveYears = 0;
        life.Scope.Game.NextYear();
        for (var frame = 0; frame < 120 && (life.Scope.Game.Dialogs.Current != null || life.Scope.Game.Dialogs.Waiting.Count > 0); frame++)
            life.Scope.Game.Step();
        Assert.False(life.Me.IsDead);
        var user = UserInfo.Instance;
        return user.IncomeDictionary!.Values.Sum() - user.ExpenditureDictionary!.Values.Sum();
    }

    [Fact]
    public void TheLoanIsRepaidInOnePieceAtTheFirstTurnWhoseOpeningBalanceCoversIt()
    {
        using var life = Leaver();
        var value = life.Loan.Value;
        for (var year = 1; year <= 3; year++)
        {
            var settled = Turn(life, value - 1);
            Assert.Same(life.Loan, Assert.Single(life.Me.BankAccount.Loans));
            Assert.Equal(year, life.Loan.Years);
            Assert.Equal(value - 1 + settled, life.Me.BankAccount.Money);
        }
        var lines = life.Scope.Log.Count;
        var paid = Turn(life, value + 500);
        Assert.Empty(life.Me.BankAccount.Loans);
        Assert.Equal(500 + paid, life.Me.BankAccount.Money);
        Assert.Contains("我的" + life.Loan.Description + "贷款已经全部支付完了", life.Scope.Log.Skip(lines));
        Assert.Contains(life.Scope.Dialogs(), d => d.Title == "贷款" && d.Text == "你的" + life.Loan.Description + "贷款已经全部支付完了");
    }

    [Fact]
    public void ALoanLeftUnpaidForSixteenTurnsIsTakenByTheCourtWhateverTheBalance()
    {
        using var life = Leaver();
        for (var year = 1; year <= 15; year++)
        {
            Turn(life, 0);
            Assert.Equal(year, life.Loan.Years);
            Assert.Single(life.Me.BankAccount.Loans);
        }
        var settled = Turn(life, 0);
        Assert.Empty(life.Me.BankAccount.Loans);
        Assert.Equal(-life.Loan.Value + settled, life.Me.BankAccount.Money);
        Assert.Contains("我因支付" + life.Loan.Description + "欠债太久不还，银行把我告上法庭。法院判决我强制还款，立刻执行。", life.Scope.Log);
        Assert.Contains(life.Scope.Dialogs(), d => d.Title == "法院传票");
        Assert.Equal(34, life.Me.Age);
    }
}
