/*
 * Receives the SDK's banner callbacks, logs each one and passes it to the BannerEvent currently
 * stored here. The placement id is handed on but never compared, so a late report from an earlier
 * load reaches whichever event object is set at that moment. With none set, a report is only
 * logged.
 */
using Ombrel.Engine;

namespace Ombrel;

/// <summary>Forwards the SDK's banner reports to the event object of the latest banner load.</summary>
public sealed class BannerListener : IBannerSdkListener
{
    /// <summary>
    /// Volatile because reports may come on another thread than the one that sets it; each callback
    /// reads it once, so the null check and the call use the same object.
    /// </summary>
    volatile BannerEvent? m_BannerEvent;

    public BannerEvent? BannerEvent { get => m_BannerEvent; set => m_BannerEvent = value; }

    public void OnAdLoad(string placeId)
    {
        Logger.Info("Developer callback onAdLoad :" + placeId);
        m_BannerEvent?.OnLoadResult(placeId, true);
    }

    public void OnAdLoadFail(string placeId, int code, string message)
    {
        Logger.Info("Developer callback onAdLoadFail : : " + placeId + "--code:" + code + "--msg:" + message);
        // The code and message stop at the log; subscribers learn only that the load failed.
        m_BannerEvent?.OnLoadResult(placeId, false);
    }

    public void OnAdImpress(string placeId, string info)
    {
        Logger.Info("Developer callback onAdImpress :" + placeId + "->" + info);
        m_BannerEvent?.OnImpress(placeId);
    }

    public void OnAdAutoRefresh(string placeId, string info)
    {
        Logger.Info("Developer callback onAdAutoRefresh :" + placeId + "->" + info);
        m_BannerEvent?.OnAutoRefresh(placeId);
    }

    public void OnAdAutoRefreshFail(string placeId, int code, string message)
    {
        Logger.Info("Developer callback onAdAutoRefreshFail : " + placeId + "--code:" + code + "--msg:" + message);
        m_BannerEvent?.OnAutoRefreshFailed(placeId);
    }

    public void OnAdClick(string placeId, string info)
    {
        Logger.Info("Developer callback onAdClick :" + placeId + "->" + info);
        m_BannerEvent?.OnClick(placeId);
    }

    public void OnAdClose(string placeId)
    {
        Logger.Info("Developer callback onAdClose :" + placeId);
        m_BannerEvent?.OnClose(placeId);
    }
}
