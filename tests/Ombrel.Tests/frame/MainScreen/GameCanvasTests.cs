/*
 * Tests the main screen's life cycle at two levels. GameCanvasTests builds the scene in the shared
 * test window: its Start method reopens the test's data folder, points the game at the loopback
 * server and returns the canvas, whose panels, stored preferences and recorded requests are then
 * checked. DesktopRunTests runs the desktop program as a child process through Run and RunWith,
 * and judges it by its exit code, its log and the files it leaves. The server's request list goes
 * on growing across starts, so a test that reads it notes the count first and looks only at what
 * follows.
 */
using System.Diagnostics;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.MainScreen;

/// <summary>The main screen's start-up, pause, resume and quit, in the real window.</summary>
[Collection("Screen")]
public sealed class GameCanvasTests : ScreenTest
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so several starts within one test share
    /// this data folder while another test gets its own.
    /// </summary>
    readonly SaveTestScope m_Save = new();

    public GameCanvasTests(GameHostFixture game) : base(game)
    {
        // Runs after the base constructor, so the key is in place before a test writes or reads a
        // record, whatever the set-up of the screen did.
        LocalSave.Key = SaveTestScope.TestKey;
    }

    public override void Dispose()
    {
        m_Save.Dispose();
        base.Dispose();
    }

    LoopbackHttpServer Server => m_Game.Server;

    /// <summary>The app market of the next <see cref="Start"/>; the build's when null.</summary>
    MarketPlatform? m_Market;

    /// <summary>Builds the scene as a start of the game does (a fresh process on the same data folder), without closing its greeting.</summary>
    GameCanvas Start()
    {
        m_Save.Restart();
        GameCanvas.RuntimeInitializeLoad();
        if (m_Market is { } market) AppConfigure.SetMarketForTests(market);
        // Market and server address must be set before the scene is built, because the canvas
        // picks its panels and sends its first requests while it starts.
        Ombrel.Server.Domain = Server.BaseAddress;
        GameScene.Build(m_Game.Host);
        m_Game.Step();
        // Single throws if a canvas of an earlier start is still in the scene, so a second Start
        // in one test also proves that the old scene was cleared.
        return Scene.FindBehaviours<GameCanvas>().Single();
    }

    /// <summary>
    /// Puts a profile on disk as an earlier session would have left it. Start restarts once more,
    /// so the game has to read these values from the file and cannot find them in memory.
    /// </summary>
    void SaveProfile(int rebornCount, string? lastVersion)
    {
        m_Save.Restart();
        PlayerGuid.Instance.RebornCount = rebornCount;
        PlayerGuid.Instance.LastVersionCode = lastVersion;
        // A save that fails is caught here; otherwise the game would see no profile and the test
        // would go wrong for a misleading reason.
        Assert.True(PlayerGuid.Save());
    }

    IEnumerable<RecordedRequest> RequestsSince(int count) => Server.Requests.Skip(count);

    [WindowFact]
    public void FirstRunGreetsLogsInAndChecksTheVersion()
    {
        var before = Server.Requests.Count;
        var canvas = Start();
        Assert.True(canvas.IsStarted);
        Assert.NotNull(canvas.StartLifeCanvas);
        Assert.Same(canvas.StartLifeCanvas, m_Game.Find("Overlays/StartLifeCanvas"));
        Assert.Equal(AppConfigure.VersionCode, PlayerGuid.Instance.LastVersionCode);

        // Two requests are expected, the login and the version query. They are sent in the
        // background, so the test waits for them and then picks them by path, without relying on
        // which came first.
        Assert.True(Server.WaitForRequests(before + 2));
        var login = RequestsSince(before).First(r => r.Path == "/logIn");
        Assert.Equal("None", login.Form["platform"]);
        Assert.Equal(PlayerGuid.Instance.PlayerId.ToString(), login.Form["guid"]);
        Assert.Contains(RequestsSince(before), r => r.Path == "/GetVersionCode" && r.Method == "GET");
        m_Game.Screenshot("main-screen-first-run");

        // A fresh data folder holds no last life to go on with: only a new one is offered, and it starts.
        Assert.False(canvas.StartLifeCanvas!.Find<Button>("Background/Close")!.Visible);
        m_Game.Host.Click(canvas.StartLifeCanvas!.Find<Button>("Background/Start")!);
        m_Game.Step();
        // One click on the start button must both remove the greeting and create the player.
        Assert.Null(m_Game.Find("Overlays/StartLifeCanvas"));
        Assert.NotNull(UserInfo.Instance.Me);
    }

    /// <summary>
    /// The greeting shows if no life was ever started or if the stored version differs from the
    /// build's. With 3 lives, "1.11" stays silent and "1.10" greets, so these rows assume a build
    /// at 1.11 and must change along with its version code.
    /// </summary>
    [WindowTheory]
    [InlineData(0, null, true)]      // first run
    [InlineData(0, "1.11", true)]    // no life started yet
    [InlineData(3, "1.11", false)]   // a returning player on the same version
    [InlineData(3, "1.10", true)]    // a new version greets again
    public void StartCanvasShowsOnAFirstRunOrANewVersion(int rebornCount, string? lastVersion, bool shown)
    {
        SaveProfile(rebornCount, lastVersion);
        var canvas = Start();
        Assert.Equal(shown, canvas.StartLifeCanvas != null);
        // The profile keeps the old version until the next save.
        var saved = LocalSave.Load<PlayerGuid>(PlayerGuid.RecordName);
        // Memory and file differ at this point: the start has already put the current version into
        // PlayerGuid.Instance, while the record still holds the value that SaveProfile wrote.
        Assert.Equal(lastVersion, saved?.LastVersionCode);
    }

    [WindowFact]
    public void PauseBeforeTheStartUpDoesNothingAfterItSavesAndLogsOut()
    {
        var before = Server.Requests.Count;
        // This canvas is never added to the scene and so never started. Pausing it must not write
        // a profile, since there is no loaded state worth saving yet.
        var idle = new GameCanvas();
        idle.OnPause(true);
        Assert.False(File.Exists(m_Save.RecordPath(PlayerGuid.RecordName)));

        var canvas = Start();
        // Both start-up requests must have arrived before the count is taken, or a late one would
        // be mistaken for the logout.
        Assert.True(Server.WaitForRequests(before + 2));
        var started = Server.Requests.Count;
        Lifecycle.Pause();
        Assert.True(File.Exists(m_Save.RecordPath(PlayerGuid.RecordName)));
        Assert.True(Server.WaitForRequests(started + 1));
        // The count taken before the pause is also the index of the next request: with 2 recorded,
        // the logout is at 2 and the login after the resume at 3.
        Assert.Equal("/logOut", Server.Requests[started].Path);
        Lifecycle.Resume();
        Assert.True(Server.WaitForRequests(started + 2));
        Assert.Equal("/logIn", Server.Requests[started + 1].Path);
        Assert.True(canvas.IsStarted);
    }

    [WindowFact]
    public void PermissionTipShowsOnOppoUntilAccepted()
    {
        // Has to be set before Start, which passes it on to AppConfigure before the scene is
        // built.
        m_Market = MarketPlatform.Oppo;
        var canvas = Start();
        var tip = Assert.IsAssignableFrom<Widget>(canvas.PermissionTip);
        m_Game.Screenshot("permission-tip");

        var quits = 0;
        // Refusing quits the game; the replaced handler counts that call so that the test process
        // itself keeps running.
        AppQuit.Handler = () => quits++;
        m_Game.Host.Click(tip.Find<Button>("Background/Refuse")!);
        Assert.Equal(1, quits);
        // GetInt gives 0 for a key that was never stored, so a refusal leaves no trace and the tip
        // is due again.
        Assert.Equal(0, Prefs.GetInt(GameCanvas.PermissionTipKey));

        canvas = Start();                                   // the next start shows it again
        tip = Assert.IsAssignableFrom<Widget>(canvas.PermissionTip);
        m_Game.Host.Click(tip.Find<Button>("Background/Option")!);
        m_Game.Step();
        Assert.Equal(1, Prefs.GetInt(GameCanvas.PermissionTipKey));
        Assert.True(Scene.IsDestroyed(tip));
        Prefs.Reload();
        Assert.Equal(1, Prefs.GetInt(GameCanvas.PermissionTipKey));   // stored, not only in memory

        // A third start on the same folder finds the stored 1 and builds no tip.
        Assert.Null(Start().PermissionTip);
    }

    [WindowFact]
    public void ThePermissionTipsLinkOpensThePrivacyAgreementToReadAndItsOkReturnsToTheTip()
    {
        m_Market = MarketPlatform.Oppo;
        var canvas = Start();
        var tip = Assert.IsAssignableFrom<Widget>(canvas.PermissionTip);
        Scene.Destroy(canvas.StartLifeCanvas);   // the first run's greeting, answered elsewhere
        m_Game.Step();
        m_Game.Host.Click(tip.Find<Button>("Background/Link")!);
        m_Game.Step(20);
        var settings = canvas.SettingPanel!;
        var agreement = settings.PrivacyAgreementPanel;
        Assert.True(settings.IsOpen && agreement.Visible);
        // Opened from the tip, the agreement is only there to be read: both answer buttons must be
        // hidden, which leaves OK as the way back.
        Assert.False(agreement.Find("Yes")!.Visible || agreement.Find("No")!.Visible);
        Assert.False(tip.Visible);
        m_Game.Showcase("privacy-agreement-from-tip");

        m_Game.Host.Click(agreement.Find("OK")!);
        m_Game.Step(20);
        Assert.False(settings.IsOpen);
        Assert.True(tip.Visible);
        // The tip was hidden and shown again, not rebuilt, so it is the same widget. Reading the
        // agreement does not count as accepting, hence the preference is still 0.
        Assert.Same(tip, canvas.PermissionTip);
        Assert.Equal(0, Prefs.GetInt(GameCanvas.PermissionTipKey));
    }

    [WindowTheory]
    [InlineData(MarketPlatform.None)]
    [InlineData(MarketPlatform.Vivo)]
    [InlineData(MarketPlatform.Mi)]
    public void OtherMarketsNeverShowThePermissionTip(MarketPlatform market)
    {
        m_Market = market;
        // The data folder is new and holds no accepted tip, so the missing tip can only be due to
        // the market.
        Assert.Null(Start().PermissionTip);
    }
}

/// <summary>The desktop game as a player starts and closes it.</summary>
public sealed class DesktopRunTests
{
    /// <summary>Runs the game for a few frames on a data folder; it closes its window itself.</summary>
    static (int ExitCode, string[] Log) Run(string folder, params string[] options) =>
        RunWith(folder, new[] { "--frames", "20" }.Concat(options).ToArray());

    /// <summary>Runs the game on a data folder with these options alone; they must make it quit by itself.</summary>
    static (int ExitCode, string[] Log) RunWith(string folder, params string[] options)
    {
        // The child process opens a real window, so a display has to be there before it starts.
        TestDisplay.Ensure();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ombrel.Desktop.dll"));
        // ArgumentList passes every entry as one argument, so a folder with spaces needs no
        // quoting.
        foreach (var a in new[] { "--data-dir", folder }.Concat(options)) start.ArgumentList.Add(a);
        // Keeps the child's requests on this machine, away from the game's configured server.
        start.Environment["OMBREL_SERVER_URL"] = "http://127.0.0.1:" + LoopbackHttpServer.FreePort();
        // The child encrypts its records with the same key as this process, which is what lets the
        // tests load them after it has quit.
        start.Environment[LocalSave.KeyEnvironmentVariable] = SaveTestScope.TestKey;
        using var process = Process.Start(start)!;
        // Both pipes are read although the text is not used: a child that fills a redirected pipe
        // nobody reads would block and never exit.
        process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the game did not quit");
        // The log is read only after the process has ended, when it is complete.
        return (process.ExitCode, File.ReadAllLines(Path.Combine(folder, "ombrel.log")));
    }

    [WindowFact]
    public void ClosingTheWindowSavesThenQuitsWithExitCodeZero()
    {
        using var scope = new SaveTestScope();
        var (exitCode, log) = Run(scope.Folder);
        Assert.Equal(0, exitCode);
        // Gives the index of the first matching line, or -1 if there is none. A comparison with
        // "less than" therefore needs a check for 0 or more beside it, since -1 would pass as
        // earlier.
        int Line(string text) => Array.FindIndex(log, l => l.Contains(text));
        Assert.True(Line("First frame drawn") >= 0);
        Assert.True(Line("Application pause") >= 0 && Line("Application pause") < Line("Application quit"));
        Assert.True(File.Exists(scope.RecordPath(PlayerGuid.RecordName)));
        Assert.DoesNotContain(log, l => l.Contains("[error]"));
    }

    /// <summary>The window shows the loading cover first; the main screen, the server and the sound come after.</summary>
    [WindowFact]
    public void TheServerAndTheSoundStartAfterTheFirstFrame()
    {
        using var scope = new SaveTestScope();
        var (exitCode, log) = Run(scope.Folder);
        Assert.Equal(0, exitCode);
        int Line(string text) => Array.FindIndex(log, l => l.Contains(text));
        var firstFrame = Line("First frame drawn");
        Assert.True(firstFrame >= 0);
        // No separate check for a missing line is needed: -1 is never greater than firstFrame,
        // which is known to be at least 0.
        Assert.True(Line("Server request /logIn") > firstFrame, "the server was asked before the first frame");
        // Which of the two messages appears depends on the machine. The absent one gives -1, so
        // the larger index is the one found, for example 14 from 14 and -1; if both are absent, -1
        // fails the next check.
        var sound = Math.Max(Line("Sound device ready"), Line("No sound device"));
        Assert.True(sound > firstFrame, "the sound device was probed before the first frame");
    }

    [WindowFact]
    public void TheScreenshotOptionAloneWritesTheSettledFirstScreenThenQuits()
    {
        using var scope = new SaveTestScope();
        var file = Path.Combine(scope.Folder, "first.png");
        // RunWith adds no frame limit, so the screenshot option has to end the run by itself or
        // the wait times out.
        var (exitCode, log) = RunWith(scope.Folder, "--screenshot", file);
        Assert.Equal(0, exitCode);
        Assert.Contains(log, l => l.Contains("Screenshot written to " + file));
        Assert.DoesNotContain(log, l => l.Contains("[error]"));
        // A PNG of the whole window: the signature, then the header's width and height.
        var bytes = File.ReadAllBytes(file);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // Eight bytes of signature, four of chunk length and four of chunk type come first, so the
        // width is at offset 16 and the height at 20, both big-endian.
        Assert.Equal((GameHost.DefaultWidth, GameHost.DefaultHeight),
            (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20))));
    }

    [WindowFact]
    public void AScreenshotThatCannotBeWrittenEndsTheRunWithAnError()
    {
        using var scope = new SaveTestScope();
        // Linux lets nobody create a file in /proc/self, not even root, so the write fails on
        // purpose. The run must then end with code 1 and name the path in its log.
        var (exitCode, log) = RunWith(scope.Folder, "--screenshot", "/proc/self/first.png");
        Assert.Equal(1, exitCode);
        Assert.Contains(log, l => l.Contains("[error]") && l.Contains("/proc/self/first.png was not written"));
    }

    [WindowFact]
    public void ThePlayerIdSurvivesARestartAndANewFolderGetsAFreshOne()
    {
        // Load takes no folder and reads from the data folder in force, so the scope passed in
        // must still be open when this runs.
        Guid PlayerIdAfterRun(SaveTestScope scope)
        {
            Assert.Equal(0, Run(scope.Folder).ExitCode);
            return Assert.IsType<PlayerGuid>(LocalSave.Load<PlayerGuid>(PlayerGuid.RecordName)).PlayerId;
        }

        Guid first, second;
        using (var scope = new SaveTestScope())
        {
            first = PlayerIdAfterRun(scope);
            Assert.Equal(first, PlayerIdAfterRun(scope));
        }
        // The first scope is closed before this one opens, so the second id cannot come from the
        // first folder.
        using (var fresh = new SaveTestScope()) second = PlayerIdAfterRun(fresh);
        // Two empty ids would also be equal after a restart, so the check above proves nothing
        // unless the id is a real one.
        Assert.NotEqual(Guid.Empty, first);
        Assert.NotEqual(first, second);
    }

    [WindowFact]
    public void TwoRunsWithOneSeedPlayTheSameFirstYears()
    {
        string[] LifeLog()
        {
            // A folder of its own for each run makes the second one begin a new life instead of
            // going on with the saved one; the seed alone must produce the equality.
            using var scope = new SaveTestScope();
            var (exitCode, log) = Run(scope.Folder, "--seed", "7", "--years", "4");
            Assert.Equal(0, exitCode);
            Assert.DoesNotContain(log, l => l.Contains("[error]"));
            return Assert.IsType<UserInfo>(LocalSave.Load<UserInfo>(LifeRecords.UserInfoRecord)).Records!.ToArray();
        }

        var first = LifeLog();
        // The year headings, in the language of the machine: birth and four turns.
        Assert.Equal(5, first.Count(l => l.StartsWith("<color=#125FC3><b>", StringComparison.Ordinal)));
        // The whole list is compared, in order and with its markup, so one differing event or
        // random draw in the four years fails.
        Assert.Equal(first, LifeLog());
    }

    [Fact]
    public void TheLifeSeedIsLoggedAtStartAndTheClockWhenNoneIsGiven()
    {
        using (var scope = new SaveTestScope())
        {
            var (exitCode, log) = Run(scope.Folder, "--seed", "7");
            Assert.Equal(0, exitCode);
            // Matched at the end of the line because the log puts its own prefix before the
            // message.
            Assert.Contains(log, l => l.EndsWith("Life seed: 7", StringComparison.Ordinal));
        }
        using (var scope = new SaveTestScope())
        {
            var (_, log) = Run(scope.Folder);
            Assert.Contains(log, l => l.EndsWith("Life seed: none, drawn from the clock", StringComparison.Ordinal));
        }
    }
}
