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

    /// <summary>What a record or tomb file that could not be read is renamed to end with, so nothing overwrites it.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// The most UTF-8 bytes of the name part and of the time part of a tomb file name; with the age, the
    /// counter, ".json" and a temporary write's suffix the name stays under the 255 bytes of a file name.
    /// </summary>
    public const int MaxTombNamePartBytes = 100;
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

    /// <summary>
    /// The file that marks a pair of records as written while its two files are moved into place: one line
    /// per record, the temporary file's name and the record's file name, separated by a tab.
    /// </summary>
    public const string PairJournalName = "PairWrite.journal";

    /// <summary>
    /// Hears each step of a pair write by name ("written", "marked", "moved", "done"); the crash runs of
    /// the life simulator end the process there. Null in the game.
    /// </summary>
    public static Action<string>? PairWriteStep { get; set; }

    /// <summary>Whether records can be written at all: a usable data folder and a save key.</summary>
    public static bool SavingIsOn => DataPaths.IsWritable && Key != null;

    /// <summary>Writes the record <paramref name="fileName"/>; false (logged) when it could not be written.</summary>
    public static bool Save(string fileName, object saveObject) => Save(fileName, saveObject, onlyWhenChanged: false);

    /// <summary>
    /// As <see cref="Save(string, object)"/>, but a record whose text is the one this run last wrote to
    /// the same file is not written again (true). The profile is saved at every year turn and changes rarely.
    /// </summary>
    public static bool SaveWhenChanged(string fileName, object saveObject) => Save(fileName, saveObject, onlyWhenChanged: true);

    // The text last written to each record file in this run, for the writes that skip an unchanged record.
    static readonly Dictionary<string, string> s_Written = new(StringComparer.Ordinal);

    /// <summary>Forgets which texts this run wrote (the next <see cref="SaveWhenChanged"/> writes again).</summary>
    public static void ForgetWritten()
    {
        lock (s_Written) s_Written.Clear();
    }

    static bool Save(string fileName, object saveObject, bool onlyWhenChanged)
    {
        if (!IsPlainName(fileName))
        {
            Logger.Error("Refused save record name \"" + fileName + "\"");
            return false;
        }
        // The unusable data folder was said once at start; every later save is off without a word.
        if (!DataPaths.IsWritable) return false;
        var key = Key;
        if (key == null)
        {
            Logger.Error("Save record " + fileName + " not written: no save key");
            return false;
        }
        string json, text;
        var path = Dirpath + fileName + ".json";
        try
        {
            json = Serialize.SerializeObject(saveObject);
            lock (s_Written)
                if (onlyWhenChanged && s_Written.TryGetValue(path, out var written) && written == json && File.Exists(path)) return true;
            text = Rijndael.RijndaelEncrypt(json, key);
        }
        catch (Exception e)
        {
            Logger.Error("Save record " + fileName + " not written: " + e.Message);
            return false;
        }
        var saved = AtomicFile.Write(path, text);
        lock (s_Written)
        {
            if (saved) s_Written[path] = json;
            else s_Written.Remove(path);
        }
        return SavingWorks(saved);
    }

    /// <summary>
    /// Writes two records as one (the person store and the player state of a life): a reader finds both
    /// of this save or both of the one before, at whatever moment the process ends. Both are written beside
    /// their files first; a journal naming the two then marks the pair as written, and only then are they
    /// moved over their files, after which the journal goes. A journal that an ended run left is finished
    /// before anything reads a record (<see cref="FinishPairWrite"/>). The texts are the records' JSON.
    /// False (logged) when the pair could not be written; the files then hold the pair before.
    /// </summary>
    public static bool SavePair((string Name, string Json) first, (string Name, string Json) second) => SavePair(first, second, toDisk: true);

    /// <summary>
    /// As <see cref="SavePair((string, string), (string, string))"/>; with <paramref name="toDisk"/> false
    /// the files are not waited for on the disk (<see cref="AtomicFile.Write(string, string, bool)"/>): an
    /// ended process still leaves a whole pair, only a crash of the machine may lose the newest one.
    /// </summary>
    public static bool SavePair((string Name, string Json) first, (string Name, string Json) second, bool toDisk)
    {
        if (!IsPlainName(first.Name) || !IsPlainName(second.Name) || first.Name == second.Name)
        {
            Logger.Error("Refused save record names \"" + first.Name + "\", \"" + second.Name + "\"");
            return false;
        }
        if (!DataPaths.IsWritable) return false;
        var key = Key;
        if (key == null)
        {
            Logger.Error("Save records " + first.Name + " and " + second.Name + " not written: no save key");
            return false;
        }
        FinishPairWrite();
        var records = new[] { first, second };
        var temporaries = new List<string>();
        try
        {
            foreach (var (name, json) in records)
            {
                var temporary = AtomicFile.WriteTemporary(Dirpath + name + ".json", Rijndael.RijndaelEncrypt(json, key), toDisk);
                if (temporary == null) return SavingWorks(false);
                temporaries.Add(temporary);
            }
            PairWriteStep?.Invoke("written");
            var journal = string.Join("\n", records.Select((r, i) => Path.GetFileName(temporaries[i]) + "\t" + r.Name + ".json"));
            if (!AtomicFile.Write(Dirpath + PairJournalName, journal, toDisk)) return SavingWorks(false);
            PairWriteStep?.Invoke("marked");
            for (var i = 0; i < records.Length; i++)
            {
                // Past the journal the pair is written: a move that fails here is finished from the journal later.
                if (!AtomicFile.MoveOver(temporaries[i], Dirpath + records[i].Name + ".json")) return SavingWorks(false);
                PairWriteStep?.Invoke("moved");
            }
            temporaries.Clear();
            AtomicFile.Delete(Dirpath + PairJournalName);
            PairWriteStep?.Invoke("done");
            return SavingWorks(true);
        }
        catch (Exception e)
        {
            Logger.Error("Save records " + first.Name + " and " + second.Name + " not written: " + e.Message);
            return SavingWorks(false);
        }
        finally
        {
            // Unless the journal names them, a pair that was not written whole leaves nothing behind.
            if (temporaries.Count > 0 && !File.Exists(Dirpath + PairJournalName))
                foreach (var temporary in temporaries) AtomicFile.Delete(temporary);
        }
    }

    /// <summary>
    /// Finishes a pair write that a run ended after marking (moves the files the journal names into place)
    /// and removes the journal; a journal that names anything but temporary files of plain records beside it
    /// is removed unused. Every read of a record and the start's sweep come here first.
    /// </summary>
    public static void FinishPairWrite()
    {
        if (!DataPaths.IsWritable) return;
        var journal = Dirpath + PairJournalName;
        string text;
        try
        {
            if (!File.Exists(journal)) return;
            text = File.ReadAllText(journal, s_Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error("The journal of a pair of save records cannot be read: " + e.Message);
            return;
        }
        var moves = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split('\t')).ToList();
        var understood = moves.Count == 2 && moves.All(m => m.Length == 2 && IsPlainName(m[0]) && IsPlainName(m[1]) &&
                                                              m[0].StartsWith(m[1] + ".", StringComparison.Ordinal) && AtomicFile.IsTemporaryName(m[0]));
        if (!understood) Logger.Error("The journal of a pair of save records is not understood; it is removed");
        else
        {
            var finished = 0;
            foreach (var move in moves)
                if (File.Exists(Dirpath + move[0]) && AtomicFile.MoveOver(Dirpath + move[0], Dirpath + move[1])) finished++;
            if (finished > 0)
                Logger.Info("Finished writing " + finished.ToString(System.Globalization.CultureInfo.InvariantCulture) + " save records of a pair an ended run wrote");
        }
        AtomicFile.Delete(journal);
    }

    /// <summary>Tells the notice of the player's saves how a write went, then passes the result on.</summary>
    static bool SavingWorks(bool written)
    {
        StorageNotice.ReportSaving(written, DataPaths.DataFolder);
        return written;
    }

    /// <summary>
    /// The record <paramref name="fileName"/> read as <paramref name="type"/>; null when there is no such
    /// file (silently) or when it cannot be read. A file that cannot be read is renamed to end with
    /// <see cref="DamagedSuffix"/> before anything can overwrite it, with one error line starting
    /// "遇到问题" and one notice to the player.
    /// </summary>
    public static object? Load(string fileName, Type type) => Load(fileName, type, intoLive: true);

    /// <summary>
    /// The record read as a fresh object, as <see cref="Load(string, Type)"/> but leaving a live singleton
    /// of the type alone: members the record lacks keep the type's defaults. The readers of a life's records
    /// install what they read themselves.
    /// </summary>
    public static T? LoadFresh<T>(string fileName) where T : class => Load(fileName, typeof(T), intoLive: false) as T;

    static object? Load(string fileName, Type type, bool intoLive)
    {
        if (!IsPlainName(fileName))
        {
            Logger.Error("Refused save record name \"" + fileName + "\"");
            return null;
        }
        FinishPairWrite();
        var path = Dirpath + fileName + ".json";
        if (!File.Exists(path)) return null;
        // Without a key nothing can be read, but the file is not damaged: it stays where it is.
        var key = Key;
        if (key == null)
        {
            Logger.Error("遇到问题 " + fileName + ": no save key");
            return null;
        }
        string json;
        try
        {
            json = Rijndael.RijndaelDecrypt(File.ReadAllText(path, s_Utf8).Trim(), key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.Error("遇到问题 " + fileName + ": " + e.GetType().Name + ": " + e.Message);
            return null;
        }
        catch (Exception e)
        {
            KeepDamaged(path, fileName, e.GetType().Name + ": " + e.Message);
            return null;
        }
        var read = intoLive
            ? Serialize.TryDeserialize(json, type, out var result, out var error)
            : Serialize.TryRead(json, type, out result, out error);
        if (read) return result;
        KeepDamaged(path, fileName, error);
        return null;
    }

    /// <summary>
    /// Moves a file that cannot be read aside as name + ".damaged" (a counter before the suffix when that
    /// is taken), so the next save starts a new file and the old text stays for whoever can mend it.
    /// </summary>
    static void KeepDamaged(string path, string fileName, string error)
    {
        var kept = AtomicFile.KeepAside(path, DamagedSuffix);
        Logger.Error("遇到问题 " + fileName + ": " + error + (kept != null ? "; kept as " + kept : "; it could not be moved aside"));
        StorageNotice.ReportDamagedRecord(Path.GetFileName(path), kept == null ? null : Path.GetFileName(kept));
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

    // File names are limited in bytes, not characters: a Chinese character takes three. The cut falls
    // between whole characters (a surrogate pair or a character with its marks is never split).
    static string CleanTombPart(string? part)
    {
        if (string.IsNullOrEmpty(part)) return "";
        var builder = new StringBuilder(part.Length);
        for (var i = 0; i < part.Length; i++)
        {
            var c = part[i];
            if (char.IsHighSurrogate(c) && i + 1 < part.Length && char.IsLowSurrogate(part[i + 1]))
            {
                builder.Append(c).Append(part[++i]);
                continue;
            }
            var refused = c < ' ' || c == '\u007F' || char.IsSurrogate(c) || Array.IndexOf(s_TombReplaced, c) >= 0;
            builder.Append(refused ? '_' : c);
        }
        var text = builder.ToString();
        while (text.Contains("..")) text = text.Replace("..", "_");
        if (s_Utf8.GetByteCount(text) <= MaxTombNamePartBytes) return text;
        var cut = new StringBuilder();
        var bytes = 0;
        var elements = System.Globalization.StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            bytes += s_Utf8.GetByteCount(element);
            if (bytes > MaxTombNamePartBytes) break;
            cut.Append(element);
        }
        return cut.ToString();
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

    /// <summary>
    /// Writes the plain JSON of a finished life as <paramref name="fileName"/> + ".json" in the tomb folder.
    /// A finished life is never written over another: when the name is taken, " (2)", " (3)"... is added
    /// (inside the last part, so the name still splits into its three parts).
    /// </summary>
    public static bool SaveTombInfo(string fileName, object saveObject) => SaveTombInfo(fileName, saveObject, out _);

    /// <inheritdoc cref="SaveTombInfo(string, object)"/>
    /// <param name="savedName">The file name written, with its extension; null when nothing was written.</param>
    public static bool SaveTombInfo(string fileName, object saveObject, out string? savedName)
    {
        savedName = null;
        if (GetTombFilePath(fileName + ".json") == null) return false;
        if (!DataPaths.IsWritable) return false;
        string text;
        try
        {
            text = Serialize.SerializeObject(saveObject);
        }
        catch (Exception e)
        {
            Logger.Error("Tomb file " + fileName + " not written: " + e.Message);
            return false;
        }
        for (var n = 1; n < 10000; n++)
        {
            var name = fileName + (n == 1 ? "" : " (" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")") + ".json";
            var path = TombInfoPath + name;
            if (File.Exists(path)) continue;
            if (AtomicFile.WriteNew(path, text))
            {
                savedName = name;
                return SavingWorks(true);
            }
            if (!File.Exists(path)) return SavingWorks(false);   // the write failed for another reason (logged)
        }
        Logger.Error("Tomb file " + fileName + " not written: every numbered name is taken");
        return false;
    }

    /// <summary>
    /// Removes what interrupted saves left in the save and tomb folders; the game calls this at start,
    /// before anything of the run writes a record.
    /// </summary>
    public static void SweepTemporaryFiles()
    {
        if (!DataPaths.IsWritable) return;
        // The files of a pair that was marked as written are its records, not leftovers.
        FinishPairWrite();
        var removed = AtomicFile.SweepTemporaryFiles(DataPaths.DataFolder) +
                      AtomicFile.SweepTemporaryFiles(Dirpath) +
                      AtomicFile.SweepTemporaryFiles(TombInfoPath);
        if (removed > 0)
            Logger.Info("Removed " + removed.ToString(System.Globalization.CultureInfo.InvariantCulture) + " temporary files of interrupted saves");
    }

    /// <summary>
    /// Every tomb file, newest first by last-write time (the time it was saved; creation times are not
    /// kept by every file system). Creates the tomb folder when it is missing.
    /// </summary>
    public static FileInfo[] LoadAllTombFile()
    {
        try
        {
            if (DataPaths.IsWritable) Directory.CreateDirectory(TombInfoPath);
            else if (!Directory.Exists(TombInfoPath)) return Array.Empty<FileInfo>();
            // Only finished lives: temporary files of interrupted writes and damaged copies are left out.
            return new DirectoryInfo(TombInfoPath).GetFiles("*.json")
                .Where(f => f.Name.EndsWith(".json", StringComparison.Ordinal))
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
}
