/*
 * Holds the languages on offer and checks that each can be played with the assets at hand.
 * CheckContent passes what it finds to the ContentReport and carries on, so one run shows the
 * problems of the whole list; only an empty list or an empty record cuts it short. Records that
 * UpdateAllTranslation appends have an empty Name and Icon, to be filled in by hand.
 */
namespace Ombrel;

/// <summary>The languages the game offers, in display order; one table for all languages.</summary>
[ContentTable(ContentTableKind.LanguageFree)]
public sealed class LanguageDatabase : ICheckedContent
{
    public List<Language> Languages = new();

    /// <summary>
    /// Authoring help: appends a record holding only the language for every given language the list
    /// lacks.
    /// </summary>
    public void UpdateAllTranslation(IEnumerable<SystemLanguage> supportLanguages)
    {
        // The list is searched afresh for each language, so one given twice is added once;
        // existing records keep their place and content.
        foreach (var language in supportLanguages)
            if (!Languages.Any(l => l.SystemLanguage == language))
                Languages.Add(new Language { SystemLanguage = language });
    }

    public void CheckContent(ContentReport report)
    {
        if (Languages == null || Languages.Count == 0)
        {
            report.Error(nameof(Languages), "the list is empty");
            return;
        }
        var seen = new HashSet<SystemLanguage>();
        for (var i = 0; i < Languages.Count; i++)
        {
            var language = Languages[i];
            var record = nameof(Languages) + "[" + i + "]";
            if (language == null) { report.Error(record, "empty record"); continue; }
            var name = SystemLanguageNames.GetName(language.SystemLanguage);
            // Later messages carry index and name, as in "Languages[2] (name)", counted from zero.
            record += " (" + name + ")";
            if (!Enum.IsDefined(language.SystemLanguage) || language.SystemLanguage == SystemLanguage.Unknown)
                report.Error(record, "not a language that can be chosen");
            // Chinese is stored as ChineseSimplified when chosen, so it could never show as current.
            if (language.SystemLanguage == SystemLanguage.Chinese)
                report.Error(record, "offer ChineseSimplified instead of Chinese");
            // Add returns false for a language already seen, so the repeat is reported, not the
            // first record.
            if (!seen.Add(language.SystemLanguage)) report.Error(record, "listed twice");
            report.RequireText(record + ".Name", language.Name);
            // The icon path has forward slashes and no extension: "a/b" is looked up as a/b.png
            // under the assets root.
            if (!string.IsNullOrEmpty(language.Icon) &&
                !File.Exists(Path.Combine(report.AssetsRoot, language.Icon.Replace('/', Path.DirectorySeparatorChar) + ".png")))
                report.Error(record + ".Icon", "no picture \"" + language.Icon + "\"");
            // Chinese already got its own error above, so its dictionary is not looked for.
            if (language.SystemLanguage != SystemLanguage.Chinese &&
                !File.Exists(Path.Combine(report.AssetsRoot, "Localization", LocalizationDictionary.AssetName(name) + ".txt")))
                report.Error(record, "no dictionary \"" + LocalizationDictionary.AssetPath(name) + "\"");
            if (!Directory.Exists(Path.Combine(report.AssetsRoot, "Database", "Localization", name)))
                report.Error(record, "no content folder \"Database/Localization/" + name + "\"");
        }
    }
}
