using System.Globalization;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The desktop's rewarded video (template "UI/RewardVideoOverlay"): a dimmed cover that takes every click,
/// with a card that counts down in game time. The end is reported once; the close button removes the
/// cover and reports the close once.
/// </summary>
public sealed class RewardVideoOverlay : Behaviour
{
    public const string Template = "UI/RewardVideoOverlay";
    public const string RootId = "RewardVideoOverlay";

    readonly Action m_WatchedToEnd;
    readonly Action m_Closed;
    double m_Remaining;
    bool m_Ended;
    bool m_IsClosed;
    Label m_Countdown = null!;
    Label m_Hint = null!;
    Button m_CloseButton = null!;

    public RewardVideoOverlay(double seconds, Action watchedToEnd, Action closed)
    {
        m_Remaining = Math.Max(0, seconds);
        m_WatchedToEnd = watchedToEnd;
        m_Closed = closed;
    }

    public bool HasEnded => m_Ended;

    public override void Awake()
    {
        m_Countdown = Bind<Label>("Card/Countdown");
        m_Hint = Bind<Label>("Card/Hint");
        m_CloseButton = Bind<Button>("Card/CloseButton");
        Clicks.Bind(m_CloseButton, Close);
        Refresh();
    }

    public override void Update(float deltaTime)
    {
        if (m_Ended || m_IsClosed) return;
        m_Remaining -= deltaTime;
        m_Ended = m_Remaining <= 0;
        Refresh();
        if (m_Ended) m_WatchedToEnd();
    }

    /// <summary>Draws the countdown, or the earned reward once the video has run to its end.</summary>
    public void Refresh()
    {
        m_Countdown.Text = m_Ended
            ? L.GetString("奖励已获得")
            : string.Format(CultureInfo.InvariantCulture, L.GetString("{0}秒后获得奖励"), (int)Math.Ceiling(m_Remaining));
        m_Hint.Text = m_Ended ? L.GetString("现在可以关闭视频了") : L.GetString("看完视频即可获得奖励，提前关闭将没有奖励");
        m_CloseButton.Background = new SolidBrush(Palette.Get(m_Ended ? "VideoButtonReady" : "VideoButton"));
    }

    /// <summary>What the close button does: the cover goes, and the video counts as closed.</summary>
    public void Close()
    {
        if (m_IsClosed) return;
        m_IsClosed = true;
        Scene.Destroy(Widget);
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
