using Ombrel.Engine;

namespace Ombrel;

public static partial class Utility
{
    /// <summary>
    /// 50 values in [0, 1), drawn again at the start of every game year, so that what the player sees
    /// (job offers, admissions, prizes) stays the same when looked at again within the year. Not saved.
    /// </summary>
    public static class RandomSequence
    {
        public const int Length = 50;

        // The largest 32-bit real below 1: a draw that rounds up to 1 is kept below it.
        const float BelowOne = 0.99999994f;

        public static readonly List<float> Sqeuence = new(Length);

        /// <summary>Re-seeds <see cref="MT19937"/> from the clock and draws all 50 values again.</summary>
        public static void Random()
        {
            MT19937.SeedFromClock();
            Sqeuence.Clear();
            for (int i = 0; i < Length; i++)
                Sqeuence.Add(System.Math.Min((float)MT19937.Real2(), BelowOne));
        }

        /// <summary>The value at <paramref name="index"/> modulo 50.</summary>
        public static float GetValue(int index)
        {
            if (Sqeuence.Count < Length)
            {
                Logger.Info("RandomSequence read before its first draw; drawing it now");
                Random();
            }
            return Sqeuence[((index % Length) + Length) % Length];
        }
    }
}
