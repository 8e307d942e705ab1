/*
 * Checks the engine's small services, from the main-thread queue and asset loading to preferences,
 * window fitting and fonts. Much of what they test is static state, so tests reset it, work in
 * temporary folders, or put back in a finally block what they replaced. Where a failure should be
 * reported rather than thrown, a TestLog collects the errors and the test reads them there.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

public class MainThreadTests
{
    [Fact]
    public void ActionsPostedFromOtherThreadsRunOnTheNextDrainInOrder()
    {
        Statics.ResetAll();
        var ran = new List<int>();
        var mainId = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var t = new Thread(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                // The lambda captures the variable, not its value, and the loop shares one i.
                // Without this copy each action would run after the loop and add 100.
                var n = i;
                MainThread.Post(() => { ran.Add(n); threads.Add(Environment.CurrentManagedThreadId); });
            }
        });
        t.Start();
        t.Join();
        // The thread has ended, so all 100 actions are queued; the empty list shows that posting
        // runs nothing by itself. The lists need no lock, as only the drain on this thread fills
        // them.
        Assert.Empty(ran);
        MainThread.Drain();
        Assert.Equal(Enumerable.Range(0, 100), ran);
        Assert.All(threads, id => Assert.Equal(mainId, id));
    }

    [Fact]
    public void ActionPostedWhileDrainingWaitsForTheNextDrainAndAFailureDoesNotStopTheRest()
    {
        Statics.ResetAll();
        using var log = new TestLog();
        var ran = new List<string>();
        MainThread.Post(() => { ran.Add("a"); MainThread.Post(() => ran.Add("later")); });
        MainThread.Post(() => throw new InvalidOperationException("bad action"));
        MainThread.Post(() => ran.Add("b"));
        MainThread.Drain();
        // "later" was posted by the first action during this drain, so it waits for the next one.
        // An action that posts itself again therefore cannot keep one drain going for ever.
        Assert.Equal(new[] { "a", "b" }, ran);
        MainThread.Drain();
        Assert.Equal(new[] { "a", "b", "later" }, ran);
        Assert.Contains(log.Errors, e => e.Contains("bad action"));
    }
}

public class AssetTests
{
    [Fact]
    public void MissingAssetGivesNullAndOneLogLine()
    {
        using var log = new TestLog();
        Assert.Null(Assets.LoadText("Database/NoSuchTable"));
        Assert.Null(Assets.LoadText("Database/NoSuchTable"));
        // Two loads of the same missing name leave a single line, so a lookup repeated often does
        // not flood the log.
        Assert.Single(log.Errors, e => e.Contains("Database/NoSuchTable"));
    }

    [Fact]
    public void LoadsByPathWithoutExtensionCachedAndListsSorted()
    {
        using var assets = new TempAssetsRoot();
        var folder = assets.Path;
        Directory.CreateDirectory(Path.Combine(folder, "Event", "Random"));
        foreach (var name in new[] { "Random_6_11Years", "Random_0_5Years", "Random_12_17Years" })
            File.WriteAllText(Path.Combine(folder, "Event", "Random", name + ".json"), "{}");
        File.WriteAllText(Path.Combine(folder, "Event", "note.txt"), "hello");
        Assert.Equal("hello", Assets.LoadText("Event/note"));
        File.WriteAllText(Path.Combine(folder, "Event", "note.txt"), "changed");
        Assert.Equal("hello", Assets.LoadText("Event/note"));  // cached
        // The files were created in another order. Names sort by character, not by number, so "12"
        // comes before "6".
        Assert.Equal(new[] { "Event/Random/Random_0_5Years", "Event/Random/Random_12_17Years", "Event/Random/Random_6_11Years" },
            Assets.List("Event/Random"));
        Assert.Empty(Assets.List("Event/Nothing"));
    }

    /// <summary>
    /// The second path enters one folder and climbs two, which ends above the asset root; the third
    /// is absolute. A refusal is a null and a log line, not an exception.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Database/../../etc/passwd")]
    [InlineData("/etc/passwd")]
    public void PathsLeavingTheAssetFolderAreRefused(string path)
    {
        using var log = new TestLog();
        Assert.Null(Assets.LoadText(path));
        Assert.Contains(log.Errors, e => e.Contains("Refused asset path"));
    }
}

public class DataPathTests
{
    /// <summary>
    /// Stands for the process environment. A name not in the list gives the default tuple, whose
    /// second item is null, just as an unset variable would.
    /// </summary>
    static Func<string, string?> Env(params (string, string)[] vars) =>
        name => vars.FirstOrDefault(v => v.Item1 == name).Item2;

    /// <summary>
    /// The option and the game's own variable are taken as they are, while the XDG and home folders
    /// get "Ombrel" appended. An option with no value after it counts as not given.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/a" }, "/tmp/b", "/tmp/x", "/tmp/a")]
    [InlineData(new[] { "--data-dir=/tmp/a" }, null, null, "/tmp/a")]
    [InlineData(new string[0], "/tmp/b", "/tmp/x", "/tmp/b")]
    [InlineData(new string[0], null, "/tmp/x", "/tmp/x/Ombrel")]
    [InlineData(new string[0], null, null, "/home/p/.local/share/Ombrel")]
    [InlineData(new[] { "--data-dir" }, null, null, "/home/p/.local/share/Ombrel")]
    public void ChoosesOptionThenVariableThenXdgThenHome(string[] args, string? over, string? xdg, string expected)
    {
        // The engine knows the folder by the names the game gives it.
        Assert.Equal((GameIdentity.DataFolderName, GameIdentity.DataFolderVariable), (DataPaths.FolderName, DataPaths.EnvironmentVariable));
        var vars = new List<(string, string)> { ("HOME", "/home/p") };
        if (over != null) vars.Add((DataPaths.EnvironmentVariable, over));
        if (xdg != null) vars.Add(("XDG_DATA_HOME", xdg));
        Assert.Equal(expected, DataPaths.Resolve(args, Env(vars.ToArray())));
    }
}

public class PrefsTests
{
    [Fact]
    public void IntegersSurviveAReloadAndADamagedFileStartsEmpty()
    {
        using var folder = new TempDataFolder();
        Assert.False(Prefs.HasKey("IsShowPermissionTip"));
        Assert.Equal(7, Prefs.GetInt("IsShowPermissionTip", 7));
        Prefs.SetInt("IsShowPermissionTip", 1);
        Prefs.Reload();
        Assert.Equal(1, Prefs.GetInt("IsShowPermissionTip"));

        // Opened only now, so that the single error counted below belongs to the damaged file.
        using var log = new TestLog();
        var heard = new List<(string, string?)>();
        // The listener is static, so the one found here is put back in the finally block.
        var listener = Prefs.KeptAside;
        Prefs.KeptAside = (file, kept) => heard.Add((file, kept));
        try
        {
            var path = Path.Combine(folder.Path, "prefs.json");
            File.WriteAllText(path, "{not json");
            Prefs.Reload();
            Assert.Equal(0, Prefs.GetInt("IsShowPermissionTip"));
            Assert.Single(log.Errors);
            // Kept aside before anything writes: the next setting starts a new file, the damaged text stays.
            Assert.Equal(new[] { ("prefs.json", (string?)"prefs.json.damaged") }, heard);
            Prefs.SetInt("IsShowPermissionTip", 1);
            Assert.Equal("{not json", File.ReadAllText(path + Prefs.DamagedSuffix));
            Prefs.Reload();
            Assert.Equal(1, Prefs.GetInt("IsShowPermissionTip"));
        }
        finally
        {
            Prefs.KeptAside = listener;
        }
    }
}

public class LifecycleTests
{
    [Fact]
    public void QuitPausesFirstAndEachNoticeRunsOnce()
    {
        Statics.ResetAll();
        var trace = new List<string>();
        Lifecycle.Paused += () => trace.Add("pause");
        Lifecycle.Resumed += () => trace.Add("resume");
        Lifecycle.Quitting += () => trace.Add("quit");
        Lifecycle.Resume();               // not paused: nothing
        Lifecycle.Pause();
        Lifecycle.Pause();
        Lifecycle.Resume();
        Lifecycle.Quit();
        Lifecycle.Quit();
        // The second "pause" comes from Quit itself, because the game had just been resumed. The
        // repeated Pause and the repeated Quit add nothing.
        Assert.Equal(new[] { "pause", "resume", "pause", "quit" }, trace);
        Statics.ResetAll();
    }
}

public class CanvasFitTests
{
    /// <summary>
    /// The canvas is 540 by 960, the scale is the smaller of the two ratios, and each bar is half
    /// of what is left. For 1280 by 720 the ratios are 2.37 and 0.75, the canvas is 405 wide, and
    /// (1280 - 405) / 2 = 437.5 is cut to 437.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1f, 0, 0)]
    [InlineData(1080, 1920, 2f, 0, 0)]
    [InlineData(1280, 720, 0.75f, 437, 0)]   // wide window: bars left and right
    [InlineData(540, 1200, 1f, 0, 120)]      // tall window: bars above and below
    public void FitsThePortraitCanvasWithLetterboxing(int w, int h, float scale, int x, int y)
    {
        var fit = CanvasFit.For(w, h);
        Assert.Equal(scale, fit.Scale, 3);
        Assert.Equal((x, y), (fit.OffsetX, fit.OffsetY));
    }
}

public class FontTests
{
    [Fact]
    public void AMissingFontIsOneLogLineNamingItAndNoFont()
    {
        using var log = new TestLog();
        try
        {
            // Declared inside the try block, so it is disposed before the finally block loads the
            // fonts again; the other way round, that load would still look in the empty folder.
            using var empty = new TempAssetsRoot();
            Fonts.Load();
            Assert.Null(Fonts.Regular(24));
            Assert.Null(Fonts.Bold(24));
            // The whole list is compared: asking for the bold face too must not add a second line.
            Assert.Equal(new[] { "Font " + Fonts.RegularPath + " is missing; using the default font" }, log.Errors);
        }
        finally
        {
            Fonts.Load();
        }
        Assert.NotNull(Fonts.Regular(24));
    }
}
