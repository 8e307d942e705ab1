/*
 * Callback contract for an interstitial's load, display and video playback, implemented by
 * InterstitialListener; calls may arrive on any thread.
 */
namespace Ombrel;

/// <summary>The ad SDK's reports about interstitials.</summary>
public interface IInterstitialSdkListener
{
    void OnInterstitialAdLoaded(string placeId);
    void OnInterstitialAdLoadFail(string placeId, int code, string message);
    void OnInterstitialAdShow(string placeId);
    void OnInterstitialAdClicked(string placeId);
    void OnInterstitialAdClose(string placeId);
    /// <summary>
    /// Separate from the video error below, so a failed display and a failed playback stay
    /// distinguishable.
    /// </summary>
    void OnInterstitialAdShowFail(string placeId, int code, string message);
    void OnInterstitialAdVideoStart(string placeId);
    void OnInterstitialAdVideoEnd(string placeId);
    void OnInterstitialAdVideoError(string placeId, int code, string message);
}
