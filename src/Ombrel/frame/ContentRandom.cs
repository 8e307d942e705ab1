namespace Ombrel;

/// <summary>
/// The integer draw the content store and its tables use to pick an entry uniformly: an index in
/// [0, count). Goes to the game's clock-seeded generator; tests replace it to make a pick predictable.
/// </summary>
public static class ContentRandom
{
    static readonly Func<int, int> s_Default = count => System.Random.Shared.Next(count);

    public static Func<int, int> Source { get; set; } = s_Default;

    public static int GetRandom(int count) => Source(count);

    public static void Reset() => Source = s_Default;
}
