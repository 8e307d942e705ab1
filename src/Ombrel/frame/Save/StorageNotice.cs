using System.Globalization;

namespace Ombrel;

/// <summary>
/// What went wrong with the game's files (a record kept aside as damaged, a data folder that cannot be
/// used, a content file the game cannot use), waiting to be told on screen. The save store reports here
/// even before the profile and the dictionaries exist, so the texts are kept as Chinese source texts and
/// translated when they are shown; each notice is told once per run.
/// </summary>
public static class StorageNotice
{
    /// <summary>{0}: the record's file name, {1}: the name it was kept under.</summary>
    [DictionarySource]
    public const string DamagedRecord = "存档文件“{0}”已损坏，无法读取；原文件已保留为“{1}”。";

    /// <summary>{0}: the record's file name.</summary>
    [DictionarySource]
    public const string DamagedRecordNotKept = "存档文件“{0}”已损坏，无法读取。";

    /// <summary>{0}: the preferences file's name, {1}: the name it was kept under.</summary>
    [DictionarySource]
    public const string DamagedPreferences = "设置文件“{0}”已损坏，无法读取，设置已恢复为默认；原文件已保留为“{1}”。";

    /// <summary>{0}: the preferences file's name.</summary>
    [DictionarySource]
    public const string DamagedPreferencesNotKept = "设置文件“{0}”已损坏，无法读取，本次游戏使用默认设置。";

    /// <summary>{0}: the folder, {1}: the reason (one of <see cref="Reasons"/>, translated).</summary>
    [DictionarySource]
    public const string UnusableDataFolder = "数据文件夹“{0}”无法使用：{1}。本次游戏不会保存进度。";

    /// <summary>{0}: the content file, as its asset path. Without it no person can be made.</summary>
    [DictionarySource]
    public const string DamagedContentNoLife = "游戏内容文件“{0}”已损坏，无法开始新的人生。";

    /// <summary>{0}: the content file, as its asset path. The life goes on without what it holds.</summary>
    [DictionarySource]
    public const string DamagedContent = "游戏内容文件“{0}”已损坏，其中的内容不会出现在人生中。";

    /// <summary>{0}: the data folder. Told when a write of the saves fails after they were being written.</summary>
    [DictionarySource]
    public const string SavingFails = "进度无法保存：数据文件夹“{0}”写不进去（也许磁盘已满，或文件夹已被删除、无法写入）。在能保存之前，这段时间的进度不会留下。";

    /// <summary>{0}: the data folder. Told when a write works again after <see cref="SavingFails"/>.</summary>
    [DictionarySource]
    public const string SavingWorksAgain = "进度又能保存了：已保存到数据文件夹“{0}”。";

    /// <summary>The reason words of <see cref="UnusableDataFolder"/>.</summary>
    [DictionarySource]
    public static readonly IReadOnlyDictionary<Engine.DataFolderProblem, string> Reasons = new Dictionary<Engine.DataFolderProblem, string>
    {
        [Engine.DataFolderProblem.IsAFile] = "它是一个文件",
        [Engine.DataFolderProblem.UnderAFile] = "它位于一个文件之下",
        [Engine.DataFolderProblem.CannotBeCreated] = "无法创建它",
        [Engine.DataFolderProblem.NotWritable] = "无法写入",
    };

    static readonly object s_Lock = new();
    static readonly List<(string Key, Func<string> Text)> s_Pending = new();
    static readonly HashSet<string> s_Told = new(StringComparer.Ordinal);

    // Whether the last write of the saves failed, and how often that changed in this run.
    static bool s_SavingFails;
    static int s_SavingChanges;

    /// <summary>Whether a notice waits to be shown.</summary>
    public static bool HasPending
    {
        get { lock (s_Lock) return s_Pending.Count > 0; }
    }

    /// <summary>Queues the notice that a record could not be read; <paramref name="keptAs"/> null when it could not be moved aside.</summary>
    public static void ReportDamagedRecord(string fileName, string? keptAs)
    {
        if (keptAs == null) Report(DamagedRecordNotKept + fileName, () => Fill(DamagedRecordNotKept, fileName));
        else Report(DamagedRecord + fileName + keptAs, () => Fill(DamagedRecord, fileName, keptAs));
    }

    /// <summary>Queues the notice that the preferences file could not be read; <paramref name="keptAs"/> null when it could not be moved aside.</summary>
    public static void ReportDamagedPreferences(string fileName, string? keptAs)
    {
        if (keptAs == null) Report(DamagedPreferencesNotKept + fileName, () => Fill(DamagedPreferencesNotKept, fileName));
        else Report(DamagedPreferences + fileName + keptAs, () => Fill(DamagedPreferences, fileName, keptAs));
    }

    /// <summary>Queues the notice of a content file the game does not use; <paramref name="stopsNewLives"/> when no life can begin without it.</summary>
    public static void ReportDamagedContent(string assetPath, bool stopsNewLives)
    {
        var text = stopsNewLives ? DamagedContentNoLife : DamagedContent;
        Report(text + assetPath, () => Fill(text, assetPath));
    }

    /// <summary>Takes the waiting notices about content files only (the start screen shows them itself), in the player's language.</summary>
    public static IReadOnlyList<string> TakePendingContent() => TakePending(key => key.StartsWith(DamagedContentNoLife, StringComparison.Ordinal) ||
                                                                                    key.StartsWith(DamagedContent, StringComparison.Ordinal));

    /// <summary>
    /// How a write of the saves went: the first that fails is told, and the first that works again after
    /// it; every other write says nothing. (Saving off from the start was told as an unusable folder.)
    /// </summary>
    public static void ReportSaving(bool written, string folder)
    {
        string text;
        int change;
        lock (s_Lock)
        {
            if (written != s_SavingFails) return;
            s_SavingFails = !written;
            change = ++s_SavingChanges;
            text = written ? SavingWorksAgain : SavingFails;
        }
        Report(text + folder + "#" + change.ToString(CultureInfo.InvariantCulture), () => Fill(text, folder));
    }

    /// <summary>Queues the notice of an unusable data folder.</summary>
    public static void ReportDataFolder(string folder, Engine.DataFolderProblem problem)
    {
        if (Reasons.TryGetValue(problem, out var reason))
            Report(UnusableDataFolder + folder, () => Fill(UnusableDataFolder, folder, L.GetString(reason)));
    }

    // File and folder names are shown as they stand; only our own texts are translated.
    static string Fill(string sourceFormat, params string[] values) =>
        string.Format(CultureInfo.InvariantCulture, L.GetString(sourceFormat), values);

    /// <summary>The same notice (by <paramref name="key"/>) is told once in a run.</summary>
    static void Report(string key, Func<string> text)
    {
        lock (s_Lock)
            if (s_Told.Add(key)) s_Pending.Add((key, text));
    }

    /// <summary>The waiting notices in the player's language, oldest first; they are not told again.</summary>
    public static IReadOnlyList<string> TakePending() => TakePending(_ => true);

    static IReadOnlyList<string> TakePending(Func<string, bool> which)
    {
        List<Func<string>> taken;
        lock (s_Lock)
        {
            taken = s_Pending.Where(p => which(p.Key)).Select(p => p.Text).ToList();
            s_Pending.RemoveAll(p => which(p.Key));
        }
        return taken.Select(text => text()).ToList();
    }

    /// <summary>Forgets every notice, told or not (tests).</summary>
    public static void Reset()
    {
        lock (s_Lock)
        {
            s_Pending.Clear();
            s_Told.Clear();
            s_SavingFails = false;
            s_SavingChanges = 0;
        }
    }
}
