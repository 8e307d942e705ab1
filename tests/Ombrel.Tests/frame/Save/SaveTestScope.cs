using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Save;

/// <summary>
/// A data folder (<see cref="TempDataFolder"/>) and a known save key for one test; collects the log lines
/// written meanwhile (<see cref="TestLog"/>). Every static is forgotten (<see cref="Statics.ResetAll"/>)
/// before and after; the previous data folder comes back when disposed.
/// </summary>
public sealed class SaveTestScope : IDisposable
{
    public const string TestKey = "0123456789abcdefghijKLMNOPQRSTUV";

    readonly TempDataFolder m_Folder;
    readonly TestLog m_Log = new();

    public string Folder => m_Folder.Path;

    public SaveTestScope(string? folder = null)
    {
        Statics.ResetAll();
        m_Folder = new TempDataFolder(folder);
        LocalSave.Key = TestKey;
    }

    /// <summary>The process as a restart finds it: every static forgotten, the same data folder and key.</summary>
    public void Restart()
    {
        Statics.ResetAll();
        LocalSave.Key = TestKey;
    }

    public static string NewFolder() => TempDataFolder.NewFolder();

    public TestLog Log => m_Log;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => m_Log.Lines;

    public IReadOnlyList<string> Errors => m_Log.Errors;

    public void ClearLines() => m_Log.Clear();

    public string RecordPath(string name) => Path.Combine(Folder, "Save", name + ".json");

    public void Dispose()
    {
        Statics.ResetAll();
        m_Log.Dispose();
        m_Folder.Dispose();
    }
}
