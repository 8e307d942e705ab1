using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The effects that content calls by name on the player and the player's relatives. Content reaches
/// them only through <see cref="InfluenceRegistry"/>, which knows every name and its parameters. The
/// effects are grouped by what they touch (Influence.Attributes.cs, .Money, .Family, .Prison, .Assets,
/// .Sickness, .Career, .Misc). The relationship changes are not clamped: the yearly step brings them
/// back into range.
/// </summary>
public static partial class Influence
{
    static UserInfo Player => UserInfo.Instance;

    /// <summary>An inclusive draw from the pair, low to high.</summary>
    static int Draw(IntPair range) => Utility.Random.GetRandomInclusive(range.x, range.y);

    /// <summary>A chance in percent on a real draw: 0 never, 100 always.</summary>
    static bool Chance(int probability) => MT19937.Real2() * 100 < probability;
}
