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
    public const string OverlayLayer = "Overlays";
    public static readonly string[] Layers = { "Windows", DialogLayer, OverlayLayer };

    static GameHost? s_Host;

    /// <summary>
    /// Builds the scene in the window. Start-ups run in a fixed order, each needing the one before: the
    /// dialog queue, the main screen's (which installs the saved life), then the life log's (which resumes
    /// that life or begins a new one).
    /// </summary>
    public static Scene Build(GameHost host)
    {
        var scene = BuildLayers(host);
        BuildMainScreen(scene);
        return scene;
    }

    /// <summary>
    /// How the game starts: the loading cover first, alone, so that the window shows it as soon as it can;
    /// the main screen is built under it once that first frame is on screen.
    /// </summary>
    public static Scene BuildUnderCover(GameHost host)
    {
        var scene = BuildLayers(host);
        StartLoadingCover(scene);
        host.AfterFirstFrame(() =>
        {
            if (ReferenceEquals(Scene.Current, scene)) BuildMainScreen(scene);
        });
        return scene;
    }

    static Scene BuildLayers(GameHost host)
    {
        s_Host = host;
        LightStyles.ApplyToScrollBars();
        var canvas = host.Canvas;
        var scene = Scene.Load(Name, canvas);
        foreach (var layer in Layers)
            canvas.Widgets.Add(new MyraPanel { Id = layer });
        AddFrameComponents(scene, new WindowDialogPresenter(scene.Find(DialogLayer)!));
        return scene;
    }

    // The main screen lies below the three layers.
    static void BuildMainScreen(Scene scene)
    {
        var canvas = (MyraPanel)scene.Root;
        if (TemplateLocalization.Instantiate(MainScreenTemplate) is { } template) canvas.Widgets.Insert(0, template);
        var main = Scene.AddBehaviour(canvas, new GameCanvas());
        main.StartUp();
        // The event engine sits on the canvas beside the main screen, once the saved life is installed.
        Scene.AddBehaviour(canvas, new EventTimeline());
        var dead = HistoryRecord.Instance.StartUp(main.UnreadableRecords);
        ShownScreens.Redraw();
        if (dead) main.ShowDeathPanel();
        Routines.Start(ReadTheYearsContent(), nameof(GameScene));
    }

    // The age pools are the year turn's largest content: read once the main screen is on screen, they are
    // ready before the first press instead of making it wait. The first save of a run makes the save
    // format's writers; a save written to nowhere makes them here. Neither draws from the life's stream.
    static System.Collections.IEnumerator ReadTheYearsContent()
    {
        yield return new WaitFrames(2);
        _ = EventPools.AgePools();
        yield return null;
        if (!PersonCollection.HasInstance || !UserInfo.HasInstance) yield break;
        try
        {
            _ = Serialize.SerializeObject(PersonCollection.Instance);
            _ = Serialize.SerializeObject(UserInfo.Instance);
        }
        catch (Exception e)
        {
            // The turn's own save says what is wrong with the records, where it matters.
            Logger.Info("The records could not be written ahead of the first save: " + e.Message);
        }
    }

    /// <summary>Loads the scene "Game" again in the window it was built in.</summary>
    public static void Load()
    {
        if (s_Host == null) Logger.Error("Scene \"" + Name + "\" has no window to load into");
        else Build(s_Host);
    }

    /// <summary>Puts the loading cover over the new scene and starts its wipe (the game does this at start).</summary>
    public static LoadingPanel? StartLoadingCover(Scene scene)
    {
        var cover = LoadingPanel.Create(scene.Find("Overlays")!);
        cover?.StartUp();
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
