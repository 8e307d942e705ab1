/*
 * Routes the SDK's interstitial callbacks to two replaceable event objects: load outcomes go to
 * the load event, everything about display and playback to the play event. Handlers run on the
 * reporting thread, and a report whose event object is null is dropped.
 */
namespace Ombrel;

/// <summary>Forwards the SDK's interstitial reports to the event objects of the latest load and show.</summary>
public sealed class InterstitialListener : IInterstitialSdkListener
{
    /// <summary>
    /// Both fields are volatile so that a reporting thread sees the latest object set; they are
    /// independent, so replacing one leaves the other in place.
    /// </summary>
    volatile InterstitialLoadEvent? m_LoadEvent;
    volatile InterstitialPlayEvent? m_PlayEvent;

    public InterstitialLoadEvent? LoadEvent { get => m_LoadEvent; set => m_LoadEvent = value; }
    public InterstitialPlayEvent? PlayEvent { get => m_PlayEvent; set => m_PlayEvent = value; }

    public void OnInterstitialAdLoaded(string placeId) => m_LoadEvent?.OnLoadResult(placeId, true);
    /// <summary>
    /// Success and failure share one method and differ in the bool; the code and message are not
    /// passed on.
    /// </summary>
    public void OnInterstitialAdLoadFail(string placeId, int code, string message) => m_LoadEvent?.OnLoadResult(placeId, false);
    public void OnInterstitialAdShow(string placeId) => m_PlayEvent?.OnAdShow(placeId);
    public void OnInterstitialAdClicked(string placeId) => m_PlayEvent?.OnAdClick(placeId);
    public void OnInterstitialAdClose(string placeId) => m_PlayEvent?.OnAdClose(placeId);
    public void OnInterstitialAdShowFail(string placeId, int code, string message) => m_PlayEvent?.OnAdFailedToShow(placeId);
    public void OnInterstitialAdVideoStart(string placeId) => m_PlayEvent?.OnAdStartPlayingVideo(placeId);
    public void OnInterstitialAdVideoEnd(string placeId) => m_PlayEvent?.OnAdEndPlayingVideo(placeId);
    public void OnInterstitialAdVideoError(string placeId, int code, string message) => m_PlayEvent?.OnAdFailedToPlayVideo(placeId);
}
