/*
 * Turns the reports about one interstitial into C# events, each virtual method raising its own
 * event synchronously on the caller's thread. An event without subscribers is skipped.
 */
namespace Ombrel;

/// <summary>What happens while one interstitial is shown.</summary>
public class InterstitialPlayEvent
{
    public event Action<string>? AdShow;
    /// <summary>
    /// Raised for a failed display, while AdFailedToPlayVideo is raised for an error in the video;
    /// a subscriber that must notice both needs both events.
    /// </summary>
    public event Action<string>? AdFailedToShow;
    public event Action<string>? AdClose;
    public event Action<string>? AdClick;
    public event Action<string>? AdStartPlayingVideo;
    public event Action<string>? AdEndPlayingVideo;
    public event Action<string>? AdFailedToPlayVideo;

    public virtual void OnAdShow(string placeId) => AdShow?.Invoke(placeId);
    public virtual void OnAdFailedToShow(string placeId) => AdFailedToShow?.Invoke(placeId);
    public virtual void OnAdStartPlayingVideo(string placeId) => AdStartPlayingVideo?.Invoke(placeId);
    public virtual void OnAdClick(string placeId) => AdClick?.Invoke(placeId);
    public virtual void OnAdClose(string placeId) => AdClose?.Invoke(placeId);
    public virtual void OnAdFailedToPlayVideo(string placeId) => AdFailedToPlayVideo?.Invoke(placeId);
    public virtual void OnAdEndPlayingVideo(string placeId) => AdEndPlayingVideo?.Invoke(placeId);
}
