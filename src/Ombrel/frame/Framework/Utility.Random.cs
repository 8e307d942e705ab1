using Ombrel;

namespace MorvantFramework.Runtime;

public static partial class Utility
{
    /// <summary>One seedable generator for the whole process, seeded from the clock on first use. Main thread only.</summary>
    public static class Random
    {
        static global::System.Random s_Random = new(unchecked((int)global::System.DateTime.Now.Ticks));

        public static void SetSeed(int seed) => s_Random = new global::System.Random(seed);

        /// <summary>Back on the clock, as at start.</summary>
        public static void Reset() => s_Random = new global::System.Random(unchecked((int)global::System.DateTime.Now.Ticks));

        /// <summary>An integer in [0, 2147483647).</summary>
        public static int GetRandom() => s_Random.Next();

        /// <summary>An integer in [0, max); 0 for a max of 0; a negative max throws.</summary>
        public static int GetRandom(int max) => s_Random.Next(max);

        /// <summary>An integer in [min, max); min when both are equal; bounds given high to low are read the other way round.</summary>
        public static int GetRandom(int min, int max) => min <= max ? s_Random.Next(min, max) : s_Random.Next(max, min);

        /// <summary>An integer in [min, max]; bounds given high to low are read the other way round.</summary>
        public static int GetRandomInclusive(int min, int max) => min <= max ? GetRandom(min, max + 1) : GetRandom(max, min + 1);

        /// <summary>Between the two bounds in either order; the larger one is excluded.</summary>
        public static int GetRandomInRange(int a, int b) => GetRandom(global::System.Math.Min(a, b), global::System.Math.Max(a, b));

        public static double GetRandomDouble() => s_Random.NextDouble();

        public static void GetRandomBytes(byte[] buffer) => s_Random.NextBytes(buffer);

        /// <summary>A random fill origin for the method: two for straight fills, four for radial ones.</summary>
        public static int GetRandomFillOrigin(FillMethod fillMethod) => fillMethod switch
        {
            FillMethod.Horizontal or FillMethod.Vertical => GetRandom(2),
            FillMethod.Radial90 or FillMethod.Radial180 or FillMethod.Radial360 => GetRandom(4),
            _ => 0,
        };

        /// <summary>Shuffles the first <paramref name="length"/> elements in place (Fisher–Yates, from the end).</summary>
        public static void RealRandomArray<T>(T[] array, int length)
        {
            if (length > array.Length) throw new ArgumentOutOfRangeException(nameof(length), "longer than the array");
            for (int i = length - 1; i >= 1; i--)
            {
                int j = GetRandom(i + 1);
                (array[i], array[j]) = (array[j], array[i]);
            }
        }
    }
}
