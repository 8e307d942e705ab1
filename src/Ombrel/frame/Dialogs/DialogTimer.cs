using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>The countdown of a timer row: shows the whole seconds left and runs the row's time-up action once.</summary>
public sealed class DialogTimer : Behaviour
{
    readonly DialogRow m_Row;
    readonly Label? m_Label;
    float m_Left;
    bool m_Done;

    public DialogTimer(DialogRow row, Label? label)
    {
        m_Row = row;
        m_Label = label;
        m_Left = Math.Max(0f, row.Seconds);
        Show();
    }

    public override void Update(float deltaTime)
    {
        if (m_Done) return;
        m_Left = Math.Max(0f, m_Left - deltaTime);
        m_Row.Seconds = m_Left;
        Show();
        if (m_Left > 0f) return;
        m_Done = true;
        try { m_Row.OnTimeUp?.Invoke(); }
        catch (Exception e) { Logger.Exception(e, "Timer row failed"); }
    }

    void Show()
    {
        if (m_Label != null) m_Label.Text = ((int)MathF.Ceiling(m_Left)).ToString(CultureInfo.InvariantCulture);
    }
}
