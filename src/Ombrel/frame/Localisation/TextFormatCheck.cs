using System.Globalization;

namespace Ombrel;

/// <summary>Finds what would make a composite format text ("{0}岁") fail when it is filled in.</summary>
public static class TextFormatCheck
{
    /// <summary>
    /// A description of the first problem, or null when the text formats with that many values. Whatever
    /// the description pass lets through is finally tried with <see cref="string.Format(IFormatProvider, string, object[])"/>
    /// itself, so that no text the game would fail to fill passes the check.
    /// </summary>
    public static string? Find(string text, int argumentCount)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '}')
            {
                if (i + 1 < text.Length && text[i + 1] == '}') { i++; continue; }
                return "a lone \"}\"";
            }
            if (c != '{') continue;
            if (i + 1 < text.Length && text[i + 1] == '{') { i++; continue; }
            var end = text.IndexOf('}', i + 1);
            if (end < 0) return "a lone \"{\"";
            var inside = text.Substring(i + 1, end - i - 1);
            var indexText = inside.Split(',', ':')[0];
            if (indexText.Length == 0 || !indexText.All(char.IsAsciiDigit) ||
                !int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                return "a placeholder \"{" + Visible(inside) + "}\" without a number";
            if (index >= argumentCount)
                return argumentCount == 0
                    ? "a placeholder {" + index + "} where nothing is filled in"
                    : "a placeholder {" + index + "} beyond the " + argumentCount + " values filled in";
            i = end;
        }
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object?>("", argumentCount).ToArray());
        }
        catch (FormatException)
        {
            return "a placeholder that cannot be filled in";
        }
        return null;
    }

    /// <summary>Control characters written as \uXXXX so a report line shows them.</summary>
    static string Visible(string text) =>
        string.Concat(text.Select(c => char.IsControl(c) ? "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture) : c.ToString()));
}
