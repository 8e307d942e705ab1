using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Shows a timer row's whole seconds left. The countdown itself runs on the row, in the dialog queue's
/// frame (<see cref="DialogRow.CountDown"/>), so it is the same with or without a window.
/// </summary>
public sealed class DialogTimer : Behaviour
{
    readonly DialogRow m_Row;
    readonly Label? m_Label;

    public DialogTimer(DialogRow row, Label? label)
    {
        m_Row = row;
        m_Label = label;
        Show();
    }

    public override void Update(float deltaTime) => Show();

    void Show()
    {
        if (m_Label != null) m_Label.Text = ((int)MathF.Ceiling(Math.Max(0f, m_Row.Seconds))).ToString(CultureInfo.InvariantCulture);
    }
}
