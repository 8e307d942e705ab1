namespace Ombrel.Engine;

/// <summary>
/// The app's lifecycle as the game sees it: pause (focus lost or minimised), resume (focus back) and quit
/// (the window closes). Quitting always pauses first, so whatever a pause saves is saved on close too.
/// </summary>
public static class Lifecycle
{
    public static event Action? Paused;
    public static event Action? Resumed;
    public static event Action? Quitting;

    public static bool IsPaused { get; private set; }
    public static bool HasQuit { get; private set; }

    public static void Pause()
    {
        if (IsPaused || HasQuit) return;
        IsPaused = true;
        Logger.Info("Application pause");
        Raise(Paused, "pause");
    }

    public static void Resume()
    {
        if (!IsPaused || HasQuit) return;
        IsPaused = false;
        Logger.Info("Application resume");
        Raise(Resumed, "resume");
    }

    public static void Quit()
    {
        if (HasQuit) return;
        Pause();
        HasQuit = true;
        Logger.Info("Application quit");
        Raise(Quitting, "quit");
    }

    /// <summary>Forgets the state and every handler (tests).</summary>
    public static void Reset()
    {
        IsPaused = HasQuit = false;
        Paused = Resumed = Quitting = null;
    }

    static void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (Action h in handlers.GetInvocationList())
        {
            try { h(); }
            catch (Exception e) { Logger.Exception(e, "Application " + what + " handler failed"); }
        }
    }
}
