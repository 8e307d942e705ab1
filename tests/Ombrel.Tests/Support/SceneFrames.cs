using Ombrel.Engine;

namespace Ombrel.Tests.Support;

/// <summary>Frames of a scene without a window, stepped by hand at thirty a second.</summary>
public static class SceneFrames
{
    public const float Seconds = 1f / 30f;

    /// <summary>Runs frames: each moves the clock on by <see cref="Seconds"/>, then ticks the scene.</summary>
    public static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            FrameClock.Advance(Seconds);
            Scene.Tick();
        }
    }
}
