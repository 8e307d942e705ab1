using Ombrel.Engine;

namespace Ombrel.Tests.Support;

/// <summary>
/// Captures the log lines written while it lives, from any thread. The log is switched on and kept off
/// the console meanwhile; both switches come back when disposed.
/// </summary>
public sealed class TestLog : IDisposable
{
    readonly List<(LogLevel Level, string Text)> m_Lines = new();
    readonly bool m_WasConsole;
    readonly bool m_WasEnabled;

    public TestLog()
    {
        m_WasConsole = Logger.ToConsole;
        m_WasEnabled = Logger.Enabled;
        Logger.ToConsole = false;
        Logger.Enabled = true;
        Logger.Written += OnWritten;
    }

    void OnWritten(LogLevel level, string text)
    {
        lock (m_Lines) m_Lines.Add((level, text));
    }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines { get { lock (m_Lines) return m_Lines.ToList(); } }

    public IReadOnlyList<string> Errors { get { lock (m_Lines) return m_Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList(); } }

    public IReadOnlyList<string> All { get { lock (m_Lines) return m_Lines.Select(l => l.Text).ToList(); } }

    public void Clear()
    {
        lock (m_Lines) m_Lines.Clear();
    }

    public void Dispose()
    {
        Logger.Written -= OnWritten;
        Logger.ToConsole = m_WasConsole;
        Logger.Enabled = m_WasEnabled;
    }
}

/// <summary>
/// A data folder for one test, the preferences read from it; the previous folder comes back when disposed.
/// A fresh folder is removed afterwards; a folder handed in (to be used again by a later scope) is kept.
/// </summary>
public sealed class TempDataFolder : IDisposable
{
    readonly string m_Previous;
    readonly bool m_Owned;
    public string Path { get; }

    public TempDataFolder(string? folder = null)
    {
        m_Previous = DataPaths.DataFolder;
        m_Owned = folder == null;
        Path = folder ?? NewFolder();
        DataPaths.DataFolder = Path;
        Prefs.Reload();
    }

    /// <summary>Makes an empty folder under the temporary folder.</summary>
    public static string NewFolder()
    {
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ombrel-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public void Dispose()
    {
        DataPaths.DataFolder = m_Previous;
        Prefs.Reload();
        if (!m_Owned) return;
        try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>An empty assets folder in place of the shipped one for one test; removed afterwards, the previous root comes back.</summary>
public sealed class TempAssetsRoot : IDisposable
{
    readonly string m_Previous;
    public string Path { get; }

    public TempAssetsRoot()
    {
        m_Previous = Assets.Root;
        Path = TempDataFolder.NewFolder();
        Assets.Root = Path;
    }

    public void Dispose()
    {
        Assets.Root = m_Previous;
        try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
