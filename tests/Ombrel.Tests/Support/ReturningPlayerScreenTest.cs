namespace Ombrel.Tests.Support;

/// <summary>
/// A screen test played by a returning player: it starts without an earlier test's save, with the
/// tutorial done (so none dims the buttons) and the scene built anew, and leaves no save behind.
/// </summary>
public abstract class ReturningPlayerScreenTest : IDisposable
{
    protected readonly GameHostFixture m_Game;

    protected ReturningPlayerScreenTest(GameHostFixture game)
    {
        m_Game = game;
        m_Game.ResetForReturningPlayer();
    }

    public virtual void Dispose() => m_Game.ResetWithoutSave();
}
