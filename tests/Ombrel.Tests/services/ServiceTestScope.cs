using Ombrel.Engine;

namespace Ombrel.Tests.Services;

/// <summary>
/// A fresh data folder, save key and profile (through <see cref="SaveTestScope"/>), an empty main-thread
/// queue and routines, the notices queued meanwhile, and the server address pointing at a test server.
/// Puts everything back when disposed.
/// </summary>
public sealed class ServiceTestScope : IDisposable
{
    readonly SaveTestScope m_Save = new();

    /// <summary>The headless dialog queue of a fresh headless scene.</summary>
    public HeadlessDialogPresenter Dialogs { get; }

    /// <summary>Every dialog presented or still waiting, in order.</summary>
    public IReadOnlyList<DialogData> AllDialogs => Dialogs.Presented.Concat(Dialogs.Waiting).ToList();

    public ServiceTestScope(string? serverAddress = null)
    {
        MainThread.Clear();
        Routines.StopEverything();
        VersionCheck.isNoConnectInter = false;
        Server.Domain = serverAddress ?? "http://127.0.0.1:" + LoopbackHttpServer.FreePort();
        Dialogs = HeadlessDialogPresenter.Install();
        // The texts are checked in the source language.
        LocalizationManager.ResetInstance();
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
    }

    public string Folder => m_Save.Folder;

    /// <summary>Every log line written meanwhile, from any thread.</summary>
    public IReadOnlyList<string> LogLines => m_Save.Log.All;

    /// <summary>Runs frames (main-thread queue, routines) until the condition holds; false after the time-out.</summary>
    public static bool PumpUntil(Func<bool> condition, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > until) return false;
            FrameClock.Advance(1f / 30f);
            Scene.Tick();
            Thread.Sleep(2);
        }
        return true;
    }

    public void Dispose()
    {
        Dialogs.Dispose();
        LocalizationManager.ResetInstance();
        Routines.StopEverything();
        MainThread.Clear();
        VersionCheck.isNoConnectInter = false;
        Server.Domain = null!;
        m_Save.Dispose();
    }
}
