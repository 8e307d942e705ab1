using Myra.Graphics2D.UI;
using Ombrel.Engine;
using RowBox = Myra.Graphics2D.UI.Panel;

namespace Ombrel;

/// <summary>
/// The life log: every outcome of the life appends a line. The lines live in <see cref="UserInfo.Records"/>
/// (saved with it, the only saved form of the log); the main screen mirrors them as rows of its scroll view,
/// drawn by the frame's redraw (<see cref="DrawRows"/>): new lines add rows, a replaced log (a new life, a
/// rebirth, a restored year) is drawn again whole. Only the rows near the view draw their text
/// (<see cref="Update"/>). Without a view (a headless game) only the lines are kept.
/// </summary>
public sealed partial class HistoryRecord : MonoSingleton<HistoryRecord>
{
    ScrollViewer? m_Scroll;
    VerticalStackPanel? m_Content;

    // The lines the rows show: which list, and how many of its lines.
    List<string>? m_DrawnLines;
    int m_DrawnCount;

    // What the rows near the view were last worked out for: the scroll place, the view's height, the rows.
    (int Scroll, int View, int Rows) m_Windowed = (-1, -1, -1);

    // The people's own lines and, while the settings' log switch mirrors them, the game's errors.
    public override void Awake()
    {
        PersonLog.Sink = Append;
        LogHelper.LifeLog = Append;
    }

    /// <summary>Binds the main screen's log view (the scroll view and the stack that holds the rows).</summary>
    public void Attach(ScrollViewer scroll, VerticalStackPanel content)
    {
        m_Scroll = scroll;
        m_Content = content;
        m_DrawnLines = null;
        m_DrawnCount = 0;
    }

    /// <summary>The rows of the log, oldest first, whether scrolled into view or not (empty without a view).</summary>
    public IReadOnlyList<Label> Rows => m_Content?.Widgets.OfType<RowBox>().Select(LabelOf).ToList() ?? new List<Label>();

    /// <summary>The rows whose text is drawn now: those in or near the scrolled view.</summary>
    public IReadOnlyList<Label> DrawnRows => Rows.Where(r => r.Visible).ToList();

    static Label LabelOf(RowBox row) => (Label)row.Widgets[0];

    /// <summary>
    /// Only the rows in or near the view draw their text: a long life has a thousand lines, and drawing,
    /// laying out and comparing them all made every frame of the main screen slow. Each row is a box
    /// holding its label; once laid out the box keeps its height, so a row out of view hides its label
    /// and still takes its place, and the scroll bar and the scrolling stay as they were.
    /// </summary>
    public override void Update(float deltaTime)
    {
        if (m_Scroll == null || m_Content == null || m_Content.Widgets.Count == 0) return;
        var view = m_Scroll.ActualBounds.Height;
        if (view <= 0) return;
        var windowed = (m_Scroll.ScrollPosition.Y, view, m_Content.Widgets.Count);
        if (windowed == m_Windowed) return;
        // A screen of rows above and below stays drawn, so a wheel turn never shows an empty row.
        var top = m_Scroll.ScrollPosition.Y - view;
        var bottom = m_Scroll.ScrollPosition.Y + 2 * view;
        // The rows stand one under the other: each one's place is the heights above it.
        var y = 0;
        foreach (var widget in m_Content.Widgets)
        {
            if (widget is not RowBox row) continue;
            var label = LabelOf(row);
            if (row.Height == null)
            {
                // Not laid out yet: it draws until its height is known, and the rows under it wait for it.
                if (row.Bounds.Height <= 0 || !label.Visible)
                {
                    m_Windowed = (-1, -1, -1);
                    return;
                }
                row.Height = row.Bounds.Height;
            }
            var near = y + row.Height.Value >= top && y <= bottom;
            if (label.Visible != near) label.Visible = near;
            y += row.Height.Value + m_Content.Spacing;
        }
        m_Windowed = windowed;
    }

    public void Append(string str)
    {
        var info = UserInfo.Instance;
        (info.Records ??= new List<string>()).Add(str);
    }

    /// <summary>Fills an already translated format, then appends it.</summary>
    public void Append(string format, params object?[] args) => Append(Utility.Text.Format(format, args));

    public void AppendTitle(string str) => Append(LogLine.Title(str));

    /// <summary>One line of <paramref name="lineNum"/> - 1 line breaks: 2 gives one empty line of double height.</summary>
    public void AppendLine(int lineNum) => Append(new string('\n', System.Math.Max(0, lineNum - 1)));

    /// <summary>
    /// Brings the rows up to the player's lines: the new lines' rows, scrolled to the newest; every row again
    /// when the log was replaced or shortened. Nothing when nothing changed.
    /// </summary>
    public void DrawRows()
    {
        if (m_Content == null) return;
        var lines = UserInfo.HasInstance ? UserInfo.Instance.Records : null;
        if (lines == null || !ReferenceEquals(lines, m_DrawnLines) || lines.Count < m_DrawnCount)
        {
            m_Content.Widgets.Clear();
            m_DrawnLines = lines;
            m_DrawnCount = 0;
        }
        if (lines == null || lines.Count == m_DrawnCount) return;
        for (var i = m_DrawnCount; i < lines.Count; i++)
            m_Content.Widgets.Add(new RowBox { HorizontalAlignment = HorizontalAlignment.Stretch, Widgets = { MakeRow(LogLine.Parse(lines[i])) } });
        m_DrawnCount = lines.Count;
        m_Windowed = (-1, -1, -1);
        ResetPosY();
    }

    /// <summary>Scrolls to the newest line.</summary>
    public void ResetPosY()
    {
        if (m_Scroll == null) return;
        m_Scroll.ScrollPosition = new Microsoft.Xna.Framework.Point(0, m_Scroll.ScrollMaximum.Y);
        // The new row is measured in the next layout: scroll again once it has been.
        Routines.StopAll(nameof(HistoryRecord));
        Routines.Start(ScrollToEndAfterLayout(), nameof(HistoryRecord));
    }

    // Rows are measured over the next layouts (a reopened life lays out its whole log, wrapped lines and
    // all): the view follows the end until its length has held for two frames.
    System.Collections.IEnumerator ScrollToEndAfterLayout()
    {
        var last = -1;
        var held = 0;
        for (var frame = 0; frame < 60 && held < 2; frame++)
        {
            yield return null;
            if (m_Scroll == null) yield break;
            var end = m_Scroll.ScrollMaximum.Y;
            m_Scroll.ScrollPosition = new Microsoft.Xna.Framework.Point(0, end);
            held = end == last ? held + 1 : 0;
            last = end;
        }
    }

    /// <summary>The row of one stored line: a title bold in its colour, any other line verbatim in the body face.</summary>
    public static Label MakeRow(string stored) => MakeRow(LogLine.Parse(stored));

    static Label MakeRow(LogLine line) => new TextLabel
    {
        Text = line.ForLabel,
        Wrap = true,
        HorizontalAlignment = HorizontalAlignment.Stretch,
        Font = line.IsTitle ? Fonts.Bold(Theme.BodySize) : Fonts.Regular(Theme.SmallSize + 2),
        TextColor = line.Color ?? Palette.Get("TextBody"),
    };

    public override void OnDestroy()
    {
        base.OnDestroy();
        Routines.StopAll(nameof(HistoryRecord));
        if (PersonLog.Sink == (Action<string>)Append) PersonLog.Sink = null;
        if (LogHelper.LifeLog == (Action<string>)Append) LogHelper.LifeLog = null;
    }
}
