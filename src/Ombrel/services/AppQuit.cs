using Myra;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Ends the app on request (the minors' notice, the market's exit flow). On the desktop the game window
/// closes, which runs the lifecycle's pause and quit; without a window only the lifecycle quits.
/// Tests set <see cref="Handler"/> to watch it.
/// </summary>
public static class AppQuit
{
    public static Action? Handler { get; set; }

    public static int Requests { get; private set; }

    public static void Quit()
    {
        Requests++;
        Logger.Info("Application quit requested");
        if (Handler != null) { Handler(); return; }
        if (MyraEnvironment.Game is { } game) game.Exit();
        else Lifecycle.Quit();
    }

    public static void Reset()
    {
        Handler = null;
        Requests = 0;
    }
}
