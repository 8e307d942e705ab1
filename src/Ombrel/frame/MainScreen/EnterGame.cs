using Ombrel.Engine;

namespace Ombrel;

/// <summary>The control that loads the main scene "Game".</summary>
public sealed class EnterGame : Behaviour
{
    public void EnterGameScene() => GameScene.Load();
}
