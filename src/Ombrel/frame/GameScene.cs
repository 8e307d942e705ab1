using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The scene "Game": the canvas with the main screen and three layers above it, bottom to top: "Windows"
/// (the panels), "DialogContainer" (the dialog queue's dialogs) and "Overlays" (covers above everything).
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public const string MainScreenTemplate = "UI/MainScreen";

    public static readonly string[] Layers = { "Windows", "DialogContainer", "Overlays" };

    public static Scene Build(GameHost host)
    {
        var canvas = host.Canvas;
        var scene = Scene.Load(Name, canvas);
        TemplateLocalization.Instantiate(MainScreenTemplate, canvas);
        foreach (var layer in Layers)
            canvas.Widgets.Add(new Panel { Id = layer });
        return scene;
    }
}
