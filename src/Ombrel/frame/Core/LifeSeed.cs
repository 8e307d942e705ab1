using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One number that makes a whole life reproducible. Given, it seeds the random sources
/// (<see cref="MT19937"/>, <see cref="Utility.Random"/>, the engine's <see cref="EngineRandom"/> and the
/// framework's own random values, which the camera shake draws from), and
/// every later clock re-seed of <see cref="MT19937"/> (the main screen's, each year's
/// <see cref="Utility.RandomSequence.Random"/>) takes its value from the seed's own stream instead of the
/// clock. Not given, the game draws from the clock as it always has.
/// </summary>
public static class LifeSeed
{
    static global::System.Random? s_Reseeds;

    /// <summary>The seed of this life, or null when the clock seeds it.</summary>
    public static int? Seed { get; private set; }

    public static void Use(int seed)
    {
        Seed = seed;
        // One stream hands out the three seeds, then the re-seeds: nothing else draws from it, so the same
        // seed gives the same re-seeds in the same order.
        var stream = new global::System.Random(seed);
        s_Reseeds = stream;
        MT19937.Seed(unchecked((ulong)stream.NextInt64()));
        Utility.Random.SetSeed(stream.Next());
        EngineRandom.Seed(stream.Next());
        MorvantFramework.Runtime.Utility.Random.SetSeed(stream.Next());
        MT19937.ClockTicks = () => stream.NextInt64();
    }

    /// <summary>The given seed, or the clock when null.</summary>
    public static void Use(int? seed)
    {
        if (seed is int s) Use(s);
        else UseClock();
    }

    /// <summary>Every source back on the clock, unseeded, and the year's sequence not drawn yet.</summary>
    public static void UseClock()
    {
        Seed = null;
        s_Reseeds = null;
        MT19937.Reset();
        Utility.Random.Reset();
        Utility.RandomSequence.Sqeuence.Clear();
        EngineRandom.Reset();
        MorvantFramework.Runtime.Utility.Random.Reset();
    }

    /// <summary>The start-up log line: the seed used, so a reported life can be played again.</summary>
    public static string Describe() => Seed is int s ? "Life seed: " + s : "Life seed: none, drawn from the clock";

    /// <summary>True while re-seeds come from the life seed's stream.</summary>
    public static bool IsSeeded => s_Reseeds != null;
}
