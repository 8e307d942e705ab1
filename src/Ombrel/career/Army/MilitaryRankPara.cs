/*
 * Pairs an army with a rank id; valid ids start at 1.
 */
namespace Ombrel;

public sealed class MilitaryRankPara
{
    public MilitaryPara MilitaryPara = new();

    public int MilitaryRankInstanceId;
}
