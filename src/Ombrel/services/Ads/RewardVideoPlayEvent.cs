/*
 * Turns the reports about one rewarded video into C# events, raised synchronously on the caller's
 * thread; RewardVideoCall subscribes to Reward, Close and PlayFail to drive its state.
 */
namespace Ombrel;

/// <summary>What happens while one rewarded video plays; every report carries the placement id.</summary>
public class RewardVideoPlayEvent
{
    public event Action<string>? PlayStart;
    public event Action<string>? PlayEnd;
    public event Action<string>? PlayFail;
    public event Action<string>? PlayClick;
    public event Action<string>? Close;
    /// <summary>
    /// Separate from PlayEnd and Close: RewardVideoCall pays on this event alone, and only while
    /// its state is Showing.
    /// </summary>
    public event Action<string>? Reward;

    public virtual void OnReward(string placeId) => Reward?.Invoke(placeId);
    public virtual void OnPlay(string placeId) => PlayStart?.Invoke(placeId);
    public virtual void OnPlayEnd(string placeId) => PlayEnd?.Invoke(placeId);
    public virtual void OnPlayFail(string placeId) => PlayFail?.Invoke(placeId);
    public virtual void OnClose(string placeId) => Close?.Invoke(placeId);
    public virtual void OnPlayClick(string placeId) => PlayClick?.Invoke(placeId);
}
