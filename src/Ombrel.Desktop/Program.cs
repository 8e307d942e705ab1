using System.Globalization;
using Ombrel.Engine;

namespace Ombrel.Desktop;

/// <summary>
/// The desktop executable. Options: --data-dir DIR (saves, tombs, log; also OMBREL_DATA_DIR),
/// --size WxH (window size), --screenshot FILE (write the first screen as PNG, then quit: the main screen
/// once the loading cover is gone and nothing moves; with --frames or --years, the frame where those end),
/// --frames N (quit after N frames), --seed N (the life seed: the same seed plays the same life; the clock
/// when not given), --years N (press the next-year button N times, each after its rest, then quit), --play-clip NAME [--muted] (play one clip of the game's sound through
/// the sound manager without a window, then quit; used to prove the sound output), --demo (the demo scene
/// of small test components instead of the game).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        GameIdentity.Apply();
        var dataFolder = DataPaths.Configure(args);
        if (DataPaths.IsWritable)
        {
            Logger.OpenFile(Path.Combine(dataFolder, "ombrel.log"));
            Logger.Info("Data folder: " + dataFolder);
            LocalSave.SweepTemporaryFiles();
        }
        else
        {
            // The game still plays; the player hears of it once on screen as well.
            Logger.Error("Data folder " + dataFolder + " cannot be used, " + DataPaths.Describe(DataPaths.Problem) + ": saving is off");
            StorageNotice.ReportDataFolder(dataFolder, DataPaths.Problem);
        }

        if (Option(args, "--play-clip") is { } clip)
        {
            try { return SoundCheck.PlayClip(clip, args.Contains("--muted")); }
            finally { Logger.CloseFile(); }
        }

        int width = GameHost.DefaultWidth, height = GameHost.DefaultHeight;
        var size = Option(args, "--size");
        if (size != null)
        {
            var parts = size.Split('x');
            if (parts.Length != 2 || !int.TryParse(parts[0], out width) || !int.TryParse(parts[1], out height) || width < 90 || height < 160)
            {
                Logger.Error("Ignoring --size " + size + ": expected WIDTHxHEIGHT");
                (width, height) = (GameHost.DefaultWidth, GameHost.DefaultHeight);
            }
        }
        var screenshot = Option(args, "--screenshot");
        long frames = -1;
        if (Option(args, "--frames") is { } f && (!long.TryParse(f, out frames) || frames < 1))
        {
            Logger.Error("Ignoring --frames " + f);
            frames = -1;
        }
        var years = 0;
        if (Option(args, "--years") is { } y && (!int.TryParse(y, NumberStyles.Integer, CultureInfo.InvariantCulture, out years) || years < 0))
        {
            Logger.Error("Ignoring --years " + y);
            years = 0;
        }
        if (years > 0) frames = Math.Max(frames, YearsStart + (long)years * FramesPerYear + 10);

        int? seed = null;
        if (Option(args, "--seed") is { } s)
        {
            if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) seed = n;
            else Logger.Error("Ignoring --seed " + s + ": expected a whole number");
        }
        LifeSeed.Use(seed);
        Logger.Info(LifeSeed.Describe());

        try
        {
            var demo = args.Contains("--demo");
            // The configuration and the ad layer need neither the window nor GL: they get ready on a worker
            // while the window and its GL context start, and the scene waits for them.
            var configured = demo ? Task.CompletedTask : Task.Run(GameCanvas.RuntimeInitializeLoad);
            Exception? configurationFailed = null;
            using var host = new GameHost(h =>
            {
                if (demo)
                {
                    Ombrel.Demo.DemoScene.Build(h.Canvas);
                    return;
                }
                try { configured.GetAwaiter().GetResult(); }
                catch (Exception e)
                {
                    // Without its configuration the game does not start: the window closes, the error is logged.
                    configurationFailed = e;
                    h.Exit();
                    return;
                }
                GameScene.BuildUnderCover(h);
            }, width, height);
            if (frames > 0 || screenshot != null)
                Routines.Start(QuitAfter(host, frames, screenshot, demo));
            if (years > 0) Routines.Start(PlayYears(host, years));
            host.Run();
            if (configurationFailed != null) throw configurationFailed;
            if (screenshot != null && host.LastCapture != screenshot)
            {
                // Asked for a picture and got none: a caller waiting for the file must not take that for success.
                Logger.Error("Screenshot " + screenshot + " was not written");
                return 1;
            }
        }
        catch (Exception e)
        {
            Logger.Exception(e, "The game stopped");
            return 1;
        }
        finally
        {
            Logger.CloseFile();
        }
        return 0;
    }

    // The press waits for the start-up frames, and each next press for the button's rest to end.
    const int YearsStart = 5;
    static readonly int FramesPerYear = (int)Math.Ceiling(EventTimeline.NextYearCoolDown * 30) + 2;

    // Each press is timed from the press to the end of the first frame drawn after it, the frame that
    // shows the new age: one log line a year, which the press benchmark reads.
    static System.Collections.IEnumerator PlayYears(GameHost host, int years)
    {
        yield return new WaitFrames(YearsStart);
        for (var i = 0; i < years; i++)
        {
            var drawn = host.DrawnFrames;
            var pressed = host.Clock;
            EventTimeline.Instance.PressNextYear();
            var waited = 0;
            for (; waited < FramesPerYear && host.DrawnFrames == drawn; waited++) yield return null;
            if (host.DrawnFrames != drawn)
                Logger.Info("Next year " + (i + 1).ToString(CultureInfo.InvariantCulture) + " shown " +
                            Math.Round((host.LastFrameShownAt - pressed).TotalMilliseconds).ToString(CultureInfo.InvariantCulture) + " ms after the press");
            yield return new WaitFrames(Math.Max(1, FramesPerYear - waited));
        }
    }

    // Frames a screenshot waits at most: for the first screen to settle, then for the picture to be written.
    const int SettleFrames = 20 * 30, CaptureFrames = 5 * 30;

    static System.Collections.IEnumerator QuitAfter(GameHost host, long frames, string? screenshot, bool demo)
    {
        if (frames > 0) yield return new WaitFrames((int)Math.Min(frames, int.MaxValue));
        else if (demo) yield return new WaitFrames(10);
        else
        {
            for (var i = 0; i < SettleFrames && !FirstScreenSettled(); i++) yield return null;
            if (!FirstScreenSettled()) Logger.Error("The first screen did not settle in " + SettleFrames + " frames; the screenshot shows it as it is");
        }
        if (screenshot != null)
        {
            host.RequestScreenshot(screenshot);
            // The capture is made while a frame is drawn: a slow frame may be caught up without one, so wait
            // for the draw rather than for a count of frames.
            for (var i = 0; i < CaptureFrames && host.ScreenshotPending; i++) yield return null;
        }
        host.Exit();
    }

    // The main screen has started under the cover, the cover is gone and no animation runs (the greeting
    // has flown in): what a player sees first.
    static bool FirstScreenSettled() =>
        GameCanvas.HasInstance && GameCanvas.Instance.IsStarted &&
        !(LoadingPanel.HasInstance && LoadingPanel.Instance.IsCovering) &&
        Tween.Count == 0;

    static string? Option(string[] args, string name)
    {
        for (int i = 0; i < args.Length - 1; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }
}
