using Ombrel.Engine;

namespace Ombrel.Tests.Services;

/// <summary>
/// A fresh headless game (<see cref="HeadlessGame"/>) on a fresh data folder and save key (through
/// <see cref="SaveTestScope"/>), in the source language, with the server address pointing at a test
/// server. Every static is forgotten again when disposed.
/// </summary>
public sealed class ServiceTestScope : IDisposable
{
    readonly SaveTestScope m_Save = new();
    readonly HeadlessGame m_Game;

    /// <summary>The headless dialog queue of a fresh headless scene.</summary>
    public HeadlessDialogPresenter Dialogs => m_Game.Dialogs;

    /// <summary>Every dialog presented or still waiting, in order.</summary>
    public IReadOnlyList<DialogData> AllDialogs => Dialogs.All();

    public ServiceTestScope(string? serverAddress = null)
    {
        // The texts are checked in the source language.
        m_Game = HeadlessGame.Start(language: SystemLanguage.ChineseSimplified);
        LocalSave.Key = SaveTestScope.TestKey;
        Server.Domain = serverAddress ?? "http://127.0.0.1:" + LoopbackHttpServer.FreePort();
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
            SceneFrames.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    public void Dispose()
    {
        m_Game.Dispose();
        m_Save.Dispose();
    }
}
