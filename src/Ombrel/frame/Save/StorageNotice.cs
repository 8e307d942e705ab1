using System.Globalization;

namespace Ombrel;

/// <summary>
/// What went wrong with the player's files (a record kept aside as damaged, a data folder that cannot
/// be used), waiting to be told on screen. The save store reports here even before the profile and the
/// dictionaries exist, so the texts are kept as Chinese source texts and translated when they are shown;
/// each notice is told once per run.
/// </summary>
public static class StorageNotice
{
    /// <summary>{0}: the record's file name, {1}: the name it was kept under.</summary>
    [DictionarySource]
    public const string DamagedRecord = "存档文件“{0}”已损坏，无法读取；原文件已保留为“{1}”。";

    /// <summary>{0}: the record's file name.</summary>
    [DictionarySource]
    public const string DamagedRecordNotKept = "存档文件“{0}”已损坏，无法读取。";

    /// <summary>{0}: the folder, {1}: the reason (one of <see cref="Reasons"/>, translated).</summary>
    [DictionarySource]
    public const string UnusableDataFolder = "数据文件夹“{0}”无法使用：{1}。本次游戏不会保存进度。";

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
    static readonly List<Func<string>> s_Pending = new();
    static readonly HashSet<string> s_Told = new(StringComparer.Ordinal);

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
            if (s_Told.Add(key)) s_Pending.Add(text);
    }

    /// <summary>The waiting notices in the player's language, oldest first; they are not told again.</summary>
    public static IReadOnlyList<string> TakePending()
    {
        List<Func<string>> pending;
        lock (s_Lock)
        {
            pending = s_Pending.ToList();
            s_Pending.Clear();
        }
        return pending.Select(text => text()).ToList();
    }

    /// <summary>Forgets every notice, told or not (tests).</summary>
    public static void Reset()
    {
        lock (s_Lock)
        {
            s_Pending.Clear();
            s_Told.Clear();
        }
    }
}
