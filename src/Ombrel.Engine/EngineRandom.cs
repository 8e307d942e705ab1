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

    /// <summary>
    /// A real in [min, max], both ends possible (value drifts and wear are drawn this way, so an authored
    /// end such as 0.95 really occurs); min when max is not above it.
    /// </summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        var t = s_Random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)System.Math.Min(max, min + (max - min) * t);
    }

    /// <summary>Back to a clock-seeded generator, as at process start.</summary>
    public static void Reset() => s_Random = FromClock();

    static System.Random FromClock() => new(unchecked((int)DateTime.Now.Ticks));
}
