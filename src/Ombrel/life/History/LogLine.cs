using System.Text.RegularExpressions;
using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>
/// How a stored life-log line is shown. Lines are stored as written, titles wrapped in their markup
/// ("&lt;color=#125FC3&gt;&lt;b&gt;...&lt;/b&gt;&lt;/color&gt;"); a row shows a title bold in its colour and every line
/// verbatim (names may hold anything, so nothing in a line acts as a label command).
/// </summary>
public readonly record struct LogLine(string Text, bool IsTitle, Color? Color)
{
    public const string TitleFormat = "<color=#125FC3><b>{0}</b></color>";

    static readonly Regex s_Title = new(@"^<color=#(?<rgb>[0-9A-Fa-f]{6})><b>(?<text>.*)</b></color>$", RegexOptions.Singleline | RegexOptions.CultureInvariant);

    public static string Title(string text) => Utility.Text.Format(TitleFormat, text);

    public static LogLine Parse(string? stored)
    {
        stored ??= "";
        var match = s_Title.Match(stored);
        if (!match.Success) return new LogLine(stored, false, null);
        var rgb = Convert.ToInt32(match.Groups["rgb"].Value, 16);
        return new LogLine(match.Groups["text"].Value, true, new Color((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF));
    }

    /// <summary>The text for a label: shown exactly as stored, label commands included.</summary>
    public string ForLabel => PlainText.ForLabel(Text);
}
