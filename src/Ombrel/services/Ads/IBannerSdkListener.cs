/*
 * Callback contract through which the SDK reports a banner's loading, display, refreshes, clicks
 * and closing; BannerListener implements it, and calls may arrive on any thread.
 */
namespace Ombrel;

/// <summary>The ad SDK's reports about banners.</summary>
public interface IBannerSdkListener
{
    void OnAdLoad(string placeId);
    void OnAdLoadFail(string placeId, int code, string message);
    void OnAdImpress(string placeId, string info);
    void OnAdAutoRefresh(string placeId, string info);
    void OnAdAutoRefreshFail(string placeId, int code, string message);
    void OnAdClick(string placeId, string info);
    void OnAdClose(string placeId);
}
