using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The game server's view of the app's lifecycle: log-in at start-up and on resume, log-out on pause and
/// on quit. The main screen calls <see cref="StartUp"/> in its start-up and <see cref="FinishStartUp"/>
/// at its end; <see cref="Attach"/> connects pause, resume and quit. A pause before start-up has finished
/// sends nothing.
/// </summary>
public static class ServerSession
{
    static Func<MarketPlatform> s_Market = () => BuildConfiguration.Instance.MarketPlatform;
    static Action? s_Save;
    static bool s_Attached;

    /// <summary>A log-out went out since the last log-in: closing the window pauses first, and one is enough.</summary>
    static bool s_LoggedOut;

    /// <summary>The settings' exit saved and logged out: the window's closing that follows adds nothing.</summary>
    static bool s_Left;

    public static bool HasStartedUp { get; private set; }

    /// <summary>Connects the lifecycle; <paramref name="save"/> runs on pause before the log-out.</summary>
    public static void Attach(Func<MarketPlatform> market, Action? save)
    {
        s_Market = market;
        s_Save = save;
        if (s_Attached) return;
        s_Attached = true;
        Lifecycle.Paused += OnPaused;
        Lifecycle.Resumed += OnResumed;
        Lifecycle.Quitting += OnQuit;
    }

    /// <summary>The start-up log-in (after the saved records are loaded).</summary>
    public static void StartUp() => LogIn();

    /// <summary>From now on pause and resume reach the server.</summary>
    public static void FinishStartUp() => HasStartedUp = true;

    public static void OnPause(bool pause)
    {
        if (!HasStartedUp) return;
        if (pause)
        {
            if (s_Left) return;
            Save("Saving on pause failed");
            LogOut();
        }
        else
        {
            s_Left = false;
            LogIn();
        }
    }

    /// <summary>
    /// The settings' exit where the game quits by itself: saved and logged out once, here. The pause and
    /// quit of the window's closing right after send nothing and save nothing again.
    /// </summary>
    public static void Leave()
    {
        Save();
        LogOut();
        s_Left = true;
    }

    /// <summary>Saves the game as a pause does (the exit before the market's own flow); a failure is logged.</summary>
    public static void Save() => Save("Saving on exit failed");

    static void Save(string failure)
    {
        try { s_Save?.Invoke(); }
        catch (Exception e) { Logger.Exception(e, failure); }
    }

    /// <summary>
    /// Quitting: the anti-addiction service hears of it, then the server, unless the pause that comes
    /// before every quit has logged out already; nothing is saved here.
    /// </summary>
    public static void OnQuit()
    {
        AntiAddiction.OnQuit();
        if (!s_LoggedOut) LogOut();
    }

    static void LogIn()
    {
        s_LoggedOut = false;
        Server.Instance.LogIn(s_Market());
    }

    static void LogOut()
    {
        s_LoggedOut = true;
        Server.Instance.LogOut(s_Market());
    }

    static void OnPaused() => OnPause(true);

    static void OnResumed() => OnPause(false);

    /// <summary>Disconnects and forgets everything (tests).</summary>
    public static void Reset()
    {
        Lifecycle.Paused -= OnPaused;
        Lifecycle.Resumed -= OnResumed;
        Lifecycle.Quitting -= OnQuit;
        s_Attached = false;
        HasStartedUp = false;
        s_LoggedOut = false;
        s_Left = false;
        s_Save = null;
        s_Market = () => BuildConfiguration.Instance.MarketPlatform;
    }
}
