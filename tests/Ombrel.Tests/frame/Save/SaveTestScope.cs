using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Save;

/// <summary>
/// A data folder (<see cref="TempDataFolder"/>) and a known save key for one test; collects the log lines
/// written meanwhile (<see cref="TestLog"/>). Restores the data folder, the key and the profile singleton
/// when disposed.
/// </summary>
public sealed class SaveTestScope : IDisposable
{
    public const string TestKey = "0123456789abcdefghijKLMNOPQRSTUV";

    readonly TempDataFolder m_Folder;
    readonly TestLog m_Log = new();
    readonly string? m_OldKey;

    public string Folder => m_Folder.Path;

    public SaveTestScope(string? folder = null)
    {
        m_OldKey = LocalSave.Key;
        m_Folder = new TempDataFolder(folder);
        LocalSave.Key = TestKey;
        PlayerGuid.ResetInstance();
        StorageNotice.Reset();
    }

    public static string NewFolder() => TempDataFolder.NewFolder();

    public TestLog Log => m_Log;

    public IReadOnlyList<(LogLevel Level, string Text)> Lines => m_Log.Lines;

    public IReadOnlyList<string> Errors => m_Log.Errors;

    public void ClearLines() => m_Log.Clear();

    public string RecordPath(string name) => Path.Combine(Folder, "Save", name + ".json");

    public void Dispose()
    {
        m_Log.Dispose();
        LocalSave.Key = m_OldKey;
        m_Folder.Dispose();
        PlayerGuid.ResetInstance();
        StorageNotice.Reset();
    }
}
