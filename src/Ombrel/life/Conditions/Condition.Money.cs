namespace Ombrel;

// The player's money and shares, read from the player whoever the person is.
public sealed partial class Condition
{
    /// <summary>The player's balance, whoever the person is.</summary>
    public static bool IsMoney(Expression e) => CalcExpression(Player.Money, e);

    public bool AgeAndMoney(Expression age, Expression money) => IsAge(age) && IsMoney(money);

    public bool AgeMoralMoney(Expression age, Expression moral, Expression money) => IsAge(age) && IsMoral(moral) && IsMoney(money);

    /// <summary>The sum of the prices of every share transaction of every holding.</summary>
    public static bool StockNetProfit(Expression e) =>
        CalcExpression(Player.HoldStockDetail?.Values.Where(h => h != null).SelectMany(h => h.TransactionRecords).Sum(r => r.Price) ?? 0, e);

    public static bool LotteryPurchaseNumber(Expression e) => CalcExpression(Player.LotteryPurchaseNumber, e);

    public static bool LotteryFirstPrize(Bool has) => PlayerHas(has, Player.LotteryFirstPrize);

    public static bool HasGetSuperBrainBigReward(Bool has) => PlayerHas(has, Player.HasGetSuperBrainBigReward);
}
