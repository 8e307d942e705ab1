namespace Ombrel;

/// <summary>
/// The scratch card's prize table. A card's prize is drawn when it is bought: a whole number below
/// <see cref="Draws"/>, walked through the tiers in order with their weights added up; the first tier whose
/// running sum exceeds the draw is the prize, and a draw past every tier is "谢谢参与". So the grand prize is
/// the draw 0 alone, and a card wins something in one draw of four.
/// </summary>
public sealed class ScratchPrizes
{
    /// <summary>The draw is a whole number from 0 to below this.</summary>
    public const int Draws = 200000;

    /// <summary>The weight of the grand prize: the one tier reported to the game server.</summary>
    public const int GrandPrizeWeight = 1;

    readonly List<(int Weight, RewardDetail Detail)> m_Tiers;

    /// <summary>The table with its texts in the player's language of the moment (a screen builds it when it is made).</summary>
    public ScratchPrizes()
    {
        m_Tiers = new List<(int, RewardDetail)>
        {
            (GrandPrizeWeight, new RewardDetail(L.GetString("特等奖"), 5000000)),
            (10, new RewardDetail(L.GetString("一等奖"), 100000)),
            (100, new RewardDetail(L.GetString("二等奖"), 10000)),
            (1000, new RewardDetail(L.GetString("三等奖"), 1000)),
            (10000, new RewardDetail(L.GetString("四等奖"), 100)),
            (40000, new RewardDetail(L.GetString("安慰奖"), 10)),
        };
        NoPrize = new RewardDetail(L.GetString("谢谢参与"), 0);
    }

    /// <summary>The tiers in the order they are tried, with their weights.</summary>
    public IReadOnlyList<(int Weight, RewardDetail Detail)> Tiers => m_Tiers;

    /// <summary>What the rest of the draws give.</summary>
    public RewardDetail NoPrize { get; }

    /// <summary>The prize of the draw <paramref name="d"/> (0 to below <see cref="Draws"/>).</summary>
    public RewardDetail Prize(int d)
    {
        var sum = 0;
        foreach (var (weight, detail) in m_Tiers)
        {
            sum += weight;
            if (sum > d) return detail;
        }
        return NoPrize;
    }

    /// <summary>Whether the draw <paramref name="d"/> is the grand prize.</summary>
    public static bool IsGrandPrize(int d) => d < GrandPrizeWeight;
}
