using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Runs the desktop's rewarded video: counts down in game time, reports the end once, and closes the
/// cover when its button is pressed (reporting the close once).
/// </summary>
public sealed class RewardVideoCountdown : Behaviour
{
    readonly RewardVideoOverlay m_Overlay;
    readonly Action m_WatchedToEnd;
    readonly Action m_Closed;
    double m_Remaining;
    bool m_Ended;
    bool m_IsClosed;

    public RewardVideoCountdown(RewardVideoOverlay overlay, double seconds, Action watchedToEnd, Action closed)
    {
        m_Overlay = overlay;
        m_Remaining = Math.Max(0, seconds);
        m_WatchedToEnd = watchedToEnd;
        m_Closed = closed;
    }

    public bool HasEnded => m_Ended;

    public override void Awake()
    {
        m_Overlay.CloseButton.Click += (_, _) => Close();
        ShowRemaining();
    }

    public override void Update(float deltaTime)
    {
        if (m_Ended || m_IsClosed) return;
        m_Remaining -= deltaTime;
        if (m_Remaining > 0)
        {
            ShowRemaining();
            return;
        }
        m_Ended = true;
        m_Overlay.Countdown.Text = L.GetString("奖励已获得");
        m_Overlay.Hint.Text = L.GetString("现在可以关闭视频了");
        m_Overlay.CloseButton.Background = new SolidBrush(new Color(204, 92, 46));
        m_WatchedToEnd();
    }

    void ShowRemaining()
    {
        var seconds = (int)Math.Ceiling(m_Remaining);
        m_Overlay.Countdown.Text = string.Format(CultureInfo.InvariantCulture, L.GetString("{0}秒后获得奖励"), seconds);
    }

    /// <summary>What the close button does: the cover goes, and the video counts as closed.</summary>
    public void Close()
    {
        if (m_IsClosed) return;
        m_IsClosed = true;
        Scene.Destroy(m_Overlay.Root);
        m_Closed();
    }

    public override void OnDestroy()
    {
        // A cover torn down with its scene still closes the video, so the ad layer is never left waiting.
        if (!m_IsClosed)
        {
            m_IsClosed = true;
            m_Closed();
        }
    }
}
