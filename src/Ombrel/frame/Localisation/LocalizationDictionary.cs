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
    /// Reads dictionary text. A line is taken only when it splits at "=" into exactly two parts and the
    /// left part (blanks around it aside) has the form of a key; of a key that repeats, the first line
    /// counts. Lines end at a line feed, a carriage return or both, so files written on any system read
    /// alike. Every other line that is not blank is passed to <paramref name="skipped"/> with its number.
    /// </summary>
    public static Dictionary<string, string> Parse(string text, Action<int, string>? skipped = null)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split(s_LineEnds, StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var parts = line.Split('=');
            var key = parts[0].Trim(s_Blanks);
            if (parts.Length == 2 && IsKey(key)) entries.TryAdd(key, parts[1]);
            else if (line.Trim(s_Blanks).Length > 0) skipped?.Invoke(i + 1, line);
        }
        return entries;
    }

    static readonly string[] s_LineEnds = { "\r\n", "\n", "\r" };
    static readonly char[] s_Blanks = { ' ', '\t', '\uFEFF', '\0' };

    /// <summary>
    /// The text of a dictionary file: UTF-8, or UTF-16 of either byte order, with or without a byte
    /// order mark (an editor may save either); a file without a mark is taken as UTF-16 when most of its
    /// even or odd bytes are zero, as they are in UTF-16 of keys and Latin text.
    /// </summary>
    public static string Decode(byte[] bytes)
    {
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) return Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        if (bytes.Length >= 2 && bytes[0] == 0xFF && bytes[1] == 0xFE) return Encoding.Unicode.GetString(bytes, 2, bytes.Length - 2);
        if (bytes.Length >= 2 && bytes[0] == 0xFE && bytes[1] == 0xFF) return Encoding.BigEndianUnicode.GetString(bytes, 2, bytes.Length - 2);
        int evenZeros = 0, oddZeros = 0;
        for (var i = 0; i + 1 < bytes.Length; i += 2)
        {
            if (bytes[i] == 0) evenZeros++;
            if (bytes[i + 1] == 0) oddZeros++;
        }
        var pairs = bytes.Length / 2;
        if (pairs > 0 && oddZeros * 2 > pairs && evenZeros * 8 < pairs) return Encoding.Unicode.GetString(bytes);
        if (pairs > 0 && evenZeros * 2 > pairs && oddZeros * 8 < pairs) return Encoding.BigEndianUnicode.GetString(bytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Whether a translation can be stored in a dictionary line: a "=" would make the line unreadable
    /// and a line break would cut it.
    /// </summary>
    public static bool CanStore(string translation) =>
        translation.IndexOf('=') < 0 && translation.IndexOf('\n') < 0 && translation.IndexOf('\r') < 0;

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
