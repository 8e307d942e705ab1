using System.Diagnostics;

namespace Ombrel.Simulate;

/// <summary>
/// A one-line bar of lives done, redrawn in place; it appears only once a run has taken a second, so short
/// runs and scripts that read stderr see nothing of it.
/// </summary>
public sealed class ProgressBar
{
    const int Width = 40;
    static readonly TimeSpan s_Delay = TimeSpan.FromSeconds(1);
    static readonly TimeSpan s_Redraw = TimeSpan.FromMilliseconds(100);

    readonly TextWriter m_Out;
    readonly bool m_Enabled;
    readonly Stopwatch m_Clock = Stopwatch.StartNew();
    TimeSpan m_LastDrawn = TimeSpan.Zero;
    bool m_Drawn;

    public ProgressBar(TextWriter output, bool enabled)
    {
        m_Out = output;
        m_Enabled = enabled;
    }

    /// <summary>Lives done of all; called from any thread.</summary>
    public void Report(int done, int all)
    {
        lock (m_Out) Draw(done, all);
    }

    void Draw(int done, int all)
    {
        var now = m_Clock.Elapsed;
        if (!m_Enabled || now < s_Delay || (now - m_LastDrawn < s_Redraw && done < all)) return;
        m_LastDrawn = now;
        var filled = all == 0 ? Width : (int)((long)done * Width / all);
        m_Out.Write("\r[" + new string('#', filled) + new string('.', Width - filled) + "] " + done + "/" + all + " lives, " +
                    now.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s ");
        m_Drawn = true;
    }

    /// <summary>Ends the bar's line, when one was drawn.</summary>
    public void Finish()
    {
        if (m_Drawn) m_Out.WriteLine();
    }
}
