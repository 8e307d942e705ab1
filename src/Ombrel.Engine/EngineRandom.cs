namespace Ombrel.Engine;

/// <summary>
/// The engine's own uniform integer draw, a generator of its own beside the game's: a few rules (salary
/// steps, escapes, arrests) draw here. Seeded from the clock at start; <see cref="Seed"/> makes it exact.
/// Main thread only.
/// </summary>
public static class EngineRandom
{
    static System.Random s_Random = FromClock();

    /// <summary>Replaces the generator with one seeded with <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => s_Random = new System.Random(seed);

    /// <summary>An integer in [min, max); min when max is not above it.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_Random.Next(min, max);

    /// <summary>Back to a clock-seeded generator, as at process start.</summary>
    public static void Reset() => s_Random = FromClock();

    static System.Random FromClock() => new(unchecked((int)DateTime.Now.Ticks));
}
