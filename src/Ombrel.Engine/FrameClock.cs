namespace Ombrel.Engine;

/// <summary>
/// The one frame clock that drives routines, tweens and behaviours. The game host advances it once per
/// frame; tests advance it by hand, so nothing ever waits for real time.
/// </summary>
public static class FrameClock
{
    /// <summary>Scaled seconds since start.</summary>
    public static double Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public static double RealTime { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static long FrameCount { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    /// <summary>Moves the clock on by one frame of <paramref name="seconds"/> real time.</summary>
    public static void Advance(float seconds)
    {
        if (seconds < 0) seconds = 0;
        UnscaledDeltaTime = seconds;
        DeltaTime = seconds * TimeScale;
        RealTime += seconds;
        Time += DeltaTime;
        FrameCount++;
    }

    public static void Reset()
    {
        Time = RealTime = 0;
        DeltaTime = UnscaledDeltaTime = 0;
        FrameCount = 0;
        TimeScale = 1f;
    }
}
