/*
 * Holds one army id, which stays 0 until set.
 */
namespace Ombrel;

public sealed class MilitaryPara
{
    public int MilitaryInstanceId;
}
