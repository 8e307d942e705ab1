using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Dialog texts may mark a part bold with "&lt;b&gt;...&lt;/b&gt;" (the enlistment salary's label). Our labels take no
/// such markup, so a marked text is drawn as a row of labels, the marked parts in the bold face; the tags
/// themselves are never shown, not even an unmatched one.
/// </summary>
public static class BoldText
{
    const string Open = "<b>";
    const string Close = "</b>";

    /// <summary>The text's parts in order, each plain or bold; one plain part for a text without tags.</summary>
    public static IReadOnlyList<(string Text, bool Bold)> Parse(string text)
    {
        var parts = new List<(string, bool)>();
        var bold = false;
        var at = 0;
        while (at < text.Length)
        {
            var tag = bold ? Close : Open;
            var next = text.IndexOf(tag, at, StringComparison.Ordinal);
            var end = next < 0 ? text.Length : next;
            var piece = text[at..end].Replace(Open, "", StringComparison.Ordinal).Replace(Close, "", StringComparison.Ordinal);
            if (piece.Length > 0) parts.Add((piece, bold));
            if (next < 0) break;
            at = next + tag.Length;
            bold = !bold;
        }
        return parts;
    }

    public static bool IsMarked(string text) => text.Contains(Open, StringComparison.Ordinal) || text.Contains(Close, StringComparison.Ordinal);

    /// <summary>
    /// A row of labels looking like <paramref name="template"/> for a marked text; null for a text without
    /// tags, which the template label shows as it is.
    /// </summary>
    public static Widget? Build(string text, Label? template)
    {
        if (!IsMarked(text)) return null;
        var row = new HorizontalStackPanel { Id = "Text", HorizontalAlignment = template?.HorizontalAlignment ?? HorizontalAlignment.Stretch };
        foreach (var (piece, bold) in Parse(text))
        {
            var font = bold ? Fonts.Bold(Theme.BodySize) : Theme.Body;
            var label = new Label { Text = PlainText.ForLabel(piece), TextColor = template?.TextColor ?? Theme.TextPrimary, VerticalAlignment = VerticalAlignment.Bottom };
            if (font != null) label.Font = font;
            row.Widgets.Add(label);
        }
        return row;
    }
}
