using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The adapter of <see cref="IAdsPlatform"/> over an advertising SDK. Each load or show replaces the
/// event object of its kind, so the SDK's reports always reach the most recent call of that kind; the
/// listeners are made by <see cref="Init"/> and the static members name those of the latest platform.
/// Each platform fills only its own listeners: a platform left over from an earlier game (its SDK still
/// answering on another thread) can never redirect the reports meant for the current one.
/// </summary>
public sealed class AdSdkPlatform : IAdsPlatform
{
    public static RewardedVideoListener? RewardedVideoListener { get; private set; }
    public static InterstitialListener? InterstitialListener { get; private set; }
    public static BannerListener? BannerListener { get; private set; }

    static readonly IReadOnlyDictionary<string, string> s_RewardedExtra = new Dictionary<string, string>
    {
        ["UserId"] = "test_user_id",
        ["UserExtraData"] = "test_user_extra_data",
    };

    /// <summary>The SDK's own keys of the banner extra map.</summary>
    public const string BannerSizeKey = "bannerSize";
    public const string BannerAdaptiveWidthKey = "bannerAdaptiveWidth";
    public const string AdaptiveOrientationKey = "adaptiveOrientation";

    readonly IAdSdk m_Sdk;
    RewardedVideoListener? m_RewardedVideoListener;
    InterstitialListener? m_InterstitialListener;
    BannerListener? m_BannerListener;

    public AdSdkPlatform(IAdSdk sdk) => m_Sdk = sdk;

    public IAdSdk Sdk => m_Sdk;

    public void Init(string id, string appKey, InitEvent initEvent, Param? param)
    {
        RewardedVideoListener = m_RewardedVideoListener = new RewardedVideoListener();
        InterstitialListener = m_InterstitialListener = new InterstitialListener();
        BannerListener = m_BannerListener = new BannerListener();
        m_Sdk.SetRewardedVideoListener(m_RewardedVideoListener);
        m_Sdk.SetInterstitialListener(m_InterstitialListener);
        m_Sdk.SetBannerListener(m_BannerListener);
        if (param != null) m_Sdk.SetDebugLog(param.GetPara<bool>("setLogDebug"));
        var location = new GetLocationListener(m_Sdk);
        m_Sdk.GetUserLocation(location.DidGetUserLocation);
        var init = new SdkInitListener(initEvent);
        m_Sdk.Init(id, appKey, ok =>
        {
            if (ok) init.OnInitSuccess();
            else init.OnInitFail();
        });
    }

    public void LoadRewardedVideoAd(string placeId, RewardVideoLoadEvent loadEvent, Param? param)
    {
        if (m_RewardedVideoListener != null) m_RewardedVideoListener.LoadEvent = loadEvent;
        Logger.Info("Developer init video....placementId:" + placeId);
        m_Sdk.LoadRewardedVideo(placeId, s_RewardedExtra);
    }

    public void ShowRewardedVideoAd(string placeId, RewardVideoPlayEvent playEvent, Param? param)
    {
        if (m_RewardedVideoListener != null) m_RewardedVideoListener.PlayEvent = playEvent;
        Logger.Info("Developer show video....");
        m_Sdk.ShowRewardedVideo(placeId);
    }

    public bool IsRewardVideoReady(string placeId) => m_Sdk.IsRewardedVideoReady(placeId);

    public void LoadInterstitialAd(string placeId, InterstitialLoadEvent loadEvent, Param? param)
    {
        if (m_InterstitialListener != null) m_InterstitialListener.LoadEvent = loadEvent;
        m_Sdk.LoadInterstitial(placeId, new Dictionary<string, string>());
    }

    public void ShowInterstitialAd(string placeId, InterstitialPlayEvent playEvent, Param? param)
    {
        if (m_InterstitialListener != null) m_InterstitialListener.PlayEvent = playEvent;
        m_Sdk.ShowInterstitial(placeId);
    }

    public void LoadBannerAd(string placeId, BannerEvent bannerEvent, Param? param)
    {
        if (param == null)
        {
            Logger.Error("param 不能为空");
            return;
        }
        var size = param.GetPara<BannerSize>("bannerSize");
        if (size == null) return;
        if (m_BannerListener != null) m_BannerListener.BannerEvent = bannerEvent;
        m_Sdk.LoadBanner(placeId, new Dictionary<string, object>
        {
            [BannerSizeKey] = size,
            [BannerAdaptiveWidthKey] = size.Width,
            [AdaptiveOrientationKey] = param.GetPara<int>("adaptiveOrientation"),
        });
    }

    public void RemoveBannerAd(string placeId, Param? param) => m_Sdk.RemoveBanner(placeId);
}
