using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Support;

[CollectionDefinition("Screen")]
public sealed class ScreenCollection : ICollectionFixture<GameHostFixture> { }

/// <summary>
/// The real game host with a window and a graphics device, shared by every screen test (one window per
/// test run). Without a display it starts a virtual one (see <see cref="TestDisplay"/>); screen tests are
/// <see cref="WindowFactAttribute"/>s, skipped where neither can be had. Frames are stepped by hand: each
/// step is one frame of game time, with no real waiting.
/// </summary>
public sealed class GameHostFixture : IDisposable
{
    TempDataFolder m_Data;
    readonly LoopbackHttpServer m_Server = new();

    /// <summary>
    /// "1" asks for every screenshot, in "screenshots" beside the test binaries; another value (but "0") asks
    /// for them in that folder. Unasked, only the screenshots that exist to be looked at are written.
    /// </summary>
    public const string ScreenshotsVariable = "OMBREL_SCREENSHOTS";

    public GameHost Host { get; }
    public string ScreenshotFolder { get; }

    /// <summary>Whether every screenshot is written, not only the showcases.</summary>
    public bool ScreenshotsAsked { get; }

    public GameHostFixture()
    {
        TestDisplay.Ensure();
        m_Data = new TempDataFolder();
        var asked = Environment.GetEnvironmentVariable(ScreenshotsVariable);
        ScreenshotsAsked = asked is { Length: > 0 } && asked != "0";
        ScreenshotFolder = ScreenshotsAsked && asked != "1" ? asked! : Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(ScreenshotFolder);
        // The main screen logs in and checks the version at start-up: a local server answers, so no
        // network notice pops up over whatever a screen test looks at.
        m_Server.Reply("/GetVersionCode", "1.11");
        UseLocalServer();
        UseSourceLanguage();
        if (!AppConfigure.IsInitialized) GameCanvas.RuntimeInitializeLoad();
        Host = new GameHost(h => GameScene.Build(h)) { SteppedByHand = true };
        Host.RunOneFrame();
        CloseGreeting();
    }

    public Scene Scene => Scene.Current!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Host.RunOneFrame();
    }

    public Widget? Find(string path) => Scene.Current?.Find(path);

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds (false when it still does not after
    /// <paramref name="seconds"/>): for what arrives from another thread, such as an ad SDK's or a server's answer.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return false;
            Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// Draws a frame and, when screenshots are asked for, writes it as NAME.png in the screenshot folder.
    /// The frame is stepped either way, so a test runs the same with and without screenshots.
    /// </summary>
    public void Screenshot(string name)
    {
        if (ScreenshotsAsked) Showcase(name);
        else Step();
    }

    /// <summary>Draws a frame and always writes it as NAME.png, for the screens that tests exist to show; returns the file.</summary>
    public string Showcase(string name)
    {
        var path = Path.Combine(ScreenshotFolder, name + ".png");
        Host.Screenshot(path);
        return path;
    }

    /// <summary>
    /// Answers what the dialog queue shows, one dialog at a time (the last option, or a tap), until none is
    /// open: as a player clears the screen between turns.
    /// </summary>
    public void AnswerOpenDialogs()
    {
        for (var i = 0; i < 20 && (Dialog.Instance.ImmediateDialogs.FirstOrDefault() ?? Dialog.Instance.DialogObj?.Dialog) is { } open; i++)
        {
            if (open.IsOpen)
            {
                if (open.Options.Count > 0) open.Press(open.Options.Count - 1);
                else open.Tap();
            }
            Step(12);
        }
    }

    /// <summary>
    /// The game restarted on the same data folder: every static forgotten and the scene built as the game
    /// starts it, from what was saved. A test that checks what survives a restart calls this; a test's own
    /// start and end call <see cref="StartTest"/>.
    /// </summary>
    public void ResetScene() => Rebuild(newDataFolder: false, returningPlayer: false);

    /// <summary>
    /// A test's own start (and end): an empty data folder of its own, so that no test meets the language,
    /// tomb-card skin, tutorial state, preferences or life another test left, and the scene built on it.
    /// A returning player has the tutorial done, so none stands over the buttons.
    /// </summary>
    public void StartTest(bool returningPlayer = false) => Rebuild(newDataFolder: true, returningPlayer);

    void Rebuild(bool newDataFolder, bool returningPlayer)
    {
        Statics.ResetAll();
        if (newDataFolder) UseNewDataFolder();
        if (returningPlayer) Prefs.SetInt(NewGuideManager.DoneKey, 1);
        GameCanvas.RuntimeInitializeLoad();
        UseLocalServer();
        UseSourceLanguage();
        Host.Resize(GameHost.DefaultWidth, GameHost.DefaultHeight);
        GameScene.Build(Host);
        Step();
        CloseGreeting();
    }

    /// <summary>
    /// Replaces the fixture's data folder with an empty one. A test scope that set a folder of its own
    /// (a <see cref="SaveTestScope"/> made before the scene) keeps it: it is that test's, and the scope
    /// gives the fixture's folder back when it ends.
    /// </summary>
    void UseNewDataFolder()
    {
        if (Path.GetFullPath(DataPaths.DataFolder) != Path.GetFullPath(m_Data.Path)) return;
        m_Data.Dispose();
        m_Data = new TempDataFolder();
    }

    /// <summary>A new seeded life, its first dialogs answered; returns the player.</summary>
    public Person StartLife(int seed)
    {
        LifeSeed.Use(seed);
        EndOmbrel.StartNewLife();
        Step(40);
        AnswerOpenDialogs();
        return UserInfo.Instance.Me!;
    }

    /// <summary>
    /// Year turns as a player plays them with the next-year button, each year's dialogs answered (the last
    /// option, or a tap) before the next; it stops early at the player's death. After
    /// <see cref="StartLife"/>, the player of that seed at the age it reaches: <c>StartLife(7); PlayYears(18);</c>.
    /// </summary>
    public Person PlayYears(int years)
    {
        for (var i = 0; i < years && UserInfo.Instance.Me is { IsDead: false }; i++)
        {
            EventTimeline.Instance.GrowUp();
            Step();
            AnswerOpenDialogs();
        }
        return UserInfo.Instance.Me!;
    }

    /// <summary>
    /// A simulated ad network whose reward video has loaded, its overlay playing for one second: for the
    /// screens that offer a video.
    /// </summary>
    public void UseReadyRewardVideo()
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        RewardVideoOverlayPresenter.Seconds = 1;
        Advertisement.CreatePlatform = () => new AdSdkPlatform(new SimulatedAdSdk(fill: 1) { LoadDelay = TimeSpan.FromMilliseconds(20) });
        Advertisement.Instance.Init();
        var video = AdConfig.Instance(MarketPlatform.None).RewardVideoId;
        Assert.True(StepUntil(() => Advertisement.Instance.AdsPlatform!.IsRewardVideoReady(video)), "the reward video did not load");
    }

    /// <summary>
    /// A fresh data folder is a first run, so the main screen greets with the start canvas; screen tests
    /// start from the main screen itself (the start canvas has tests of its own).
    /// </summary>
    void CloseGreeting()
    {
        if (Scene.FindBehaviours<GameCanvas>().FirstOrDefault()?.StartLifeCanvas is { } greeting && !Scene.IsDestroyed(greeting))
        {
            Scene.Destroy(greeting);
            Step();
        }
    }

    /// <summary>The local server that answers the game's requests during screen tests.</summary>
    public LoopbackHttpServer Server => m_Server;

    void UseLocalServer() => Ombrel.Server.Domain = m_Server.BaseAddress;

    /// <summary>Screens are checked in the source language unless a test switches it.</summary>
    static void UseSourceLanguage()
    {
        if (LocalizationManager.PlayerLanguage != SystemLanguage.ChineseSimplified)
            LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
    }

    public void Dispose()
    {
        Host.Dispose();
        Ombrel.Server.Domain = null!;
        m_Server.Dispose();
        m_Data.Dispose();
    }
}
