using Newtonsoft.Json.Linq;

namespace Ombrel;

/// <summary>
/// The check that no content names a real company, brand, institution, show, song, film or app feature,
/// nor the near misses we once shipped. The names come from a list kept with the content generators
/// (<see cref="ListPath"/>: one name a line, "#" starts a comment). It reads every text of the content
/// tables, the event pools and the dictionaries, and names the file and the record of each hit. A name
/// written in Latin letters matches whole words in any case ("F1" is not "F10"); any other name matches
/// anywhere in a text.
/// </summary>
public static class RealNameCheck
{
    /// <summary>The list's place in the repository.</summary>
    public const string ListPath = "tools/real_names.txt";

    public static IReadOnlyList<string> ReadList(string text) =>
        text.Split('\n')
            .Select(l => (l.IndexOf('#') is var hash and >= 0 ? l.Substring(0, hash) : l).Trim())
            .Where(l => l.Length > 0)
            .Distinct(StringComparer.Ordinal)
            .ToList();

    /// <summary>The first listed name that <paramref name="text"/> holds, or null.</summary>
    public static string? FindIn(string text, IReadOnlyList<string> names)
    {
        foreach (var name in names)
        {
            if (!name.All(IsLatin))
            {
                if (text.Contains(name, StringComparison.OrdinalIgnoreCase)) return name;
                continue;
            }
            for (var at = text.IndexOf(name, StringComparison.OrdinalIgnoreCase); at >= 0;
                 at = text.IndexOf(name, at + 1, StringComparison.OrdinalIgnoreCase))
            {
                var end = at + name.Length;
                if ((at == 0 || !IsLatinWordChar(text[at - 1])) && (end == text.Length || !IsLatinWordChar(text[end]))) return name;
            }
        }
        return null;
    }

    static bool IsLatin(char c) => c < 128;

    static bool IsLatinWordChar(char c) => c < 128 && char.IsLetterOrDigit(c);

    /// <summary>Checks every content and dictionary text under <paramref name="assetsRoot"/>.</summary>
    public static void Run(string assetsRoot, IReadOnlyList<string> names, List<ContentError> errors)
    {
        foreach (var folder in new[] { "Database", "Event" })
        {
            var root = Path.Combine(assetsRoot, folder);
            if (!Directory.Exists(root)) continue;
            foreach (var file in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
            {
                var asset = Path.GetRelativePath(assetsRoot, file).Replace(Path.DirectorySeparatorChar, '/');
                JToken json;
                try { json = JToken.Parse(File.ReadAllText(file)); }
                catch (Newtonsoft.Json.JsonException) { continue; }   // a file that does not parse is reported by the content check
                var values = json is JContainer container ? container.Descendants().OfType<JValue>() : new[] { json }.OfType<JValue>();
                foreach (var value in values.Where(v => v.Type == JTokenType.String))
                    if (FindIn((string)value!, names) is { } name)
                        errors.Add(new ContentError(asset, value.Path, "names \"" + name + "\", a real name (" + ListPath + ")"));
            }
        }
        var dictionaries = Path.Combine(assetsRoot, "Localization");
        if (!Directory.Exists(dictionaries)) return;
        foreach (var file in Directory.GetFiles(dictionaries, "*.txt").OrderBy(f => f, StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
                if (FindIn(lines[i].Substring(lines[i].IndexOf('=') + 1), names) is { } name)
                    errors.Add(new ContentError("Localization/" + Path.GetFileName(file), "line " + (i + 1), "names \"" + name + "\", a real name (" + ListPath + ")"));
        }
    }
}
