namespace Ombrel.Tests.Support;

/// <summary>
/// A screen test on the shared window: the scene is built anew before and after it, so no test sees
/// what another left on screen.
/// </summary>
public abstract class ScreenTest : IDisposable
{
    protected readonly GameHostFixture m_Game;
    readonly bool m_ReturningPlayer;

    protected ScreenTest(GameHostFixture game) : this(game, returningPlayer: false) { }

    /// <summary>A returning player starts without an earlier test's save and with the tutorial done, and leaves no save behind.</summary>
    private protected ScreenTest(GameHostFixture game, bool returningPlayer)
    {
        m_Game = game;
        m_ReturningPlayer = returningPlayer;
        if (returningPlayer) m_Game.ResetForReturningPlayer();
        else m_Game.ResetScene();
    }

    public virtual void Dispose()
    {
        if (m_ReturningPlayer) m_Game.ResetWithoutSave();
        else m_Game.ResetScene();
    }
}
