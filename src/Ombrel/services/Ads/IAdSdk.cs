namespace Ombrel;

/// <summary>
/// What the game relies on of an advertising SDK. On a phone this would be the vendor's SDK; on the
/// desktop it is <see cref="SimulatedAdSdk"/>, and tests bring their own. Reports go to the listeners
/// set here and may come on any thread.
/// </summary>
public interface IAdSdk
{
    void SetRewardedVideoListener(IRewardedVideoSdkListener listener);
    void SetInterstitialListener(IInterstitialSdkListener listener);
    void SetBannerListener(IBannerSdkListener listener);

    void SetDebugLog(bool on);

    /// <summary>Asks where the user is; the answer is one of the location codes below.</summary>
    void GetUserLocation(Action<int> answer);

    /// <summary>Whether the user has not yet given or refused consent to personalised ads.</summary>
    bool IsConsentUnknown { get; }

    void ShowConsentDialog();

    /// <summary>Starts the SDK; <paramref name="done"/> gets whether it succeeded. The key is never logged.</summary>
    void Init(string appId, string appKey, Action<bool> done);

    void LoadRewardedVideo(string placeId, IReadOnlyDictionary<string, string> extra);
    void ShowRewardedVideo(string placeId);
    bool IsRewardedVideoReady(string placeId);

    void LoadInterstitial(string placeId, IReadOnlyDictionary<string, string> extra);
    void ShowInterstitial(string placeId);

    void LoadBanner(string placeId, IReadOnlyDictionary<string, object> extra);
    void RemoveBanner(string placeId);
}
