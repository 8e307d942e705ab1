using Newtonsoft.Json;

namespace Ombrel.Engine;

/// <summary>An integer preference store, kept as "prefs.json" in the data folder.</summary>
public static class Prefs
{
    static Dictionary<string, int>? s_Values;
    static string? s_LoadedFrom;

    static string FilePath => Path.Combine(DataPaths.DataFolder, "prefs.json");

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
        if (!File.Exists(FilePath)) return;
        try
        {
            s_Values = JsonConvert.DeserializeObject<Dictionary<string, int>>(File.ReadAllText(FilePath)) ?? new();
        }
        catch (Exception e)
        {
            Logger.Error("Preferences " + FilePath + " cannot be read, starting empty: " + e.Message);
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
        if (!DataPaths.IsWritable) return;
        AtomicFile.Write(FilePath, JsonConvert.SerializeObject(s_Values));
    }
}
