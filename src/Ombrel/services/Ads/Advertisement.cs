using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The game's only door to advertising: whether a rewarded video can be shown, and showing one whose
/// reward action runs later on the main thread. Called on the main thread.
/// </summary>
public sealed class Advertisement : Singleton<Advertisement>
{
    public const string RoutineKey = "Advertisement";

    /// <summary>Makes the adapter over the ad SDK; the desktop's simulated SDK unless a test sets its own.</summary>
    public static Func<IAdsPlatform> CreatePlatform { get; set; } = DefaultPlatform;

    public static IAdsPlatform DefaultPlatform() => new AdSdkPlatform(new SimulatedAdSdk());

    /// <summary>How long a load may take before the caller is told that there is no video.</summary>
    public static readonly TimeSpan DefaultLoadTimeout = TimeSpan.FromSeconds(20);

    public static TimeSpan LoadTimeout { get; set; } = DefaultLoadTimeout;

    /// <summary>False until <see cref="Init"/> has handed the SDK its start call.</summary>
    public bool IsInitSuccess;

    AdConfig m_AdConfig = new();
    IAdsPlatform? m_AdsPlatform;
    RewardVideoCall? m_Current;
    MarketPlatform? m_Market;

    Advertisement()
    {
    }

    /// <summary>The market whose rules apply; the build's unless set.</summary>
    public MarketPlatform Market
    {
        get => m_Market ?? BuildConfiguration.Instance.MarketPlatform;
        set => m_Market = value;
    }

    public IAdsPlatform? AdsPlatform => m_AdsPlatform;

    AdConfig Config => m_AdConfig;

    /// <summary>Starts the advertising layer once, before the first scene; the SDK reports its start later.</summary>
    public void Init()
    {
        if (IsInitSuccess) return;
        m_AdConfig = AdConfig.Instance(Market) ?? new AdConfig();
        var param = new Param();
        param.SetPara("setLogDebug", true);
        m_AdsPlatform = CreatePlatform();
        var initEvent = new InitEvent();
        initEvent.InitResult += InitEventOnInitResult;
        m_AdsPlatform.Init(Config.AppId, ServiceSettings.AdAppKey, initEvent, param);
        IsInitSuccess = true;
    }

    // Whatever the SDK says of its start, a first video is preloaded.
    void InitEventOnInitResult(bool ok) =>
        m_AdsPlatform?.LoadRewardedVideoAd(Config.RewardVideoId, new RewardVideoLoadEvent(), null);

    /// <summary>On Vivo and Oppo whether a video is loaded; true on every other market.</summary>
    public bool IsRewardVideoReady()
    {
        var ready = m_AdsPlatform?.IsRewardVideoReady(Config.RewardVideoId) ?? false;
        Logger.Info("IsRewardVideoReady:" + ready);
        if (Market is MarketPlatform.Vivo or MarketPlatform.Oppo)
            return m_AdsPlatform?.IsRewardVideoReady(Config.RewardVideoId) ?? false;
        return true;
    }

    /// <summary>
    /// Loads and shows a rewarded video. <paramref name="rewardResult"/> (may be null) runs once on the
    /// main thread when the video was watched to its end; never when it was closed early, failed or was
    /// not available. <paramref name="failed"/> runs on the main thread when no video could be shown (no
    /// fill, a load that took too long, a failed playback, or another video still open), so that a
    /// caller's waiting text can give way to its own message.
    /// </summary>
    public void ShowRewardVideo(Action? rewardResult, Action? failed = null)
    {
        if (!IsInitSuccess || m_AdsPlatform == null)
        {
            Logger.Info("初始化失败! 激励广告");
            if (failed != null) MainThread.Post(failed);
            return;
        }
        if (m_Current != null && !m_Current.IsDone)
        {
            // One video at a time: the SDK reports only a placement id, so with two calls open a report
            // could not tell them apart and might pay the wrong one.
            Logger.Info("激励视频尚未结束，本次不播放");
            if (failed != null) MainThread.Post(failed);
            return;
        }
        var call = new RewardVideoCall(m_AdsPlatform, Config.RewardVideoId, rewardResult, failed, finished =>
        {
            if (ReferenceEquals(m_Current, finished)) m_Current = null;
        });
        m_Current = call;
        call.Start(LoadTimeout);
    }

    /// <summary>Logs whether a video is ready; nothing else.</summary>
    public void TestLog() =>
        Logger.Info("IsRewardVideoReady:" + (m_AdsPlatform?.IsRewardVideoReady(Config.RewardVideoId) ?? false));

    /// <summary>Removes the banner (the family panel does so each time it opens).</summary>
    public void HideBanner() => m_AdsPlatform?.RemoveBannerAd(Config.BannerId, null);

    /// <summary>Forgets the layer (tests): the next <see cref="Instance"/> is not started.</summary>
    public override void Dispose()
    {
        Routines.StopAll(RoutineKey);
        if (m_AdsPlatform is AdSdkPlatform { Sdk: IDisposable sdk }) sdk.Dispose();
        base.Dispose();
    }
}
