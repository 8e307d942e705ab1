using System.Text;

namespace Ombrel;

/// <summary>
/// The line format of the translation dictionaries "Localization/LocalizationDictionary_" + language:
/// one "key=translation" per line, lines separated by line feeds. Shared by the game and the dictionary tool.
/// </summary>
public static class LocalizationDictionary
{
    /// <summary>The asset path of a language's dictionary, from the language's member name.</summary>
    public static string AssetPath(string languageName) => "Localization/" + AssetName(languageName);

    /// <summary>What every dictionary's file name starts with; the language's member name follows.</summary>
    public const string NamePrefix = "LocalizationDictionary_";

    public static string AssetName(string languageName) => NamePrefix + languageName;

    /// <summary>Whether a text has the form of a key: 32 lower-case hexadecimal digits, as <see cref="MD5.Encrypt"/> writes.</summary>
    public static bool IsKey(string text) =>
        text.Length == 32 && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    /// <summary>
    /// Reads dictionary text. A line is taken only when it splits at "=" into exactly two parts; of a key
    /// that repeats, the first line counts; trailing carriage returns are not part of the translation.
    /// Keys are taken as they stand, without trimming.
    /// </summary>
    public static Dictionary<string, string> Parse(string text)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split('=');
            if (parts.Length != 2) continue;
            entries.TryAdd(parts[0], parts[1].TrimEnd('\r'));
        }
        return entries;
    }

    /// <summary>
    /// Whether a translation can be stored in a dictionary line: a "=" would make the line unreadable
    /// and a line break would cut it.
    /// </summary>
    public static bool CanStore(string translation) =>
        translation.IndexOf('=') < 0 && translation.IndexOf('\n') < 0 && !translation.EndsWith('\r');

    /// <summary>Writes entries as dictionary text, one line each, in the given order.</summary>
    public static string Format(IEnumerable<KeyValuePair<string, string>> entries)
    {
        var builder = new StringBuilder();
        foreach (var (key, value) in entries)
        {
            if (!CanStore(value))
                throw new ArgumentException("A translation holds \"=\" or a line break: " + value, nameof(entries));
            builder.Append(key).Append('=').Append(value).Append('\n');
        }
        return builder.ToString();
    }
}
