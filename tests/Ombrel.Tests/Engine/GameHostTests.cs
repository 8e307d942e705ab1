using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

[Collection("Screen")]
public sealed class GameHostTests
{
    readonly GameHostFixture m_Game;

    public GameHostTests(GameHostFixture game) => m_Game = game;

    /// <summary>
    /// However long a test takes between two frames, a stepped frame is one frame of game time: the host
    /// neither waits for the next frame nor runs extra frames to catch up.
    /// </summary>
    [WindowFact]
    public void AFrameSteppedByHandIsOneFrameOfGameTime()
    {
        var (frames, time) = (FrameClock.FrameCount, FrameClock.Time);
        m_Game.Step();
        Thread.Sleep(150);   // a slow test: several frames' worth of real time pass
        m_Game.Step(2);
        Assert.Equal(frames + 3, FrameClock.FrameCount);
        Assert.Equal(time + 3 * GameHost.FrameTime.TotalSeconds, FrameClock.Time, 4);
        Assert.Equal(GameHost.FrameTime.TotalSeconds, FrameClock.DeltaTime, 5);
    }
}
