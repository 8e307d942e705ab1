using System.Text;

namespace Ombrel.Engine;

/// <summary>
/// Where a wrapped text may go to a new line. Chinese runs may break between any two characters, except
/// that a line never starts with a closing mark ("，", "。", "、", a closing quote or bracket...) and never
/// ends with an opening one: such a mark stays with its neighbour, and the pair moves down together.
/// Latin words and numbers ("¥64,010") are never cut unless one alone is wider than the line; spaces are
/// break points and are dropped at a break.
/// </summary>
public static class LineBreaking
{
    /// <summary>Marks that may not start a line.</summary>
    public const string NoLineStart = "，。、；：！？）】》」』〕〉”’…·%,.;:!?)]}";

    /// <summary>Marks that may not end a line.</summary>
    public const string NoLineEnd = "“‘「『（【《〔〈([{";

    /// <summary>
    /// The lines of <paramref name="text"/> no wider than <paramref name="width"/> as
    /// <paramref name="measure"/> tells widths; "\n" always starts a new line.
    /// </summary>
    public static List<string> Wrap(string text, Func<string, float> measure, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n')) WrapParagraph(paragraph, measure, width, lines);
        return lines;
    }

    /// <summary>Whether a text has Chinese (or other wide) characters, whose breaks the rules above decide.</summary>
    public static bool HasWideCharacters(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        foreach (var c in text)
            if (IsWide(c)) return true;
        return false;
    }

    static bool IsWide(char c) => c >= '\u2E80' && c <= '\u9FFF' || c >= '\uF900' && c <= '\uFAFF' || c >= '\uFE30' && c <= '\uFE4F' || c >= '\uFF00' && c <= '\uFFEF' || c is '“' or '”' or '‘' or '’' or '…';

    // One piece that stays whole on a line: a Latin word or number, or one wide character, with the marks
    // glued to it. Space tells whether a space stood before it.
    readonly record struct Piece(string Text, bool Space);

    static List<Piece> Pieces(string paragraph)
    {
        // Units: each wide character alone, each run of other non-space characters together.
        var units = new List<(string Text, bool Space)>();
        var space = false;
        for (var i = 0; i < paragraph.Length;)
        {
            var c = paragraph[i];
            if (c == ' ') { space = true; i++; continue; }
            int end;
            if (IsWide(c) || NoLineStart.Contains(c) || NoLineEnd.Contains(c)) end = i + (char.IsHighSurrogate(c) && i + 1 < paragraph.Length ? 2 : 1);
            else
            {
                end = i;
                while (end < paragraph.Length && paragraph[end] != ' ' && !IsWide(paragraph[end]) && !NoLineEnd.Contains(paragraph[end])) end++;
                if (end == i) end = i + 1;
            }
            units.Add((paragraph[i..end], space));
            space = false;
            i = end;
        }

        // Glue: a closing mark to what stands before it, an opening mark to what follows it.
        var pieces = new List<Piece>();
        var glueNext = false;
        foreach (var (unit, spaced) in units)
        {
            var glue = pieces.Count > 0 && !spaced && (glueNext || NoLineStart.Contains(unit[0]));
            if (glue) pieces[^1] = pieces[^1] with { Text = pieces[^1].Text + unit };
            else pieces.Add(new Piece(unit, spaced));
            glueNext = NoLineEnd.Contains(unit[^1]);
        }
        return pieces;
    }

    static void WrapParagraph(string paragraph, Func<string, float> measure, float width, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var piece in Pieces(paragraph))
        {
            var joined = line.Length == 0 ? piece.Text : line + (piece.Space ? " " : "") + piece.Text;
            if (line.Length == 0 || measure(joined) <= width)
            {
                line.Clear().Append(joined);
                if (measure(piece.Text) > width) SplitLong(line, measure, width, lines);
                continue;
            }
            lines.Add(line.ToString());
            line.Clear().Append(piece.Text);
            if (measure(piece.Text) > width) SplitLong(line, measure, width, lines);
        }
        lines.Add(line.ToString());
    }

    // A line ending in a piece wider than the whole line: cut it where it overflows, as a last resort.
    static void SplitLong(StringBuilder line, Func<string, float> measure, float width, List<string> lines)
    {
        var text = line.ToString();
        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && char.IsLowSurrogate(text[i])) continue;
            if (i - start > 1 && measure(text[start..i]) > width)
            {
                var cut = char.IsLowSurrogate(text[i - 1]) ? i - 2 : i - 1;
                // Even a forced cut keeps a closing mark off the next line's start and an opening one off this line's end.
                while (cut - 1 > start && (NoLineStart.Contains(text[cut]) || NoLineEnd.Contains(text[cut - 1]))) cut--;
                if (cut <= start) cut = i;
                lines.Add(text[start..cut]);
                start = cut;
            }
        }
        line.Clear().Append(text[start..]);
    }
}
