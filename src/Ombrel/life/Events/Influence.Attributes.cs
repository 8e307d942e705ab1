/*
 * Applies content's changes to the player's attributes through the shared Player instance. Apart
 * from fertility, each attribute has a form that takes a fixed value and one that draws the value
 * from a pair, and both end in the same update call.
 */
namespace Ombrel;

// The player's attributes; each update clamps and refreshes the bars itself.
public static partial class Influence
{
    public static void InfluenceHappiness(int value) => Player.UpdateHappiness(value);

    /// <summary>
    /// Draw includes both ends, so the pair 2 and 5 yields 2, 3, 4 or 5.
    /// </summary>
    public static void InfluenceRandomHappiness(IntPair range) => Player.UpdateHappiness(Draw(range));

    public static void InfluenceHealth(int value) => Player.UpdateHealth(value);

    public static void InfluenceRandomHealth(IntPair range) => Player.UpdateHealth(Draw(range));

    public static void InfluenceIQ(int value) => Player.UpdateIQ(value);

    public static void InfluenceRandomIq(IntPair range) => Player.UpdateIQ(Draw(range));

    public static void InfluenceLooks(int value) => Player.UpdateLooks(value);

    public static void InfluenceRandomLooks(IntPair range) => Player.UpdateLooks(Draw(range));

    /// <summary>Fertility has no bar: no bound and nothing to refresh.</summary>
    public static void InfluencePregnancyProbability(int value)
    {
        // The value is added straight to the field, so a negative one lowers it.
        if (Player.Me is { } me) me.PregnancyProbability += value;
    }

    public static void InfluenceEQ(int value) => Player.UpdateEQ(value);

    public static void InfluenceRandomEq(IntPair range) => Player.UpdateEQ(Draw(range));

    public static void InfluenceMoral(int value) => Player.UpdateMoral(value);

    public static void InfluenceRandomMoral(IntPair range) => Player.UpdateMoral(Draw(range));
}
