using System.Text.RegularExpressions;
using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>
/// How a stored life-log line is shown. Lines are stored as written, titles wrapped in their markup
/// ("&lt;color=#125FC3&gt;&lt;b&gt;...&lt;/b&gt;&lt;/color&gt;") and coloured lines in theirs ("&lt;color=red&gt;...&lt;/color&gt;",
/// the mirrored errors of the log switch); a row shows a title bold in its colour, a coloured line in its
/// colour without the markup, and every line verbatim (names may hold anything, so nothing in a line acts
/// as a label command).
/// </summary>
public readonly record struct LogLine(string Text, bool IsTitle, Color? Color)
{
    public const string TitleFormat = "<color=#125FC3><b>{0}</b></color>";

    static readonly Regex s_Title = new(@"^<color=#(?<rgb>[0-9A-Fa-f]{6})><b>(?<text>.*)</b></color>$", RegexOptions.Singleline | RegexOptions.CultureInvariant);

    static readonly Regex s_Coloured = new(@"^<color=(?:#(?<rgb>[0-9A-Fa-f]{6})|(?<name>[a-z]+))>(?<text>.*)</color>$", RegexOptions.Singleline | RegexOptions.CultureInvariant);

    // The colour names a line may carry; red is the main screen's warning red.
    static Color? Named(string name) => name switch
    {
        "red" => new Color(0xD9, 0x36, 0x36),
        _ => null,
    };

    public static string Title(string text) => Utility.Text.Format(TitleFormat, text);

    public static LogLine Parse(string? stored)
    {
        stored ??= "";
        var match = s_Title.Match(stored);
        if (match.Success) return new LogLine(match.Groups["text"].Value, true, Rgb(match.Groups["rgb"].Value));
        match = s_Coloured.Match(stored);
        if (!match.Success) return new LogLine(stored, false, null);
        if (match.Groups["rgb"].Success) return new LogLine(match.Groups["text"].Value, false, Rgb(match.Groups["rgb"].Value));
        return Named(match.Groups["name"].Value) is { } named
            ? new LogLine(match.Groups["text"].Value, false, named)
            : new LogLine(stored, false, null);
    }

    static Color Rgb(string hex)
    {
        var rgb = Convert.ToInt32(hex, 16);
        return new Color((rgb >> 16) & 0xFF, (rgb >> 8) & 0xFF, rgb & 0xFF);
    }

    /// <summary>The text for a label: shown exactly as stored, label commands included.</summary>
    public string ForLabel => PlainText.ForLabel(Text);
}
