namespace Ombrel;

public static partial class Utility
{
    /// <summary>
    /// Uniform integer picks (which job, which name, which answer order). Seeded from the clock when
    /// first used; <see cref="SetSeed"/> makes the picks of a test or replay exact. Main thread only.
    /// </summary>
    public static class Random
    {
        static global::System.Random s_Random = FromClock();

        /// <summary>Replaces the generator with one seeded with <paramref name="seed"/>.</summary>
        public static void SetSeed(int seed) => s_Random = new global::System.Random(seed);

        /// <summary>Seeded from the clock again, as when first used.</summary>
        internal static void Reset() => s_Random = FromClock();

        static global::System.Random FromClock() => new(unchecked((int)DateTime.Now.Ticks));

        /// <summary>A non-negative integer below 2^31 − 1.</summary>
        public static int GetRandom() => s_Random.Next();

        /// <summary>An integer in [0, maxValue); 0 when maxValue is 0.</summary>
        public static int GetRandom(int maxValue) => s_Random.Next(maxValue);

        /// <summary>
        /// An integer in [minValue, maxValue); minValue when both are equal. Bounds given high to low are
        /// read the other way round, [maxValue, minValue), so a reversed range never ends a turn.
        /// </summary>
        public static int GetRandom(int minValue, int maxValue) =>
            minValue <= maxValue ? s_Random.Next(minValue, maxValue) : s_Random.Next(maxValue, minValue);

        /// <summary>An integer in [minValue, maxValue]; bounds given high to low are read the other way round.</summary>
        public static int GetRandomInclusive(int minValue, int maxValue) => minValue <= maxValue
            ? (int)s_Random.NextInt64(minValue, (long)maxValue + 1)
            : (int)s_Random.NextInt64(maxValue, (long)minValue + 1);

        /// <summary>An integer between the two values, the larger excluded; the common value when equal.</summary>
        public static int GetRandomInRange(int value1, int value2) =>
            s_Random.Next(System.Math.Min(value1, value2), System.Math.Max(value1, value2));

        /// <summary>A double in [0, 1).</summary>
        public static double GetRandomDouble() => s_Random.NextDouble();

        public static void GetRandomBytes(byte[] buffer) => s_Random.NextBytes(buffer);

        /// <summary>
        /// A fill origin of the method, as 0 to 3: one of 2 for horizontal and vertical fill, one of the
        /// 4 corners or sides for the radial fills; 0 for any other method.
        /// </summary>
        public static int GetRandomFillOrigin(FillMethod fillMethod) => fillMethod switch
        {
            FillMethod.Horizontal or FillMethod.Vertical => GetRandom(2),
            FillMethod.Radial90 or FillMethod.Radial180 or FillMethod.Radial360 => GetRandom(4),
            _ => 0,
        };

        /// <summary>Shuffles the first <paramref name="length"/> items in place with <see cref="MT19937.Real2"/>.</summary>
        public static void RealRandomArray<T>(T[] array, int length)
        {
            for (int n = length; n > 1; n--)
                Swap(array, n - 1, (int)(MT19937.Real2() * n));
        }

        /// <summary>
        /// The same shuffle drawn from <see cref="RandomSequence"/>: within one game year the same array
        /// comes out in the same order.
        /// </summary>
        public static void TheSameValueInSameYearRandomArray<T>(T[] array, int length)
        {
            for (int n = length; n > 1; n--)
                Swap(array, n - 1, (int)((double)RandomSequence.GetValue(n - 1) * n));
        }

        static void Swap<T>(T[] array, int a, int b) => (array[a], array[b]) = (array[b], array[a]);
    }
}
