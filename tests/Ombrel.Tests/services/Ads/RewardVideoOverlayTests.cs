/*
 * Plays a reward video in the game's own window and checks that it pays when watched to the end
 * and not when closed early. The constructor prepares a ready video, the facade opens the overlay,
 * and the tests step frames until it appears, ends or goes away. Reports cross from the SDK's
 * thread to the main thread, so a result is read only after enough frames have run.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Services.Ads;

[Collection("Screen")]
public sealed class RewardVideoOverlayTests : ScreenTest
{
    public RewardVideoOverlayTests(GameHostFixture game) : base(game)
    {
        m_Game.UseReadyRewardVideo();
    }

    static string VideoId => AdConfig.Instance(MarketPlatform.None).RewardVideoId;

    public override void Dispose()
    {
        // The facade is dropped while the screen still stands, and only then does the base class
        // clean up.
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Searches the tree on every read, so it can serve as a wait condition: null before the
    /// overlay opens and again after it has closed.
    /// </summary>
    Widget? Overlay => m_Game.Find("Overlays/" + RewardVideoOverlay.RootId);

    [WindowFact]
    public void WatchedToTheEndTheRewardRunsOnceOnTheMainThread()
    {
        // A button under the cover must not take the clicks meant for the video.
        var below = new Button { Id = "Below", Width = 400, Height = 400, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
        int belowClicks = 0;
        below.Click += (_, _) => belowClicks++;
        // Added before the video starts, so that the overlay opens over a button that is already
        // there.
        Scene.AddChild(m_Game.Find("Windows")!, below);

        var mainThread = Environment.CurrentManagedThreadId;
        var paidOn = new List<int>();
        Advertisement.Instance.ShowRewardVideo(() => paidOn.Add(Environment.CurrentManagedThreadId));
        Assert.True(m_Game.StepUntil(() => Overlay != null));
        m_Game.Step(2);
        var countdown = Assert.IsAssignableFrom<Label>(m_Game.Find("Overlays/RewardVideoOverlay/Countdown"));
        // The expected text is built from the same localised pattern with the number 1, so the
        // check must come while one second is still left to run.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, L.GetString("{0}秒后获得奖励"), 1), countdown.Text);
        m_Game.Screenshot("reward-video-overlay");
        // The click goes to the title, a part of the overlay that is no button. If the cover let
        // clicks through, the button below would count it.
        m_Game.Host.Click(m_Game.Find("Overlays/RewardVideoOverlay/Title")!);
        Assert.Equal(0, belowClicks);

        // The reward is paid when the video ends, before the close button is clicked; the count is
        // checked again after closing to catch a second payment.
        Assert.True(m_Game.StepUntil(() => paidOn.Count > 0));
        Assert.Equal(L.GetString("奖励已获得"), countdown.Text);
        m_Game.Screenshot("reward-video-overlay-ended");
        m_Game.Host.Click(m_Game.Find("Overlays/RewardVideoOverlay/CloseButton")!);
        Assert.True(m_Game.StepUntil(() => Overlay == null));
        // Ten more frames give a repeated payment the chance to arrive before the list is
        // compared.
        m_Game.Step(10);
        Assert.Equal(new[] { mainThread }, paidOn);
    }

    [WindowFact]
    public void ClosedEarlyTheRewardDoesNotRun()
    {
        int paid = 0;
        Advertisement.Instance.ShowRewardVideo(() => paid++);
        Assert.True(m_Game.StepUntil(() => Overlay != null));
        // Only one frame passes before the close button is clicked, so the countdown is still
        // running.
        m_Game.Step();
        m_Game.Host.Click(m_Game.Find("Overlays/RewardVideoOverlay/CloseButton")!);
        Assert.True(m_Game.StepUntil(() => Overlay == null));
        // The close is handled to its end once the preload it starts has landed and the SDK's thread, which
        // reports in order, and the main thread have delivered all they hold.
        var sdk = (SimulatedAdSdk)((AdSdkPlatform)Advertisement.Instance.AdsPlatform!).Sdk;
        Assert.True(m_Game.StepUntil(() => sdk.IsRewardedVideoReady(VideoId)));
        using var drained = new ManualResetEventSlim();
        // The question joins the SDK's queue behind the earlier reports, so its answer shows that
        // they have run. The main thread's queue must be empty as well, since a wrong payment
        // would be waiting there.
        sdk.GetUserLocation(_ => drained.Set());
        Assert.True(m_Game.StepUntil(() => drained.IsSet && MainThread.PendingCount == 0));
        Assert.Equal(0, paid);
    }
}
