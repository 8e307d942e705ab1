using FontStashSharp.RichText;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Ombrel.Engine;

/// <summary>
/// A label whose wrapped Chinese text breaks its lines by <see cref="LineBreaking"/>: no line starts with
/// "，" or a closing quote, none ends with an opening one. The library's own wrapping cuts a Chinese run
/// wherever the width runs out; here the lines are laid out first and drawn as they were laid. Text holds
/// what was set, untouched. Any other text (not wrapped, no wide characters, or with label commands)
/// is drawn by the label as usual. Templates get it for every label (see <see cref="Templates"/>).
/// </summary>
public class TextLabel : Label
{
    readonly RichTextLayout m_Laid = new() { SupportsCommands = true };
    string? m_LaidText;
    int m_LaidWidth = -1;
    FontStashSharp.SpriteFontBase? m_LaidFont;
    float m_LaidWidest;
    bool m_DrawsLaid;

    /// <summary>The lines as drawn, once laid out; empty while the label draws its text itself.</summary>
    public IReadOnlyList<string> Lines => m_DrawsLaid && m_LaidText != null
        ? m_Laid.Text.Split('\n').Select(l => l.Replace("//", "/", StringComparison.Ordinal)).ToList()
        : Array.Empty<string>();

    bool LaysOut => Wrap && Font != null && LineBreaking.HasWideCharacters(Text) && !HasCommands(Text);

    // "//" is a slash as text; any other "/" starts a command of the label, which the library must read.
    static bool HasCommands(string text) => text.Replace("//", "", StringComparison.Ordinal).Contains('/');

    protected override Point InternalMeasure(Point availableSize)
    {
        if (!LaysOut)
        {
            m_DrawsLaid = false;
            return base.InternalMeasure(availableSize);
        }
        Lay(availableSize.X);
        var size = m_Laid.Measure(null);
        if (size.Y < Font.LineHeight) size.Y = Font.LineHeight;
        // The layout's width is rounded down, while the lines were broken on the font's own widths: asked
        // for less, the label would be arranged narrower than its widest line and break it again ("出|发!").
        size.X = Math.Max(size.X, (int)MathF.Ceiling(m_LaidWidest));
        return size;
    }

    protected override void InternalArrange()
    {
        base.InternalArrange();
        if (LaysOut) Lay(ActualBounds.Width);
        else m_DrawsLaid = false;
    }

    void Lay(int width)
    {
        m_DrawsLaid = true;
        var text = Text;
        if (text == m_LaidText && width == m_LaidWidth && ReferenceEquals(Font, m_LaidFont)) return;
        m_LaidText = text;
        m_LaidWidth = width;
        m_LaidFont = Font;
        var font = Font;
        var lines = LineBreaking.Wrap(text.Replace("//", "/", StringComparison.Ordinal), s => font.MeasureString(s).X, width);
        m_LaidWidest = lines.Count == 0 ? 0f : lines.Max(l => font.MeasureString(l).X);
        m_Laid.Font = font;
        m_Laid.VerticalSpacing = VerticalSpacing;
        m_Laid.Width = null;
        m_Laid.Text = string.Join("\n", lines.Select(l => l.Replace("/", "//", StringComparison.Ordinal)));
    }

    public override void InternalRender(RenderContext context)
    {
        if (!m_DrawsLaid || !LaysOut || Font == null)
        {
            base.InternalRender(context);
            return;
        }
        var color = TextColor;
        var useChunkColor = true;
        if (!Enabled && DisabledTextColor != null)
        {
            color = DisabledTextColor.Value;
            useChunkColor = false;
        }
        else if (IsMouseInside && OverTextColor != null)
        {
            color = OverTextColor.Value;
            useChunkColor = false;
        }
        m_Laid.IgnoreColorCommand = !useChunkColor;
        var bounds = ActualBounds;
        var x = bounds.X;
        if (TextAlign == TextHorizontalAlignment.Center) x += bounds.Width / 2;
        else if (TextAlign == TextHorizontalAlignment.Right) x += bounds.Width;
        context.DrawRichText(m_Laid, new Vector2(x, bounds.Y), color, horizontalAlignment: TextAlign);
    }
}
