using Ombrel.Engine;

namespace Ombrel;

/// <summary>The blink's one animation state; its normalised time keeps growing past 1 while it stays.</summary>
public sealed class BlinkAnimator
{
    /// <summary>Seconds of one pass of the animation.</summary>
    public float Length { get; set; } = 1.5f;

    public double StartTime { get; private set; } = FrameClock.Time;

    public void Play() => StartTime = FrameClock.Time;

    public float NormalizedTime => Length <= 0 ? float.MaxValue : (float)((FrameClock.Time - StartTime) / Length);
}
