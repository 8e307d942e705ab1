namespace Ombrel.Tests.Support;

/// <summary>
/// A screen test played by a returning player: it starts on a data folder of its own with the tutorial
/// done (so none dims the buttons) and the scene built anew.
/// </summary>
public abstract class ReturningPlayerScreenTest : ScreenTest
{
    protected ReturningPlayerScreenTest(GameHostFixture game) : base(game, returningPlayer: true) { }
}
