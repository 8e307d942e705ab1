/*
 * Swaps process-wide settings (data folder, save key, logger switches) for test values and puts
 * the old ones back on disposal. Because they are static, two scopes must not overlap in parallel
 * tests, and nested ones must be disposed innermost first.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Frame;

/// <summary>
/// A fresh data folder and a known save key for one test; collects the log lines written meanwhile.
/// Restores the data folder, the key and the profile singleton when disposed.
/// </summary>
public sealed class SaveTestScope : IDisposable
{
    public const string TestKey = "0123456789abcdefghijKLMNOPQRSTUV";

    readonly string m_OldDataFolder;
    readonly bool m_OldToConsole;
    readonly bool m_OldEnabled;
    readonly string? m_OldKey;
    /// <summary>
    /// Guards Lines, since log lines can arrive from another thread while a test reads them. Errors
    /// copies under the lock, so its result stays stable; Lines hands out the live list.
    /// </summary>
    readonly object m_LinesLock = new();

    public string Folder { get; }
    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public SaveTestScope(string? folder = null)
    {
        // The old values must be read before anything below overwrites them, or Dispose would
        // restore the test's own.
        m_OldDataFolder = DataPaths.DataFolder;
        m_OldToConsole = Logger.ToConsole;
        m_OldEnabled = Logger.Enabled;
        m_OldKey = LocalSave.Key;
        Folder = folder ?? NewFolder();
        DataPaths.DataFolder = Folder;
        LocalSave.Key = TestKey;
        Logger.ToConsole = false;
        Logger.Enabled = true;
        Logger.Written += OnWritten;
        PlayerGuid.ResetInstance();
    }

    public static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ombrel-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (m_LinesLock) return Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList(); }
    }

    public void ClearLines()
    {
        lock (m_LinesLock) Lines.Clear();
    }

    public string RecordPath(string name) => Path.Combine(Folder, "Save", name + ".json");

    void OnWritten(LogLevel level, string text)
    {
        lock (m_LinesLock) Lines.Add((level, text));
    }

    public void Dispose()
    {
        Logger.Written -= OnWritten;
        Logger.ToConsole = m_OldToConsole;
        Logger.Enabled = m_OldEnabled;
        LocalSave.Key = m_OldKey;
        DataPaths.DataFolder = m_OldDataFolder;
        // Comes after the key and folder are back, so a profile created from here on belongs to
        // the restored folder.
        PlayerGuid.ResetInstance();
    }
}
