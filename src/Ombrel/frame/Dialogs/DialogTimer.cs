using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel;

/// <summary>
/// Shows a timer row's seconds left, and its fill when the row has a full length. The countdown itself
/// runs on the row, in the dialog queue's frame (<see cref="DialogRow.CountDown"/>), or in its owner's
/// when the row does not count itself, so it is the same with or without a window.
/// </summary>
public sealed class DialogTimer : Behaviour
{
    readonly DialogRow m_Row;
    readonly Label? m_Label;
    readonly FillImage? m_Fill;

    public DialogTimer(DialogRow row, Label? label, FillImage? fill = null)
    {
        m_Row = row;
        m_Label = label;
        m_Fill = fill;
        Show();
    }

    public override void Update(float deltaTime) => Show();

    void Show()
    {
        var left = Math.Max(0f, m_Row.Seconds);
        if (m_Label != null) m_Label.Text = TextOf(left, m_Row.Decimals);
        if (m_Fill == null) return;
        // The fill sits on its track: both show only for a row with a full length.
        var holder = m_Fill.Parent ?? m_Fill;
        holder.Visible = m_Row.TotalSeconds > 0f;
        if (m_Row.TotalSeconds > 0f) m_Fill.FillAmount = left / m_Row.TotalSeconds;
    }

    /// <summary>The seconds as the row shows them: rounded up to whole ones, or with the decimals asked.</summary>
    public static string TextOf(float seconds, int decimals) => decimals <= 0
        ? ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture)
        : seconds.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
