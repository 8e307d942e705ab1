using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel;

/// <summary>
/// The scene "Game": the canvas with the main screen and three layers above it, bottom to top: "Windows"
/// (the panels), "DialogContainer" (the dialog queue's dialogs) and "Overlays" (covers above everything).
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public const string MainScreenTemplate = "UI/MainScreen";
    public const string DialogLayer = "DialogContainer";
    public const string CardPicture = "UI/Main/Card";
    public const string RoundButtonPicture = "UI/Main/RoundButton";
    public const string NextYearButtonPicture = "UI/Main/NextYearButton";

    public static readonly string[] Layers = { "Windows", DialogLayer, "Overlays" };

    static GameHost? s_Host;

    /// <summary>
    /// Builds the scene in the window. Start-ups run in a fixed order, each needing the one before: the
    /// dialog queue, then the main screen's.
    /// </summary>
    public static Scene Build(GameHost host)
    {
        s_Host = host;
        var canvas = host.Canvas;
        var scene = Scene.Load(Name, canvas);
        RoundCards(TemplateLocalization.Instantiate(MainScreenTemplate, canvas));
        foreach (var layer in Layers)
            canvas.Widgets.Add(new MyraPanel { Id = layer });
        AddFrameComponents(scene, new WindowDialogPresenter(scene.Find(DialogLayer)!));
        Scene.AddBehaviour(canvas, new GameCanvas()).StartUp();
        return scene;
    }

    /// <summary>The main screen's cards get rounded corners (a nine-patch picture keeps them unstretched).</summary>
    static void RoundCards(Widget? mainScreen)
    {
        RoundCards(mainScreen, "Header", "HistoryView", "Property");
        if (mainScreen == null) return;
        var round = Assets.LoadTexture(RoundButtonPicture);
        var nextYear = Assets.LoadTexture(NextYearButtonPicture);
        foreach (var group in new[] { "StatusGroup", "PrisonGroup", "AssetsGroup", "RelationshipsGroup", "ActivitiesGroup", "AgeGroup", "NewlifeGroup", "DeadGroup" })
        {
            var picture = group == "AgeGroup" ? nextYear : round;
            if (picture == null || mainScreen.Find(group + "/Button") is not Button button) continue;
            var face = new TextureRegion(picture, new Rectangle(0, 0, picture.Width, picture.Height));
            button.Background = button.OverBackground = button.PressedBackground = face;
        }
    }

    /// <summary>Gives the named children of <paramref name="root"/> the rounded card background.</summary>
    public static void RoundCards(Widget? root, params string[] ids)
    {
        if (Assets.GraphicsDevice == null) return;   // nothing is drawn without a window
        var card = Assets.LoadTexture(CardPicture);
        if (root == null || card == null) return;
        var brush = new NinePatchRegion(card, new Rectangle(0, 0, card.Width, card.Height), new Thickness(20));
        foreach (var id in ids)
            if (root.Find(id) is { } w) w.Background = brush;
    }

    /// <summary>Loads the scene "Game" again in the window it was built in.</summary>
    public static void Load()
    {
        if (s_Host == null) Logger.Error("Scene \"" + Name + "\" has no window to load into");
        else Build(s_Host);
    }

    /// <summary>Puts the loading cover over the new scene and starts its wipe (the game does this at start).</summary>
    public static LoadingPanel StartLoadingCover(Scene scene)
    {
        var cover = LoadingPanel.Create(scene.Find("Overlays")!);
        cover.StartUp();
        return cover;
    }

    /// <summary>The same scene without a window: the layers only, nothing drawn; logic tests use it.</summary>
    public static Scene BuildHeadless(IDialogPresenter presenter)
    {
        var canvas = new MyraPanel { Id = "Canvas", Width = CanvasFit.LogicalWidth, Height = CanvasFit.LogicalHeight };
        var scene = Scene.Load(Name, canvas);
        foreach (var layer in Layers)
            canvas.Widgets.Add(new MyraPanel { Id = layer });
        AddFrameComponents(scene, presenter);
        return scene;
    }

    /// <summary>An empty, sizeless widget under the scene root named for the component it holds.</summary>
    public static MyraPanel ComponentHolder(Scene scene, string name)
    {
        var holder = new MyraPanel { Id = name, Width = 0, Height = 0 };
        Scene.AddChild(scene.Root, holder);
        return holder;
    }

    // The queue exists before anything else of the scene starts, so every later start-up can queue dialogs.
    static void AddFrameComponents(Scene scene, IDialogPresenter presenter)
    {
        // Both live on the dialog layer, which is always shown, so they tick with the scene.
        var layer = scene.Find(DialogLayer)!;
        Scene.AddBehaviour(layer, new AudioManager());
        var dialog = Scene.AddBehaviour(layer, new Dialog());
        dialog.Presenter = presenter;
        Scene.AddBehaviour(layer, new StorageNoticeView());
    }
}
