namespace Ombrel;

/// <summary>
/// The game's own door to an advertising SDK. Every operation reports its outcome through the event
/// object handed in; the reports may arrive on a thread of the SDK.
/// </summary>
public interface IAdsPlatform
{
    void Init(string id, string appKey, InitEvent initEvent, Param? param);
    void LoadInterstitialAd(string placeId, InterstitialLoadEvent loadEvent, Param? param);
    void ShowInterstitialAd(string placeId, InterstitialPlayEvent playEvent, Param? param);
    void LoadRewardedVideoAd(string placeId, RewardVideoLoadEvent loadEvent, Param? param);
    void ShowRewardedVideoAd(string placeId, RewardVideoPlayEvent playEvent, Param? param);
    bool IsRewardVideoReady(string placeId);
    void LoadBannerAd(string placeId, BannerEvent bannerEvent, Param? param);
    void RemoveBannerAd(string placeId, Param? param);
}
