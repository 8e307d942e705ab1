/*
 * Two scopes for tests, each changing process-wide state in its constructor and putting it back in
 * Dispose, so they belong in a using statement. TestLog listens to Logger and silences the
 * console; TempDataFolder redirects DataPaths and reloads Prefs.
 */
using Ombrel.Engine;

namespace Ombrel.Tests;

/// <summary>Captures the log lines written while it lives.</summary>
public sealed class TestLog : IDisposable
{
    readonly List<(LogLevel Level, string Text)> m_Lines = new();
    readonly bool m_WasConsole;

    public TestLog()
    {
        m_WasConsole = Logger.ToConsole;
        Logger.ToConsole = false;
        Logger.Written += OnWritten;
    }

    void OnWritten(LogLevel level, string text)
    {
        lock (m_Lines) m_Lines.Add((level, text));
    }

    /// <summary>
    /// The list is copied inside the lock, so a caller can go through it while other threads still
    /// log.
    /// </summary>
    public IReadOnlyList<string> Errors { get { lock (m_Lines) return m_Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList(); } }

    public IReadOnlyList<string> All { get { lock (m_Lines) return m_Lines.Select(l => l.Text).ToList(); } }

    public void Dispose()
    {
        Logger.Written -= OnWritten;
        Logger.ToConsole = m_WasConsole;
    }
}

/// <summary>A fresh data folder for one test, removed afterwards; the previous folder comes back.</summary>
public sealed class TempDataFolder : IDisposable
{
    readonly string m_Previous;
    public string Path { get; }

    public TempDataFolder()
    {
        m_Previous = DataPaths.DataFolder;
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ombrel-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        DataPaths.DataFolder = Path;
        Prefs.Reload();
    }

    public void Dispose()
    {
        // Folder and preferences are switched back before the deletion, so Prefs is not left on a
        // removed folder. An IOException leaves the folder behind instead of failing the test.
        DataPaths.DataFolder = m_Previous;
        Prefs.Reload();
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
