namespace Ombrel.Tests.Support;

/// <summary>
/// A screen test played by a returning player: it starts without an earlier test's save, with the
/// tutorial done (so none dims the buttons) and the scene built anew, and leaves no save behind.
/// </summary>
public abstract class ReturningPlayerScreenTest : ScreenTest
{
    protected ReturningPlayerScreenTest(GameHostFixture game) : base(game, returningPlayer: true) { }
}
