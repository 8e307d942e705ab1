namespace Ombrel.Tests.Support;

/// <summary>
/// A screen test on the shared window: each test starts on an empty data folder of its own with the scene
/// built anew, and leaves one behind for the next (<see cref="GameHostFixture.StartTest"/>), so no test sees
/// what another left on screen or on disk.
/// </summary>
public abstract class ScreenTest : IDisposable
{
    protected readonly GameHostFixture m_Game;

    protected ScreenTest(GameHostFixture game) : this(game, returningPlayer: false) { }

    /// <summary>A returning player starts with the tutorial done.</summary>
    private protected ScreenTest(GameHostFixture game, bool returningPlayer)
    {
        m_Game = game;
        m_Game.StartTest(returningPlayer);
    }

    public virtual void Dispose() => m_Game.StartTest();

    /// <summary>The dialog the queue shows (with this title, when one is given), once it is drawn and past its entry animation.</summary>
    protected DialogData ShownDialog(string? title = null)
    {
        Assert.True(m_Game.StepUntil(() => DialogFrames.Current is { IsOpen: true } d && (title == null || d.Title == title) && DialogFrames.Presenter.FrameOf(d) != null),
            "no \"" + title + "\" on screen; the queue shows " + DialogFrames.Current);
        m_Game.Step(10);
        return DialogFrames.Current!;
    }
}
