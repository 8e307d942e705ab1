using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The scene "Game": the canvas with its three layers, bottom to top: "Windows" (the main screen and its
/// panels), "Dialogs" (the dialog queue's dialogs) and "Overlays" (covers above everything).
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public const string WelcomeTemplate = "UI/Welcome";

    public static Scene Build(GameHost host)
    {
        var canvas = host.Canvas;
        var scene = Scene.Load(Name, canvas);
        foreach (var layer in new[] { "Windows", "Dialogs", "Overlays" })
            canvas.Widgets.Add(new Panel { Id = layer });
        Scene.Instantiate(WelcomeTemplate, scene.Find("Windows"));
        return scene;
    }
}
