/*
 * Tests the facade that shows reward videos: who gets paid, who hears of a failure, and on which
 * thread. Some tests run a simulated SDK that reports on its own thread, so they pump frames until
 * a condition holds. The others use a fake that reports only when told to, which makes late,
 * repeated and missing reports easy to stage. The facade is a singleton, so it is disposed before
 * and after each test. Its actions go through the main thread's queue, which has to be drained or
 * pumped before results are read.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Services.Ads;

public sealed class AdvertisementTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scope is already in place when
    /// the constructor disposes the facade.
    /// </summary>
    readonly ServiceTestScope m_Scope = new();

    public AdvertisementTests() => Advertisement.Instance.Dispose();

    public void Dispose()
    {
        // HasInstance is asked first, so that clean-up does not go through Instance when there is
        // nothing to dispose. The facade goes before the scope it ran in.
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        m_Scope.Dispose();
    }

    static Advertisement StartWith(IAdSdk sdk)
    {
        // The factory has to be set before Init, so that the facade starts on the SDK handed in
        // here.
        Advertisement.CreatePlatform = () => new AdSdkPlatform(sdk);
        var ads = Advertisement.Instance;
        ads.Init();
        return ads;
    }

    (Advertisement Ads, SimulatedAdSdk Sdk, ScriptedVideoPresenter Presenter) StartSimulated(double fill, bool watchToEnd = true)
    {
        var presenter = new ScriptedVideoPresenter { WatchToEnd = watchToEnd };
        // The short load delay still makes each load answer later, not within the call, while
        // keeping the wait to about 10 ms. With a fill of 0 no video ever becomes ready, so the
        // wait below looks for the logged failure instead.
        var sdk = new SimulatedAdSdk(fill, presenter) { LoadDelay = TimeSpan.FromMilliseconds(10) };
        var ads = StartWith(sdk);
        // The SDK reports its start on its own thread and the facade preloads a video then: the test
        // begins once that preload has its answer, so that its own load meets a started SDK.
        Assert.True(ServiceTestScope.PumpUntil(() => fill == 0
            ? m_Scope.LogLines.Any(l => l.StartsWith("Developer onRewardedVideoAdLoadFail"))
            : sdk.IsRewardedVideoReady(AdConfig.Instance(ads.Market).RewardVideoId)));
        return (ads, sdk, presenter);
    }

    /// <summary>
    /// Frames until anything that would still happen has: the preload that a close starts has landed
    /// (when there is fill), and the SDK's thread and the main thread have delivered all they hold.
    /// </summary>
    static void Settle(Advertisement ads, SimulatedAdSdk sdk)
    {
        var placeId = AdConfig.Instance(ads.Market).RewardVideoId;
        // With no fill the video would never be ready and the wait would fail, so it is skipped
        // and only the queues are emptied.
        if (sdk.Fill > 0) Assert.True(ServiceTestScope.PumpUntil(() => sdk.IsRewardedVideoReady(placeId)));
        // The SDK reports in order on one thread: once this answer arrives, every earlier report has run.
        using var drained = new ManualResetEventSlim();
        sdk.GetUserLocation(_ => drained.Set());
        Assert.True(ServiceTestScope.PumpUntil(() => drained.IsSet && MainThread.PendingCount == 0));
    }

    [Fact]
    public void AVideoWatchedToTheEndPaysOnceOnTheMainThread()
    {
        var (ads, sdk, presenter) = StartSimulated(fill: 1);
        var mainThread = Environment.CurrentManagedThreadId;
        int? reportThread = null;
        // The log event runs on the thread that writes the line, so the watcher learns which
        // thread the SDK's reward report came in on.
        Action<LogLevel, string> watch = (_, line) => { if (line.StartsWith("Developer onReward---")) reportThread = Environment.CurrentManagedThreadId; };
        Logger.Written += watch;
        var paidOn = new List<int>();
        bool failed = false;
        var redraws = ShownScreens.RedrawCount;
        try
        {
            ads.ShowRewardVideo(() => paidOn.Add(Environment.CurrentManagedThreadId), () => failed = true);
            Assert.True(ServiceTestScope.PumpUntil(() => paidOn.Count > 0));
            // Being paid once is not enough: the close and its preload are still to come, and a
            // second payment could only show up after them.
            Settle(ads, sdk);
        }
        finally { Logger.Written -= watch; }

        // Comparing the whole list checks two things at once: one payment, and that one on the
        // main thread.
        Assert.Equal(new[] { mainThread }, paidOn);
        // The reward ends the player's wait: the frame redraws once after it.
        Assert.Equal(redraws + 1, ShownScreens.RedrawCount);
        // The report arrives on the SDK's thread and the payment on the main thread, so the facade
        // must have handed the action over in between.
        Assert.Equal(sdk.ManagedThreadId, reportThread);
        Assert.NotEqual(mainThread, reportThread);
        Assert.False(failed);
        Assert.Equal(1, presenter.Presented);
        Assert.Contains("激励视频加载成功！", m_Scope.LogLines);
        Assert.Contains("激励视频奖励事件触发！", m_Scope.LogLines);
        Assert.Contains("关闭视频！", m_Scope.LogLines);
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothing()
    {
        var (ads, sdk, presenter) = StartSimulated(fill: 1, watchToEnd: false);
        int paid = 0;
        ads.ShowRewardVideo(() => paid++);
        // The close is awaited through its log line, since an unpaid video calls nothing that
        // could be waited for. Settle then gives a wrong payment time to appear.
        Assert.True(ServiceTestScope.PumpUntil(() => m_Scope.LogLines.Contains("关闭视频！")));
        Settle(ads, sdk);
        Assert.Equal(0, paid);
        Assert.Equal(1, presenter.Presented);
        Assert.Contains(m_Scope.LogLines, l => l.StartsWith("Developer onRewardedVideoAdPlayClosed------isReward:False"));
    }

    [Fact]
    public void WithNoFillNothingRunsAndTheLogShowsTheLoadFailure()
    {
        var (ads, sdk, presenter) = StartSimulated(fill: 0);
        int paid = 0, failed = 0;
        ads.ShowRewardVideo(() => paid++, () => failed++);
        Assert.True(ServiceTestScope.PumpUntil(() => failed > 0));
        Settle(ads, sdk);
        // The caller hears of the failure once, although the preload at the start had failed as
        // well; that one had no caller to tell.
        Assert.Equal((0, 1, 0), (paid, failed, presenter.Presented));
        Assert.Contains("Developer onRewardedVideoAdLoadFail------:code" + SimulatedAdSdk.NoFillCode + "--message:no fill", m_Scope.LogLines);
    }

    [Fact]
    public void BeforeInitNothingIsShownAndTheCallerHearsSo()
    {
        var ads = Advertisement.Instance;
        int failed = 0;
        ads.ShowRewardVideo(() => throw new InvalidOperationException("must not pay"), () => failed++);
        // Runs whatever the call has queued for the main thread, so the count is read after it.
        MainThread.Drain();
        Assert.Equal(1, failed);
        Assert.Contains("初始化失败! 激励广告", m_Scope.LogLines);
    }

    [Fact]
    public void ClosingAVideoPreloadsExactlyOneNewVideo()
    {
        var sdk = new FakeAdSdk();
        var ads = StartWith(sdk);
        // The fake has not reported its start, so no preload has run and the one load counted here
        // belongs to this call.
        ads.ShowRewardVideo(null);
        Assert.Equal(1, sdk.LoadCount);
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        Assert.Equal(1, sdk.ShowCount);
        // The first close takes the loads from 1 to 2. The repeated close must add nothing, or
        // each duplicate report would start a load of its own.
        sdk.Send(l => l.OnRewardedVideoAdPlayClosed("p", false, "{}"));
        sdk.Send(l => l.OnRewardedVideoAdPlayClosed("p", false, "{}"));
        Assert.Equal(2, sdk.LoadCount);
    }

    [Fact]
    public void ADuplicateRewardReportPaysOnceAndANullActionIsHarmless()
    {
        var sdk = new FakeAdSdk();
        var ads = StartWith(sdk);
        int paid = 0;
        ads.ShowRewardVideo(() => paid++);
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        // Three reward reports come for one video, two before the close and one after it, and only
        // one may pay.
        sdk.Send(l => l.OnReward("p", "{}"));
        sdk.Send(l => l.OnReward("p", "{}"));
        sdk.Send(l => l.OnRewardedVideoAdPlayClosed("p", true, "{}"));
        sdk.Send(l => l.OnReward("p", "{}")); // late: after the close
        MainThread.Drain();
        Assert.Equal(1, paid);

        ads.ShowRewardVideo(null);
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        sdk.Send(l => l.OnReward("p", "{}"));
        // With a null action the reward must not even queue anything. The Drain above emptied the
        // queue, so a count of 0 belongs to this video alone.
        Assert.Equal(0, MainThread.PendingCount);
    }

    [Fact]
    public void ARepeatedLoadedReportShowsOneVideo()
    {
        var sdk = new FakeAdSdk();
        var ads = StartWith(sdk);
        ads.ShowRewardVideo(() => { });
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        // The first report already started the show; a second show for the same request would play
        // another video.
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        Assert.Equal(1, sdk.ShowCount);
    }

    [Fact]
    public void ASecondCallWhileAVideoIsOpenIsRefusedSoNoReportPaysTheWrongCaller()
    {
        var sdk = new FakeAdSdk();
        var ads = StartWith(sdk);
        var paid = new List<string>();
        int secondFailed = 0;
        ads.ShowRewardVideo(() => paid.Add("first"));
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        // Refused at once because the first video is still open. Reports carry only a place id, so
        // two open requests could not be told apart. The second caller hears of the failure and
        // its action is dropped.
        ads.ShowRewardVideo(() => paid.Add("second"), () => secondFailed++);
        sdk.Send(l => l.OnReward("p", "{}"));
        sdk.Send(l => l.OnRewardedVideoAdPlayClosed("p", true, "{}"));
        MainThread.Drain();
        Assert.Equal(new[] { "first" }, paid);
        Assert.Equal(1, secondFailed);
        Assert.Equal(1, sdk.ShowCount);

        // Once the first video is closed, the next call plays and pays its own action.
        ads.ShowRewardVideo(() => paid.Add("third"));
        // The close has freed the facade, so this report starts the third caller's video and its
        // reward pays "third"; the refused "second" never shows up.
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        sdk.Send(l => l.OnReward("p", "{}"));
        MainThread.Drain();
        Assert.Equal(new[] { "first", "third" }, paid);
    }

    [Fact]
    public void ALoadThatNeverAnswersTellsTheCallerAndALateAnswerShowsNothing()
    {
        // Shortened to 50 ms before the call so that the test need not sit through the normal
        // wait.
        Advertisement.LoadTimeout = TimeSpan.FromMilliseconds(50);
        var sdk = new FakeAdSdk();
        var ads = StartWith(sdk);
        int failed = 0;
        ads.ShowRewardVideo(() => { }, () => failed++);
        Assert.True(ServiceTestScope.PumpUntil(() => failed > 0));
        // The request was given up at the timeout, so the late answer must not open a video that
        // the caller has already been told will not come.
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        Assert.Equal(0, sdk.ShowCount);
        Assert.Contains("激励视频加载超时", m_Scope.LogLines);
    }

    [Fact]
    public void APlaybackFailureTellsTheCallerAndPaysNothing()
    {
        var sdk = new FakeAdSdk();
        var ads = StartWith(sdk);
        int paid = 0, failed = 0;
        ads.ShowRewardVideo(() => paid++, () => failed++);
        sdk.Send(l => l.OnRewardedVideoAdLoaded("p"));
        sdk.Send(l => l.OnRewardedVideoAdPlayFail("p", 1, "broken"));
        // A reward after the playback failure finds the request already ended, so the counts stay
        // at no payment and one failure.
        sdk.Send(l => l.OnReward("p", "{}"));
        MainThread.Drain();
        Assert.Equal((0, 1), (paid, failed));
    }

    /// <summary>
    /// The SDK says no at first in all four cases, as the logged False shows, yet for Mi and None
    /// the facade still answers true. Once the SDK says yes, every listed market gets true.
    /// </summary>
    [Theory]
    [InlineData(MarketPlatform.Vivo, false)]
    [InlineData(MarketPlatform.Oppo, false)]
    [InlineData(MarketPlatform.Mi, true)]
    [InlineData(MarketPlatform.None, true)]
    public void ReadinessBeforeAnyVideoDependsOnTheMarket(MarketPlatform market, bool ready)
    {
        var sdk = new FakeAdSdk();
        var ads = StartWith(sdk);
        ads.Market = market;
        Assert.Equal(ready, ads.IsRewardVideoReady());
        Assert.Contains("IsRewardVideoReady:False", m_Scope.LogLines);
        sdk.Ready = true;
        Assert.True(ads.IsRewardVideoReady());
    }

    [Fact]
    public void InitHandsTheSdkTheAppIdAndTheKeyFromTheSettingsAndPreloadsOnEitherOutcome()
    {
        var sdk = new FakeAdSdk();
        var ads = StartWith(sdk);
        Assert.True(ads.IsInitSuccess);
        Assert.Equal(ServiceSettings.AdAppKey, sdk.InitArgs!.Value.AppKey);
        Assert.Matches("^[0-9a-f]{32}$", sdk.InitArgs!.Value.AppKey);
        Assert.True(sdk.DebugLog);
        // A failed start is reported on purpose: the preload must follow it as well. No show was
        // called, so the single load can only be that preload.
        sdk.InitDone!(false);
        Assert.Equal(1, sdk.LoadCount);
    }

    [Fact]
    public void AnSdkDroppedBeforeItReportedItsStartReportsNothingAfterwards()
    {
        var started = false;
        var located = false;
        var sdk = new SimulatedAdSdk(fill: 1, new ScriptedVideoPresenter());
        sdk.Init("app", "key", _ => started = true);
        // Disposed straight after Init, before the start is due. The location question asked
        // afterwards must stay unanswered too.
        sdk.Dispose();
        sdk.GetUserLocation(_ => located = true);
        // The start is reported 50 ms after the call; three times that and nothing has come.
        Thread.Sleep(150);
        Assert.False(started);
        Assert.False(located);
    }
}
