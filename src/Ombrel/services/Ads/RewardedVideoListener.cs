/*
 * Logs the SDK's rewarded-video callbacks and hands them on, load results to the load event and
 * playback reports to the play event. RewardVideoCall's handlers hang on those objects, so its
 * state changes run on the reporting thread and it posts to the main thread itself. Repeated or
 * late reports are not filtered here; the call's atomic state checks do that.
 */
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Forwards the SDK's rewarded-video reports to the event objects of the latest load and the latest show.
/// The stored objects are replaced on the main thread and read by the reporting thread.
/// </summary>
public sealed class RewardedVideoListener : IRewardedVideoSdkListener
{
    /// <summary>
    /// Volatile so that the reporting thread sees a replacement at once. Load and play are held
    /// apart, so storing a new load event does not disturb the video on screen.
    /// </summary>
    volatile RewardVideoLoadEvent? m_LoadEvent;
    volatile RewardVideoPlayEvent? m_PlayEvent;

    public RewardVideoLoadEvent? LoadEvent { get => m_LoadEvent; set => m_LoadEvent = value; }
    public RewardVideoPlayEvent? PlayEvent { get => m_PlayEvent; set => m_PlayEvent = value; }

    public void OnRewardedVideoAdLoaded(string placeId)
    {
        Logger.Info("Developer onRewardedVideoAdLoaded------");
        m_LoadEvent?.OnLoadResult(placeId, true);
    }

    public void OnRewardedVideoAdLoadFail(string placeId, int code, string message)
    {
        Logger.Info("Developer onRewardedVideoAdLoadFail------:code" + code + "--message:" + message);
        m_LoadEvent?.OnLoadResult(placeId, false);
    }

    public void OnRewardedVideoAdPlayStart(string placeId, string info)
    {
        Logger.Info("Developer onRewardedVideoAdPlayStart------->" + info);
        m_PlayEvent?.OnPlay(placeId);
    }

    public void OnRewardedVideoAdPlayEnd(string placeId, string info)
    {
        Logger.Info("Developer onRewardedVideoAdPlayEnd------->" + info);
        m_PlayEvent?.OnPlayEnd(placeId);
    }

    public void OnRewardedVideoAdPlayFail(string placeId, int code, string message)
    {
        Logger.Info("Developer onRewardedVideoAdPlayFail------code:" + code + "---message:" + message);
        // Ends a showing call as failed: RewardVideoCall moves to Done and runs its failure
        // action, not its reward.
        m_PlayEvent?.OnPlayFail(placeId);
    }

    public void OnRewardedVideoAdPlayClicked(string placeId, string info)
    {
        Logger.Info("Developer onRewardVideoAdPlayClicked------->" + info);
        m_PlayEvent?.OnPlayClick(placeId);
    }

    public void OnReward(string placeId, string info)
    {
        Logger.Info("Developer onReward------->" + info);
        m_PlayEvent?.OnReward(placeId);
    }

    public void OnRewardedVideoAdPlayClosed(string placeId, bool isReward, string info)
    {
        Logger.Info("Developer onRewardedVideoAdPlayClosed------isReward:" + isReward + "->" + info);
        // The isReward flag goes only to the log. Payment depends on OnReward arriving while the
        // call is still Showing; once this close has moved it to Done, a later reward report pays
        // nothing.
        m_PlayEvent?.OnClose(placeId);
    }
}
