namespace Ombrel.Tests.Family.Love;

/// <summary>Seeds of the main generator whose next draws pass the given tests, one test per draw in order.</summary>
public static class Draws
{
    public static void Next(params Func<double, bool>[] tests) => MT19937.Seed(SeedWhose(tests));

    public static ulong SeedWhose(params Func<double, bool>[] tests)
    {
        for (ulong seed = 1; ; seed++)
        {
            MT19937.Seed(seed);
            if (tests.All(test => test(MT19937.Real2()))) return seed;
        }
    }

    /// <summary>A draw in [low, high).</summary>
    public static Func<double, bool> Between(double low, double high) => d => d >= low && d < high;

    public static readonly Func<double, bool> Any = _ => true;
}
