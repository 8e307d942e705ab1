using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The desktop's market plug-in: it notes its calls, and its "Exit" ends the game, as the market's exit
/// flow would, so that an exit button is never dead.
/// </summary>
public sealed class DesktopMarketPlugin : IMarketPlugin
{
    public List<string> Calls { get; } = new();

    public void CallStatic(string method, params object[] args)
    {
        Calls.Add(method);
        // The arguments carry the market's credentials: the log names the method only.
        Logger.Info("Market plug-in: " + method);
        if (method == MorvantMarketsManager.JavaClassStaticMethod_Exit) AppQuit.Quit();
    }
}
