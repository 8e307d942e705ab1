using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The desktop's stand-in for the anti-addiction service: it records that it was started and told of the
/// end (never with the credentials in the log). Quitting without a start is fine.
/// </summary>
public sealed class DesktopAntiAddictionSdk : IAntiAddictionSdk
{
    public int InitCalls { get; private set; }
    public int QuitCalls { get; private set; }
    public bool IsRunning { get; private set; }
    public int Orientation { get; private set; }

    public void Init(string gameId, string password, string contact, int orientation)
    {
        InitCalls++;
        IsRunning = true;
        Orientation = orientation;
        Logger.Info("Anti-addiction service started (orientation " + orientation + ")");
    }

    public void Quit()
    {
        QuitCalls++;
        Logger.Info(IsRunning ? "Anti-addiction service told that the game ends" : "Anti-addiction service was not started; nothing to end");
        IsRunning = false;
    }
}
