namespace Ombrel;

/// <summary>The ad SDK's reports about rewarded videos; <c>info</c> is the SDK's callback information as JSON.</summary>
public interface IRewardedVideoSdkListener
{
    void OnRewardedVideoAdLoaded(string placeId);
    void OnRewardedVideoAdLoadFail(string placeId, int code, string message);
    void OnRewardedVideoAdPlayStart(string placeId, string info);
    void OnRewardedVideoAdPlayEnd(string placeId, string info);
    void OnRewardedVideoAdPlayFail(string placeId, int code, string message);
    void OnRewardedVideoAdPlayClicked(string placeId, string info);
    void OnReward(string placeId, string info);
    void OnRewardedVideoAdPlayClosed(string placeId, bool isReward, string info);
}
