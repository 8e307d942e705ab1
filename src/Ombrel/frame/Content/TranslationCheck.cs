using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>
/// What a player of another language than Chinese would see of a translation gone wrong: a placeholder the
/// code does not fill (the whole text fails to show), a count form the code cannot choose, and Chinese
/// left in a text of that language. Run by the content check on the dictionaries and the language tables;
/// the event pools use <see cref="ChineseIn"/> through their own rules.
/// </summary>
public static class TranslationCheck
{
    /// <summary>Whether texts of the language are written in Chinese characters, so that Chinese in them is no fault.</summary>
    public static bool WritesChinese(string? languageName) =>
        languageName != null && SystemLanguageNames.TryParse(languageName, out var language) &&
        language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
            or SystemLanguage.ClassicalChinese or SystemLanguage.Cantonese or SystemLanguage.Japanese;

    /// <summary>
    /// The first run of Chinese characters or full-width punctuation in <paramref name="text"/>, or null. A
    /// text that says it quotes a Chinese word ("the Chinese word 苹果") may: the quiz asks about them.
    /// </summary>
    public static string? ChineseIn(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        if (text.Contains("Chinese word", StringComparison.Ordinal) || text.Contains("Chinese phrase", StringComparison.Ordinal)) return null;
        var start = -1;
        for (var i = 0; i <= text.Length; i++)
        {
            var chinese = i < text.Length && IsChinese(text[i]);
            if (chinese && start < 0) start = i;
            else if (!chinese && start >= 0) return text[start..i];
        }
        return null;
    }

    static bool IsChinese(char c) => c is >= '\u3000' and <= '\u303f' or >= '\u3400' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    /// <summary>
    /// Each translation of each dictionary other than the source language's, against its source text (the
    /// source language's dictionary holds every source text as its own translation): every form of it
    /// ("|" separates the forms of a counted text) must format with the values the code fills in, which are
    /// the source's own placeholders or, for a template fed extra words, <see cref="TemplateValues.Filled"/>;
    /// and it holds no Chinese.
    /// </summary>
    public static void CheckDictionaries(string assetsRoot, List<ContentError> errors)
    {
        var folder = Path.Combine(assetsRoot, "Localization");
        var sourcePath = Path.Combine(folder, LocalizationDictionary.NamePrefix + SystemLanguageNames.GetName(ContentCheck.SourceLanguage) + ".txt");
        if (!File.Exists(sourcePath)) return;
        var sources = ReadLines(sourcePath).ToDictionary(e => e.Key, e => e.Text, StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(folder, LocalizationDictionary.NamePrefix + "*.txt").OrderBy(f => f, StringComparer.Ordinal))
        {
            if (file == sourcePath) continue;
            var languageName = Path.GetFileNameWithoutExtension(file)[LocalizationDictionary.NamePrefix.Length..];
            var assetPath = "Localization/" + Path.GetFileName(file);
            foreach (var (key, translation, line) in ReadLines(file))
            {
                if (!sources.TryGetValue(key, out var source)) continue;
                var record = "line " + line + " (" + source + ")";
                var values = TemplateValues.CountOf(source);
                foreach (var form in translation.Split(Words.FormSeparator))
                    if (TextFormatCheck.Find(form, values) is { } problem)
                        errors.Add(new ContentError(assetPath, record, problem + " in \"" + form + "\": the code fills in " + values +
                            (values == 1 ? " value" : " values") + " (a template fed more words is listed in TemplateValues)"));
                if (!WritesChinese(languageName) && ChineseIn(translation) is { } chinese)
                    errors.Add(new ContentError(assetPath, record, "\"" + chinese + "\" is Chinese left in the " + languageName + " text \"" + translation + "\""));
            }
        }
    }

    static IEnumerable<(string Key, string Text, int Line)> ReadLines(string path)
    {
        var lines = File.ReadAllText(path).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var parts = lines[i].TrimEnd('\r').Split('=');
            if (parts.Length == 2) yield return (parts[0], parts[1], i + 1);
        }
    }

    /// <summary>Members of a table that hold no text a player reads: pictures, enumeration names, tags and paths.</summary>
    static bool IsNoText(string member) =>
        member.EndsWith("Icon", StringComparison.Ordinal) || member.EndsWith("Sprite", StringComparison.Ordinal) ||
        member.EndsWith("Image", StringComparison.Ordinal) || member.EndsWith("Picture", StringComparison.Ordinal) ||
        member.EndsWith("Path", StringComparison.Ordinal) || member is "Severity" or "Tag" or "Tags" or "Type";

    /// <summary>Chinese left in a text of a language table of another language (its pictures, names of enumerations and tags aside).</summary>
    public static void CheckTable(JToken tree, ContentReport report)
    {
        if (WritesChinese(report.LanguageName)) return;
        foreach (var value in tree.SelectTokens("$..*").OfType<JValue>().Where(v => v.Type == JTokenType.String))
        {
            if (value.Ancestors().OfType<JProperty>().FirstOrDefault() is { } property && IsNoText(property.Name)) continue;
            if (ChineseIn((string?)value.Value) is { } chinese)
                report.Error(value.Path, "\"" + chinese + "\" is Chinese left in the " + report.LanguageName + " text \"" + value.Value + "\"");
        }
    }
}
