namespace Ombrel;

/// <summary>
/// The game's probability source: the 64-bit Mersenne Twister MT19937-64 (312-word state, the standard
/// single-seed and array initialisations and tempering), bit for bit the published generator. One
/// generator for the whole game, main thread only. Unseeded it starts as if seeded with 5489.
/// </summary>
public static class MT19937
{
    const int NN = 312;
    const int MM = 156;
    const ulong MatrixA = 0xB5026F5AA96619E9UL;
    const ulong UpperMask = 0xFFFFFFFF80000000UL;
    const ulong LowerMask = 0x7FFFFFFFUL;

    static readonly ulong[] s_State = new ulong[NN];
    static int s_Index = NN + 1;

    /// <summary>
    /// The clock that <see cref="SeedFromClock"/> reads, in 100-nanosecond ticks of the local time.
    /// Replays and tests replace it to make every reseed of the game exact.
    /// </summary>
    public static Func<long> ClockTicks { get; set; } = RealClock;

    /// <summary>Outputs drawn since the last seeding.</summary>
    public static ulong Count { get; private set; }

    /// <summary>The standard single-seed initialisation.</summary>
    public static void Seed(ulong seed)
    {
        s_State[0] = seed;
        for (int i = 1; i < NN; i++)
            s_State[i] = unchecked(6364136223846793005UL * (s_State[i - 1] ^ (s_State[i - 1] >> 62)) + (ulong)i);
        s_Index = NN;
        Count = 0;
    }

    /// <summary>The standard initialisation by an array of seeds.</summary>
    public static void Seed(ulong[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("At least one seed is needed", nameof(keys));
        Seed(19650218UL);
        int i = 1, j = 0;
        for (int k = System.Math.Max(NN, keys.Length); k > 0; k--)
        {
            s_State[i] = unchecked((s_State[i] ^ ((s_State[i - 1] ^ (s_State[i - 1] >> 62)) * 3935559000370003845UL)) + keys[j] + (ulong)j);
            i++;
            j++;
            if (i >= NN) { s_State[0] = s_State[NN - 1]; i = 1; }
            if (j >= keys.Length) j = 0;
        }
        for (int k = NN - 1; k > 0; k--)
        {
            s_State[i] = unchecked((s_State[i] ^ ((s_State[i - 1] ^ (s_State[i - 1] >> 62)) * 2862933555777941757UL)) - (ulong)i);
            i++;
            if (i >= NN) { s_State[0] = s_State[NN - 1]; i = 1; }
        }
        s_State[0] = 1UL << 63;
    }

    /// <summary>Unseeded again, with the real clock: the state of a fresh process.</summary>
    internal static void Reset()
    {
        ClockTicks = RealClock;
        s_Index = NN + 1;
        Count = 0;
    }

    static long RealClock() => DateTime.Now.Ticks;

    /// <summary>Seeds with the clock's tick count (<see cref="ClockTicks"/>).</summary>
    public static void SeedFromClock() => Seed(unchecked((ulong)ClockTicks()));

    /// <summary>The next 64-bit output.</summary>
    public static ulong UInt64()
    {
        if (s_Index >= NN)
        {
            if (s_Index == NN + 1) Seed(5489UL);
            int i;
            ulong x;
            for (i = 0; i < NN - MM; i++)
            {
                x = (s_State[i] & UpperMask) | (s_State[i + 1] & LowerMask);
                s_State[i] = s_State[i + MM] ^ (x >> 1) ^ ((x & 1UL) == 0 ? 0UL : MatrixA);
            }
            for (; i < NN - 1; i++)
            {
                x = (s_State[i] & UpperMask) | (s_State[i + 1] & LowerMask);
                s_State[i] = s_State[i + (MM - NN)] ^ (x >> 1) ^ ((x & 1UL) == 0 ? 0UL : MatrixA);
            }
            x = (s_State[NN - 1] & UpperMask) | (s_State[0] & LowerMask);
            s_State[NN - 1] = s_State[MM - 1] ^ (x >> 1) ^ ((x & 1UL) == 0 ? 0UL : MatrixA);
            s_Index = 0;
        }

        ulong y = s_State[s_Index++];
        y ^= (y >> 29) & 0x5555555555555555UL;
        y ^= (y << 17) & 0x71D67FFFEDA60000UL;
        y ^= (y << 37) & 0xFFF7EEE000000000UL;
        y ^= y >> 43;
        Count++;
        return y;
    }

    /// <summary>A non-negative 63-bit integer.</summary>
    public static long Int63() => (long)(UInt64() >> 1);

    /// <summary>A real in [0, 1].</summary>
    public static double Real1() => (UInt64() >> 11) * (1.0 / 9007199254740991.0);

    /// <summary>The game's probability draw: a real in [0, 1) with 53 random bits.</summary>
    public static double Real2() => (UInt64() >> 11) * (1.0 / 9007199254740992.0);

    /// <summary>A real in (0, 1).</summary>
    public static double Real3() => ((UInt64() >> 12) + 0.5) * (1.0 / 4503599627370496.0);
}
