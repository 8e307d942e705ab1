using Newtonsoft.Json;

namespace Ombrel.Engine;

/// <summary>
/// An integer preference store, kept as "prefs.json" in the data folder. A file that cannot be read is kept
/// aside as "prefs.json.damaged" before the next write replaces it, and <see cref="KeptAside"/> hears of it.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";

    /// <summary>What a preferences file that cannot be read is renamed to end with.</summary>
    public const string DamagedSuffix = ".damaged";

    static Dictionary<string, int>? s_Values;
    static string? s_LoadedFrom;

    // A file that could not be read and is still in place: it is not written over.
    static bool s_Keep;

    /// <summary>
    /// Hears of a preferences file that could not be read: its file name and the name it was kept under
    /// (null when it could not be moved). The game tells the player; set once at start-up.
    /// </summary>
    public static Action<string, string?>? KeptAside { get; set; }

    static string FilePath => Path.Combine(DataPaths.DataFolder, FileName);

    static Dictionary<string, int> Values
    {
        get
        {
            if (s_Values == null || s_LoadedFrom != FilePath) Load();
            return s_Values!;
        }
    }

    static void Load()
    {
        s_LoadedFrom = FilePath;
        s_Values = new Dictionary<string, int>();
        s_Keep = false;
        if (!File.Exists(FilePath)) return;
        try
        {
            s_Values = JsonConvert.DeserializeObject<Dictionary<string, int>>(File.ReadAllText(FilePath)) ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not damaged, only not readable now: the file stays as it is.
            s_Keep = true;
            Logger.Error("Preferences " + FilePath + " cannot be read, starting empty: " + e.Message);
        }
        catch (Exception e)
        {
            var kept = DataPaths.IsWritable ? AtomicFile.KeepAside(FilePath, DamagedSuffix) : null;
            s_Keep = kept == null;
            Logger.Error("Preferences " + FilePath + " cannot be read, starting empty: " + e.Message +
                         (kept != null ? "; kept as " + kept : "; it could not be moved aside and is not written over"));
            KeptAside?.Invoke(FileName, kept == null ? null : Path.GetFileName(kept));
        }
    }

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) ? v : defaultValue;

    public static void SetInt(string key, int value)
    {
        Values[key] = value;
        Save();
    }

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key)) Save();
    }

    /// <summary>Forget the cached values (the next read goes to the file again).</summary>
    public static void Reload() => s_Values = null;

    // Through the atomic write: two runs never share a temporary name, and a kill leaves the old file whole.
    static void Save()
    {
        if (!DataPaths.IsWritable || s_Keep) return;
        AtomicFile.Write(FilePath, JsonConvert.SerializeObject(s_Values));
    }
}
