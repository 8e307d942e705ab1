using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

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
        canvas.Widgets.Clear();
        foreach (var layer in new[] { "Windows", "Dialogs", "Overlays" })
            canvas.Widgets.Add(new MyraPanel { Id = layer });
        var scene = Scene.Load(Name, canvas);
        AddFrameComponents(scene, new WindowDialogPresenter(scene.Find("Dialogs")!));
        Scene.Instantiate(WelcomeTemplate, scene.Find("Windows"));
        return scene;
    }

    /// <summary>The same scene without a window: layers only, nothing drawn; tests use it.</summary>
    public static Scene BuildHeadless(IDialogPresenter presenter)
    {
        var canvas = new MyraPanel { Id = "Canvas", Width = CanvasFit.LogicalWidth, Height = CanvasFit.LogicalHeight };
        foreach (var layer in new[] { "Windows", "Dialogs", "Overlays" })
            canvas.Widgets.Add(new MyraPanel { Id = layer });
        var scene = Scene.Load(Name, canvas);
        AddFrameComponents(scene, presenter);
        return scene;
    }

    // The queue exists before anything else of the scene starts, so every later start-up can queue dialogs.
    static void AddFrameComponents(Scene scene, IDialogPresenter presenter)
    {
        Scene.AddBehaviour(scene.Root, new AudioManager());
        var dialog = Scene.AddBehaviour(scene.Find("Dialogs")!, new Dialog());
        dialog.Presenter = presenter;
    }
}
