using System.Text;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The save store. A record is one file "Save/" + name + ".json" in the data folder: Base64 of
/// AES-256-ECB (PKCS#7) over the record's UTF-8 JSON (<see cref="Serialize"/>, <see cref="Rijndael"/>).
/// Finished lives are plain JSON tomb files in "Save/Tomb/". Files are replaced atomically: a crash or a
/// full disk during a save leaves the previous file whole. Nothing here throws: failures are logged, a save
/// then returns false and a load null.
/// </summary>
public static class LocalSave
{
    /// <summary>Overrides the build configuration's save key (32 printable ASCII characters).</summary>
    public const string KeyEnvironmentVariable = "OMBREL_SAVE_KEY";

    const string TempSuffix = ".tmp";
    const int MaxTombNamePart = 64;
    static readonly char[] s_TombReplaced = { '/', '\\', '<', '>', ':', '"', '|', '?', '*', '&' };
    static readonly UTF8Encoding s_Utf8 = new(false);

    static string? s_Key;
    static bool s_KeyResolved;
    static readonly object s_KeyLock = new();

    /// <summary>The save folder, with a trailing separator; follows <see cref="DataPaths.DataFolder"/>.</summary>
    public static string Dirpath => Path.Combine(DataPaths.DataFolder, "Save") + Path.DirectorySeparatorChar;

    /// <summary>The tomb folder inside the save folder, with a trailing separator.</summary>
    public static string TombInfoPath => Dirpath + "Tomb" + Path.DirectorySeparatorChar;

    /// <summary>
    /// The cipher key text: <see cref="KeyEnvironmentVariable"/> when it holds a valid key, else the build
    /// configuration's <see cref="BuildConfiguration.SaveKey"/>; null (records can be neither written nor
    /// read) when neither is valid. Setting an invalid key is refused with an exception.
    /// </summary>
    public static string? Key
    {
        get
        {
            lock (s_KeyLock)
            {
                if (!s_KeyResolved)
                {
                    s_Key = ResolveKey(Environment.GetEnvironmentVariable(KeyEnvironmentVariable), BuildConfiguration.Instance.SaveKey);
                    s_KeyResolved = true;
                }
                return s_Key;
            }
        }
        set
        {
            if (value != null && !IsValidKey(value))
                throw new ArgumentException("A save key is exactly 32 printable ASCII characters", nameof(value));
            lock (s_KeyLock)
            {
                s_Key = value;
                s_KeyResolved = value != null;
            }
        }
    }

    /// <summary>Exactly 32 characters from U+0020 to U+007E.</summary>
    public static bool IsValidKey(string? key) => key != null && key.Length == 32 && key.All(c => c >= ' ' && c <= '~');

    /// <summary>The key to use: the override when valid, else the configured one when valid, else null. Never logs a key.</summary>
    public static string? ResolveKey(string? environmentKey, string? configuredKey)
    {
        if (!string.IsNullOrEmpty(environmentKey))
        {
            if (IsValidKey(environmentKey)) return environmentKey;
            Logger.Error(KeyEnvironmentVariable + " is not 32 printable ASCII characters; it is ignored");
        }
        if (IsValidKey(configuredKey)) return configuredKey;
        Logger.Error("The build configuration has no valid save key (32 printable ASCII characters): saves are off");
        return null;
    }

    /// <summary>Writes the record <paramref name="fileName"/>; false (logged) when it could not be written.</summary>
    public static bool Save(string fileName, object saveObject)
    {
        if (!IsPlainName(fileName))
        {
            Logger.Error("Refused save record name \"" + fileName + "\"");
            return false;
        }
        var key = Key;
        if (key == null)
        {
            Logger.Error("Save record " + fileName + " not written: no save key");
            return false;
        }
        try
        {
            var text = Rijndael.RijndaelEncrypt(Serialize.SerializeObject(saveObject), key);
            return WriteReplacing(Dirpath, fileName + ".json", text);
        }
        catch (Exception e)
        {
            Logger.Error("Save record " + fileName + " not written: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The record <paramref name="fileName"/> read as <paramref name="type"/>; null when there is no such
    /// file (silently) or when it cannot be read (one error line starting "遇到问题").
    /// </summary>
    public static object? Load(string fileName, Type type)
    {
        if (!IsPlainName(fileName))
        {
            Logger.Error("Refused save record name \"" + fileName + "\"");
            return null;
        }
        var path = Dirpath + fileName + ".json";
        if (!File.Exists(path)) return null;
        string json;
        try
        {
            var key = Key ?? throw new InvalidOperationException("no save key");
            json = Rijndael.RijndaelDecrypt(File.ReadAllText(path, s_Utf8).Trim(), key);
        }
        catch (Exception e)
        {
            Logger.Error("遇到问题 " + fileName + ": " + e.GetType().Name + ": " + e.Message);
            return null;
        }
        if (Serialize.TryDeserialize(json, type, out var result, out var error)) return result;
        Logger.Error("遇到问题 " + fileName + ": " + error);
        return null;
    }

    public static T? Load<T>(string fileName) where T : class => Load(fileName, typeof(T)) as T;

    /// <summary>Deletes the player state and the person store records when present.</summary>
    public static void DeleteSave()
    {
        foreach (var name in new[] { "UserInfo.json", "PersonCollection.json" })
        {
            try
            {
                var path = Dirpath + name;
                if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e)
            {
                Logger.Error("Save record " + name + " not deleted: " + e.Message);
            }
        }
    }

    /// <summary>
    /// The tomb file name (without ".json") of a finished life: name "&amp;" age "&amp;" the formatted local
    /// time. Each part is cleaned so that the name stays one file in the tomb folder and still splits into
    /// exactly three parts at "&amp;": path separators, "..", characters that file systems refuse and "&amp;"
    /// become "_", and long parts are cut.
    /// </summary>
    public static string MakeTombFileName(string? name, int deadAge, string? timeText) =>
        CleanTombPart(name) + "&" + deadAge.ToString(System.Globalization.CultureInfo.InvariantCulture) + "&" + CleanTombPart(timeText);

    static string CleanTombPart(string? part)
    {
        if (string.IsNullOrEmpty(part)) return "";
        var builder = new StringBuilder(part.Length);
        foreach (var c in part)
            builder.Append(c < ' ' || c == '\u007F' || Array.IndexOf(s_TombReplaced, c) >= 0 ? '_' : c);
        var text = builder.ToString();
        while (text.Contains("..")) text = text.Replace("..", "_");
        return text.Length > MaxTombNamePart ? text[..MaxTombNamePart] : text;
    }

    /// <summary>
    /// The full path of a tomb file name (with its extension), or null (logged) when the name would lead
    /// anywhere but directly into the tomb folder.
    /// </summary>
    public static string? GetTombFilePath(string fileName)
    {
        if (IsPlainName(fileName))
        {
            var folder = Path.GetFullPath(TombInfoPath);
            var path = Path.GetFullPath(Path.Combine(folder, fileName));
            if (string.Equals(Path.GetDirectoryName(path) + Path.DirectorySeparatorChar, folder, StringComparison.Ordinal))
                return path;
        }
        Logger.Error("Refused tomb file name \"" + fileName + "\"");
        return null;
    }

    /// <summary>Writes the plain JSON of a finished life as <paramref name="fileName"/> + ".json" in the tomb folder.</summary>
    public static bool SaveTombInfo(string fileName, object saveObject)
    {
        if (GetTombFilePath(fileName + ".json") == null) return false;
        try
        {
            return WriteReplacing(TombInfoPath, fileName + ".json", Serialize.SerializeObject(saveObject));
        }
        catch (Exception e)
        {
            Logger.Error("Tomb file " + fileName + " not written: " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Every tomb file, newest first by last-write time (the time it was saved; creation times are not
    /// kept by every file system). Creates the tomb folder when it is missing.
    /// </summary>
    public static FileInfo[] LoadAllTombFile()
    {
        try
        {
            Directory.CreateDirectory(TombInfoPath);
            return new DirectoryInfo(TombInfoPath).GetFiles()
                .Where(f => !f.Name.EndsWith(TempSuffix, StringComparison.Ordinal))
                .OrderByDescending(f => f.LastWriteTimeUtc)
                .ToArray();
        }
        catch (Exception e)
        {
            Logger.Error("Tomb folder cannot be listed: " + e.Message);
            return Array.Empty<FileInfo>();
        }
    }

    /// <summary>
    /// A tomb file (its name with extension, as listed) read as <paramref name="type"/>; null when it does
    /// not exist (silently) or cannot be read (logged with "遇到问题").
    /// </summary>
    public static object? LoadTombInfo(string fileName, Type type)
    {
        var path = GetTombFilePath(fileName);
        if (path == null || !File.Exists(path)) return null;
        string json;
        try
        {
            json = File.ReadAllText(path, s_Utf8);
        }
        catch (Exception e)
        {
            Logger.Error("遇到问题 " + fileName + ": " + e.Message);
            return null;
        }
        if (Serialize.TryDeserialize(json, type, out var result, out var error)) return result;
        Logger.Error("遇到问题 " + fileName + ": " + error);
        return null;
    }

    public static T? LoadTombInfo<T>(string fileName) where T : class => LoadTombInfo(fileName, typeof(T)) as T;

    /// <summary>A name of one file: not empty, no separator, not "." or "..".</summary>
    static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name != "." && name != ".." &&
        name.IndexOfAny(new[] { '/', '\\', '\0' }) < 0;

    /// <summary>
    /// Writes <paramref name="text"/> to a temporary file in <paramref name="folder"/> and moves it over
    /// <paramref name="name"/>, so the old file stays whole until the new one is complete on disk.
    /// </summary>
    static bool WriteReplacing(string folder, string name, string text)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        var temp = path + "." + Guid.NewGuid().ToString("N")[..8] + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var bytes = s_Utf8.GetBytes(text);
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(true);
            }
            File.Move(temp, path, true);
            return true;
        }
        catch (Exception e)
        {
            Logger.Error("File " + path + " not written: " + e.Message);
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            return false;
        }
    }
}
