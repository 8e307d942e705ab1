namespace Ombrel;

/// <summary>Small rules the people tables share when the content check reads them.</summary>
public static class ContentRules
{
    /// <summary>Reports a missing or empty list that is drawn from; true when there is something to check.</summary>
    public static bool RequireList<T>(ContentReport report, string listName, IReadOnlyCollection<T>? list, int atLeast = 1)
    {
        if (list == null || list.Count == 0)
        {
            report.Error(listName, "the list is empty");
            return false;
        }
        if (list.Count < atLeast) report.Error(listName, list.Count + " records; at least " + atLeast + " are needed");
        return true;
    }

    /// <summary>The records of a list with their record names; an empty record is reported and skipped.</summary>
    public static IEnumerable<(string Record, T Item, int Index)> Records<T>(ContentReport report, string listName, IReadOnlyList<T?>? list)
        where T : class
    {
        if (list == null) yield break;
        for (var i = 0; i < list.Count; i++)
        {
            var record = listName + "[" + i + "]";
            if (list[i] is { } item) yield return (record, item, i);
            else report.Error(record, "empty record");
        }
    }

    /// <summary>Reports an id that is not the record's position in its list (the tables find records by it).</summary>
    public static void RequirePosition(ContentReport report, string record, int id, int position)
    {
        if (id != position) report.Error(record, "is " + id + ", not its position " + position);
    }

    /// <summary>Reports an empty name, and a name seen before in <paramref name="seen"/>.</summary>
    public static void RequireUniqueName(ContentReport report, string record, string? name, HashSet<string> seen)
    {
        report.RequireText(record, name);
        if (!string.IsNullOrEmpty(name) && !seen.Add(name)) report.Error(record, "\"" + name + "\" is used twice; records are found by it");
    }

    /// <summary>Reports a range whose high end lies below its low end.</summary>
    public static void RequireRange(ContentReport report, string record, Vector2Int range)
    {
        if (range.y < range.x) report.Error(record, "the range " + range + " runs high to low");
    }

    /// <summary>Reports a range of reals (a price drawn between two amounts) whose high end lies below its low end.</summary>
    public static void RequireRange(ContentReport report, string record, Microsoft.Xna.Framework.Vector2 range)
    {
        if (range.Y < range.X)
            report.Error(record, "the range " + range.X.ToString(System.Globalization.CultureInfo.InvariantCulture) + " to " +
                range.Y.ToString(System.Globalization.CultureInfo.InvariantCulture) + " runs high to low");
    }

    /// <summary>Reports a picture path that names no picture under the assets folder; an empty path is no picture.</summary>
    public static void RequirePicture(ContentReport report, string record, string? path)
    {
        if (string.IsNullOrEmpty(path)) return;
        if (!File.Exists(Path.Combine(report.AssetsRoot, path.Replace('/', Path.DirectorySeparatorChar) + ".png")))
            report.Error(record, "no picture \"" + path + "\"");
    }

    /// <summary>
    /// What a source text reads in the checked file's language, from that language's dictionary (the
    /// text itself in the source language, or when the dictionary lacks it), so that content can be
    /// checked against the words the code looks for.
    /// </summary>
    public static string Translate(ContentReport report, string source)
    {
        if (report.LanguageName == null || report.LanguageName == SystemLanguageNames.GetName(ContentCheck.SourceLanguage))
            return source;
        var file = Path.Combine(report.AssetsRoot, "Localization", LocalizationDictionary.AssetName(report.LanguageName) + ".txt");
        if (!File.Exists(file)) return source;
        return LocalizationDictionary.Parse(File.ReadAllText(file)).TryGetValue(MD5.Encrypt(source), out var translation)
            ? translation
            : source;
    }

    /// <summary>Checks a stored predicate list: every name is a predicate and its arguments decode to its parameters.</summary>
    public static void CheckConditions(ContentReport report, string record, List<ConditionMethod>? methods)
    {
        if (methods == null) return;
        for (var i = 0; i < methods.Count; i++)
            CheckCondition(report, record + "[" + i + "]", methods[i]);
    }

    public static void CheckCondition(ContentReport report, string record, ConditionMethod? method)
    {
        if (method == null) return;
        CheckPredicate(report, record + ".Name", record + ".Para", method.Name, method.Para);
    }

    /// <summary>
    /// Checks a predicate stored as a name and its arguments in two members (the records name each):
    /// no name and no arguments pass; a name is a predicate whose parameters the arguments decode to.
    /// </summary>
    public static void CheckPredicate(ContentReport report, string nameRecord, string paraRecord, string? name, object?[]? para)
    {
        if (string.IsNullOrEmpty(name))
        {
            if (para is { Length: > 0 }) report.Error(paraRecord, "arguments without a predicate");
            return;
        }
        if (ConditionRegistry.Find(name) is not { } predicate)
        {
            report.Error(nameRecord, "unknown predicate \"" + name + "\"");
            return;
        }
        Decode(report, paraRecord, predicate.Name, predicate.Parameters, para);
    }

    /// <summary>Checks a stored effect: its name is an effect, its arguments decode, and the ranges it draws from run low to high.</summary>
    public static void CheckEffect(ContentReport report, string record, string? name, object?[]? para)
    {
        if (string.IsNullOrEmpty(name))
        {
            report.Error(record, "an effect without a name");
            return;
        }
        if (InfluenceRegistry.Find(name) is not { } effect)
        {
            report.Error(record, "unknown effect \"" + name + "\"");
            return;
        }
        var arguments = Decode(report, record, effect.Name, effect.Parameters, para);
        if (arguments == null) return;
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] is IntPair pair && pair.y < pair.x && !effect.PairsInEitherOrder)
                report.Error(record + "[" + i + "]", "\"" + name + "\" draws from " + pair + ", which runs high to low");
            if (arguments[i] is Result result) CheckEffect(report, record + "[" + i + "]", result.Method, result.Para);
        }
    }

    /// <summary>Checks the effect records of a table (cures, holiday outcomes).</summary>
    public static void CheckResults(ContentReport report, string record, IReadOnlyList<Result?>? results)
    {
        if (results == null) return;
        for (var i = 0; i < results.Count; i++)
            if (results[i] is { } result) CheckEffect(report, record + "[" + i + "]", result.Method, result.Para);
    }

    static object?[]? Decode(ContentReport report, string record, string name, Type[] parameters, object?[]? para)
    {
        try
        {
            return ContentArguments.Decode(name, parameters, para, strict: true);
        }
        catch (ContentArguments.MismatchException e)
        {
            report.Error(record, e.Message);
            return null;
        }
    }
}
