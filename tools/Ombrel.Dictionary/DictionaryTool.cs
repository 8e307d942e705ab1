namespace Ombrel.Tools;

/// <summary>
/// The dictionary tool's work, callable from the tests: which source texts each language's dictionary
/// lacks, writing the source language's own dictionary, and merging new translations.
/// </summary>
public sealed class DictionaryTool
{
    public DictionaryTool(string repoRoot)
    {
        RepoRoot = repoRoot;
        AssetsRoot = Path.Combine(repoRoot, "assets");
        Sources = SourceCollector.Collect(repoRoot);
    }

    public string RepoRoot { get; }

    public string AssetsRoot { get; }

    public SourceCollector Sources { get; }

    public static string SourceLanguageName => SystemLanguageNames.GetName(ContentCheck.SourceLanguage);

    /// <summary>The folder above <paramref name="start"/> (or itself) that holds Ombrel.sln.</summary>
    public static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ombrel.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Ombrel.sln above " + start);
    }

    public string DictionaryFile(string languageName) =>
        Path.Combine(AssetsRoot, "Localization", LocalizationDictionary.AssetName(languageName) + ".txt");

    /// <summary>The languages to cover: every language with content or a dictionary, the source language first.</summary>
    public IReadOnlyList<string> Languages()
    {
        var names = new SortedSet<string>(ContentCheck.ContentLanguages(AssetsRoot), StringComparer.Ordinal);
        var folder = Path.Combine(AssetsRoot, "Localization");
        if (Directory.Exists(folder))
            foreach (var file in Directory.GetFiles(folder, LocalizationDictionary.NamePrefix + "*.txt"))
                names.Add(Path.GetFileNameWithoutExtension(file).Substring(LocalizationDictionary.NamePrefix.Length));
        return names.OrderBy(n => n == SourceLanguageName ? 0 : 1).ThenBy(n => n, StringComparer.Ordinal).ToList();
    }

    public Dictionary<string, string> ReadDictionary(string languageName)
    {
        var file = DictionaryFile(languageName);
        return File.Exists(file) ? LocalizationDictionary.Parse(File.ReadAllText(file)) : new Dictionary<string, string>();
    }

    /// <summary>
    /// The source texts a language's dictionary lacks, in text order. The source language must hold
    /// each text as its own translation (where a line can hold it), since a language switch keeps the
    /// old translations when the new language's dictionary is empty.
    /// </summary>
    public IReadOnlyList<SourceText> Missing(string languageName)
    {
        var entries = ReadDictionary(languageName);
        var isSource = languageName == SourceLanguageName;
        return Sources.Texts
            .Where(s => isSource
                ? s.CanBeItsOwnTranslation && !(entries.TryGetValue(s.Key, out var own) && own == s.Text)
                : !entries.TryGetValue(s.Key, out var translation) || translation.Length == 0)
            .OrderBy(s => s.Text, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Entries whose key is no source text any more (harmless; shown for tidying).</summary>
    public IReadOnlyList<string> Unused(string languageName)
    {
        var keys = Sources.Texts.Select(s => s.Key).ToHashSet(StringComparer.Ordinal);
        return ReadDictionary(languageName).Keys.Where(k => !keys.Contains(k)).OrderBy(k => k, StringComparer.Ordinal).ToList();
    }

    /// <summary>Rewrites the source language's dictionary: every source text as its own translation, sorted by key.</summary>
    public int WriteSourceDictionary()
    {
        var entries = Sources.Texts.Where(s => s.CanBeItsOwnTranslation)
            .OrderBy(s => s.Key, StringComparer.Ordinal)
            .Select(s => new KeyValuePair<string, string>(s.Key, s.Text))
            .ToList();
        Write(SourceLanguageName, entries);
        return entries.Count;
    }

    /// <summary>
    /// Adds translations to a language's dictionary from lines "key=translation" or "source text=translation"
    /// (the output of <c>missing</c> with the right side translated). Returns the number added or replaced;
    /// every line that cannot be used is described in <paramref name="problems"/>.
    /// </summary>
    public int Merge(string languageName, string text, List<string> problems)
    {
        var entries = ReadDictionary(languageName);
        var byText = Sources.Texts.ToDictionary(s => s.Text, s => s.Key, StringComparer.Ordinal);
        var known = Sources.Texts.Select(s => s.Key).ToHashSet(StringComparer.Ordinal);
        var count = 0;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Trim().Length == 0) continue;
            var cut = line.IndexOf('=');
            var translation = cut < 0 ? "" : line.Substring(cut + 1);
            var left = cut < 0 ? line : line.Substring(0, cut);
            string? key = LocalizationDictionary.IsKey(left) && known.Contains(left) ? left : byText.GetValueOrDefault(left);
            if (cut < 0 || translation.Length == 0) problems.Add("line " + (i + 1) + ": no translation");
            else if (key == null) problems.Add("line " + (i + 1) + ": \"" + left + "\" is no source text or key of one");
            else if (!LocalizationDictionary.CanStore(translation)) problems.Add("line " + (i + 1) + ": a translation cannot hold \"=\"");
            else
            {
                entries[key] = translation;
                count++;
            }
        }
        Write(languageName, entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList());
        return count;
    }

    void Write(string languageName, IReadOnlyList<KeyValuePair<string, string>> entries)
    {
        var file = DictionaryFile(languageName);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, LocalizationDictionary.Format(entries));
    }
}
