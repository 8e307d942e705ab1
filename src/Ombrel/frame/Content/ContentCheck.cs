/*
 * Gathers content errors into one list that Run hands to four checks in turn, so a single run
 * shows the faults of many files. A table file goes from CheckTables through CheckFile to
 * ReadStrict, which gives both the JSON tree and the typed object. The object's own rules run on
 * the object, while the tree serves the comparison between languages. That comparison needs the
 * source language to be read first, an order ContentLanguages provides. Dictionaries are text
 * files and are checked line by line, apart from the tables.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>
/// The content check: loads every shipped content file of every language and reports each file that
/// does not parse and each record that breaks its table's rules, naming the file and the record. The
/// test run fails on any error. A table joins the check by carrying <see cref="ContentTableAttribute"/>
/// (and <see cref="ICheckedContent"/> for its own rules).
/// </summary>
public static class ContentCheck
{
    /// <summary>The language every text is written in first; other languages must match its files.</summary>
    public const SystemLanguage SourceLanguage = SystemLanguage.ChineseSimplified;

    /// <summary>Every type of the game marked as a content table, by its short type name.</summary>
    public static IReadOnlyDictionary<string, (Type Type, ContentTableKind Kind)> TableTypes { get; } =
        typeof(ContentCheck).Assembly.GetTypes()
            .Select(t => (Type: t, Attribute: t.GetCustomAttribute<ContentTableAttribute>()))
            .Where(t => t.Attribute != null)
            .ToDictionary(t => t.Type.Name, t => (t.Type, t.Attribute!.Kind), StringComparer.Ordinal);

    /// <summary>Checks the assets folder (the repository's assets/ or the copy beside the binaries).</summary>
    public static IReadOnlyList<ContentError> Run(string assetsRoot)
    {
        var errors = new List<ContentError>();
        CheckTables(assetsRoot, errors);
        EventContentCheck.Run(assetsRoot, errors);
        CheckDictionaries(assetsRoot, errors);
        TranslationCheck.CheckDictionaries(assetsRoot, errors);
        return errors;
    }

    /// <summary>The member names of the languages that have a content folder, the source language first.</summary>
    public static IReadOnlyList<string> ContentLanguages(string assetsRoot)
    {
        // Without the folder the result is empty: CheckTables then reports the source language as
        // missing, and CheckDictionaries asks for no dictionary.
        var folder = Path.Combine(assetsRoot, "Database", "Localization");
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        var source = SystemLanguageNames.GetName(SourceLanguage);
        // The first sort key is 0 for the source and 1 for the rest, so a folder named Arabic
        // still comes after the source language. CheckTables relies on this, because it compares a
        // translation only with a source tree it has already stored.
        return Directory.GetDirectories(folder).Select(Path.GetFileName).OfType<string>()
            .OrderBy(n => n == source ? 0 : 1).ThenBy(n => n, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Works in three passes: the files directly under Database, then the required tables, then the
    /// language folders. The first and last start from the files found, the second from the table
    /// types, since a file that is absent can't turn up in a loop over files.
    /// </summary>
    static void CheckTables(string assetsRoot, List<ContentError> errors)
    {
        var database = Path.Combine(assetsRoot, "Database");
        if (!Directory.Exists(database))
        {
            // One error stands for the whole folder; going on would make GetFiles throw.
            errors.Add(new ContentError("Database", "", "no content folder"));
            return;
        }
        // GetFiles promises no order, so sorting keeps the report the same on every machine. The
        // search does not enter subfolders, which leaves Localization to the last pass.
        foreach (var file in Directory.GetFiles(database, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var assetPath = "Database/" + name + ".json";
            // The file name must equal a type's short name exactly, case included, because
            // TableTypes compares ordinally.
            if (!TableTypes.TryGetValue(name, out var table))
                errors.Add(new ContentError(assetPath, "", "no content table of this name"));
            else if (table.Kind != ContentTableKind.LanguageFree)
                errors.Add(new ContentError(assetPath, "", "a language table belongs under Database/Localization/<language>/"));
            else
                CheckFile(file, assetPath, table.Type, null, assetsRoot, errors);
        }

        var sourceName = SystemLanguageNames.GetName(SourceLanguage);
        // For a language table only the source language's file is demanded here. The other
        // languages are held to the source folder's files further down.
        foreach (var (name, table) in TableTypes.OrderBy(t => t.Key, StringComparer.Ordinal))
        {
            if (!table.Type.GetCustomAttribute<ContentTableAttribute>()!.Required) continue;
            var assetPath = table.Kind == ContentTableKind.Language
                ? Database.LanguageTablePath(sourceName, name)
                : Database.LanguageFreeTablePath(name);
            // Asset paths are written with '/' and without extension, so both are adapted before
            // the disk is asked.
            if (!File.Exists(Path.Combine(assetsRoot, assetPath.Replace('/', Path.DirectorySeparatorChar) + ".json")))
                errors.Add(new ContentError(assetPath + ".json", "", "missing; the game needs this table"));
        }
        var languages = ContentLanguages(assetsRoot);
        if (!languages.Contains(sourceName))
            errors.Add(new ContentError("Database/Localization/" + sourceName, "", "the source language has no content folder"));
        // Source trees by table name. A source file that could not be read leaves no entry, so its
        // translations are still checked by themselves but not compared.
        var sourceTrees = new Dictionary<string, JToken>(StringComparer.Ordinal);
        foreach (var languageName in languages)
        {
            var folder = Path.Combine(database, "Localization", languageName);
            // Parsing alone is not enough: the parsed language must give back the very same name,
            // so another spelling of a known language is refused too. The folder's files are then
            // skipped.
            if (!SystemLanguageNames.TryParse(languageName, out var language) ||
                SystemLanguageNames.GetName(language) != languageName)
            {
                errors.Add(new ContentError("Database/Localization/" + languageName, "", "not the name of a language"));
                continue;
            }
            foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                var assetPath = Database.LanguageTablePath(languageName, name) + ".json";
                if (!TableTypes.TryGetValue(name, out var table))
                {
                    errors.Add(new ContentError(assetPath, "", "no content table of this name"));
                    continue;
                }
                if (table.Kind != ContentTableKind.Language)
                {
                    errors.Add(new ContentError(assetPath, "", "a language-free table belongs directly under Database/"));
                    continue;
                }
                var tree = CheckFile(file, assetPath, table.Type, languageName, assetsRoot, errors);
                // A null tree means ReadStrict has already reported the file, so nothing is added
                // here.
                if (tree == null) continue;
                if (languageName == sourceName) sourceTrees[name] = tree;
                else if (sourceTrees.TryGetValue(name, out var sourceTree))
                    CompareWithSource(sourceTree, tree, new ContentReport(assetPath, languageName, assetsRoot, errors));
            }
            // The two loops below look only at whether files exist, so an unreadable translation
            // is not also called missing.
            if (languageName == sourceName) continue;
            // Every table of the source language must exist in each other language, and no more.
            foreach (var name in Directory.GetFiles(Path.Combine(database, "Localization", sourceName), "*.json")
                         .Select(Path.GetFileNameWithoutExtension).OfType<string>().OrderBy(n => n, StringComparer.Ordinal))
                if (!File.Exists(Path.Combine(folder, name + ".json")))
                    errors.Add(new ContentError(Database.LanguageTablePath(languageName, name) + ".json", "",
                        "missing; the " + sourceName + " file has it"));
            // The opposite direction of the loop above. If the source has tables A and B and this
            // language has B and C, the first loop reports A and this one reports C.
            foreach (var name in Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>()
                         .OrderBy(n => n, StringComparer.Ordinal))
                if (!File.Exists(Path.Combine(database, "Localization", sourceName, name + ".json")))
                    errors.Add(new ContentError(Database.LanguageTablePath(languageName, name) + ".json", "",
                        "no " + sourceName + " file of this table"));
        }
    }

    /// <summary>Reads one file strictly and applies its table's rules; the JSON tree when it could be read.</summary>
    static JToken? CheckFile(string file, string assetPath, Type type, string? languageName, string assetsRoot, List<ContentError> errors)
    {
        // The report carries the file's path and language, so the rules need to name only the
        // record.
        var report = new ContentReport(assetPath, languageName, assetsRoot, errors);
        // The pattern fails on null and otherwise unpacks both values, so an unreadable file ends
        // here with its error already reported.
        if (ReadStrict(file, type, report) is not var (tree, table)) return null;
        if (languageName != null) TranslationCheck.CheckTable(tree, report);
        if (table is ICheckedContent checkedContent)
        {
            try
            {
                checkedContent.CheckContent(report);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A rule that trips over odd content still names the file instead of ending the check.
                report.Error("", "cannot be checked: " + e.GetType().Name + ": " + FirstLine(e.Message));
            }
        }
        // The tree is returned even when rules were broken, so the comparison with the source
        // still takes place.
        return tree;
    }

    /// <summary>A content file read strictly, with its JSON tree; null, with the error reported, when it cannot be read.</summary>
    internal static (JToken Json, object Value)? ReadStrict(string file, Type type, ContentReport report)
    {
        try
        {
            // The typed object is read from the parsed tree, not from the text again, so both
            // results describe the same content. Bad syntax fails in the first step, content that
            // does not fit the type in the second.
            var tree = ContentJson.ParseStrict(File.ReadAllText(file));
            return (tree, ContentJson.ReadStrict(tree, type));
        }
        catch (JsonException e)
        {
            // The base JsonException has no Path, so the place of the error is taken from the two
            // subclasses that do. Any other JSON error names only the file.
            var record = e switch
            {
                JsonReaderException r => r.Path ?? "",
                JsonSerializationException s => s.Path ?? "",
                _ => "",
            };
            report.Error(record, "cannot be read: " + FirstLine(e.Message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be opened has no record to name. Exceptions of other kinds are
            // not caught and leave the method.
            report.Error("", "cannot be read: " + FirstLine(e.Message));
        }
        return null;
    }

    /// <summary>
    /// Cuts at the first line break of either style, so an error stays on one line: "Bad
    /// value\r\nmore" becomes "Bad value".
    /// </summary>
    internal static string FirstLine(string message)
    {
        var end = message.IndexOfAny(new[] { '\r', '\n' });
        return end < 0 ? message : message.Substring(0, end);
    }

    /// <summary>
    /// A translated file must hold the same records as the source file: the same members, lists of the
    /// same length and the same numbers and truth values (ids, prices); only the texts differ.
    /// </summary>
    internal static void CompareWithSource(JToken source, JToken other, ContentReport report)
    {
        // The path comes from the translated tree, so errors point into the file under check; at
        // the root it is empty.
        var record = other.Path;
        // Must come before the switch, whose casts of the other token rely on both being of the
        // same kind. Descent stops here, as unlike kinds have no members to match.
        if (Kind(source) != Kind(other))
        {
            report.Error(record, "is " + Kind(other) + " where the " + SystemLanguageNames.GetName(SourceLanguage) + " file has " + Kind(source));
            return;
        }
        switch (source)
        {
            case JObject sourceObject:
                var otherObject = (JObject)other;
                foreach (var property in sourceObject.Properties())
                {
                    // Names must match in case as well. A member found on both sides is compared
                    // in turn, down to the single values.
                    var match = otherObject.Property(property.Name, StringComparison.Ordinal);
                    if (match == null)
                        report.Error(Join(record, property.Name), "missing; the " + SystemLanguageNames.GetName(SourceLanguage) + " file has it");
                    else CompareWithSource(property.Value, match.Value, report);
                }
                // The loop above cannot see members that only the translation has, so they are
                // looked for here.
                foreach (var property in otherObject.Properties())
                    if (sourceObject.Property(property.Name, StringComparison.Ordinal) == null)
                        report.Error(Join(record, property.Name), "not in the " + SystemLanguageNames.GetName(SourceLanguage) + " file");
                break;
            case JArray sourceArray:
                var otherArray = (JArray)other;
                // A difference in length is reported once, and the common part is still compared:
                // with 5 source records and 3 translated ones, indexes 0 to 2 are visited.
                if (sourceArray.Count != otherArray.Count)
                    report.Error(record, otherArray.Count + " records where the " + SystemLanguageNames.GetName(SourceLanguage) + " file has " + sourceArray.Count);
                for (var i = 0; i < Math.Min(sourceArray.Count, otherArray.Count); i++)
                    CompareWithSource(sourceArray[i], otherArray[i], report);
                break;
            // Texts are left out because they are meant to differ, and two nulls are already equal
            // by kind. A null facing a text never gets here, since their kinds differ.
            case JValue sourceValue when sourceValue.Type != JTokenType.String && sourceValue.Type != JTokenType.Null:
                // DeepEquals also compares the token type, so 1 against 1.0 is reported although
                // both count as "a number" above.
                if (!JToken.DeepEquals(sourceValue, other))
                    report.Error(record, other + " where the " + SystemLanguageNames.GetName(SourceLanguage) + " file has " + sourceValue);
                break;
        }
    }

    /// <summary>
    /// Builds paths in the style of JToken.Path: "Items[2]" and "Name" give "Items[2].Name", while
    /// at the root the name stands alone.
    /// </summary>
    static string Join(string path, string name) => string.IsNullOrEmpty(path) ? name : path + "." + name;

    /// <summary>
    /// The words serve both as message text and as the test of equal kind in CompareWithSource. Two
    /// token types given the same words therefore count as one kind, as integers and floats do.
    /// </summary>
    static string Kind(JToken token) => token.Type switch
    {
        JTokenType.Object => "an object",
        JTokenType.Array => "a list",
        JTokenType.String => "a text",
        JTokenType.Integer or JTokenType.Float => "a number",
        JTokenType.Boolean => "a truth value",
        JTokenType.Null => "null",
        _ => token.Type.ToString(),
    };

    /// <summary>
    /// Every dictionary file must be named after a language and hold only well-formed lines with unique
    /// keys (the game silently skips any other line); every content language needs a dictionary with
    /// entries, since switching to a language without one keeps the previous language's translations.
    /// </summary>
    static void CheckDictionaries(string assetsRoot, List<ContentError> errors)
    {
        var folder = Path.Combine(assetsRoot, "Localization");
        // A missing folder counts as no files, so the last loop reports each content language
        // instead of GetFiles throwing.
        var files = Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*.txt").OrderBy(f => f, StringComparer.Ordinal).ToList()
            : new List<string>();
        var withEntries = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var fileName = Path.GetFileNameWithoutExtension(file);
            var assetPath = "Localization/" + fileName + ".txt";
            // What follows the prefix is the language name; without the prefix it is left empty,
            // and the check below compares it with the parsed language's proper name.
            var languageName = fileName.StartsWith(LocalizationDictionary.NamePrefix, StringComparison.Ordinal)
                ? fileName.Substring(LocalizationDictionary.NamePrefix.Length)
                : "";
            if (!SystemLanguageNames.TryParse(languageName, out var language) || SystemLanguageNames.GetName(language) != languageName)
            {
                errors.Add(new ContentError(assetPath, "", "not named LocalizationDictionary_<language>"));
                continue;
            }
            var lines = File.ReadAllText(file).Split('\n');
            var keys = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < lines.Length; i++)
            {
                // Splitting at '\n' leaves the '\r' of Windows line ends on the line, where it
                // would otherwise count as part of the translation.
                var line = lines[i].TrimEnd('\r');
                // A file ending in a line break yields one empty last piece, which is no fault. An
                // empty line anywhere else goes on and fails the form test.
                if (line.Length == 0 && i == lines.Length - 1) break;
                var record = "line " + (i + 1);
                var parts = line.Split('=');
                // Exactly one '=' is allowed: "k=a=b" splits into three parts and an empty line
                // into one, and both are reported. The tests below need both parts, so the line is
                // left here.
                if (parts.Length != 2) { errors.Add(new ContentError(assetPath, record, "not of the form key=translation")); continue; }
                if (!LocalizationDictionary.IsKey(parts[0])) errors.Add(new ContentError(assetPath, record, "the key is not 32 lower-case hexadecimal digits"));
                // Add returns false for a key already seen in this file. The three tests are
                // independent, so one line can yield several errors.
                if (!keys.Add(parts[0])) errors.Add(new ContentError(assetPath, record, "repeats the key " + parts[0]));
                if (parts[1].Length == 0) errors.Add(new ContentError(assetPath, record, "empty translation"));
            }
            // Only lines with exactly one '=' have added a key, so a file without such a line does
            // not count as having entries.
            if (keys.Count > 0) withEntries.Add(languageName);
        }
        // Starts from the content folders, so a language with no dictionary file at all is found
        // too.
        foreach (var languageName in ContentLanguages(assetsRoot))
            if (!withEntries.Contains(languageName))
                errors.Add(new ContentError(LocalizationDictionary.AssetPath(languageName) + ".txt", "",
                    "missing or empty; every language with content needs a dictionary with entries"));
    }
}
