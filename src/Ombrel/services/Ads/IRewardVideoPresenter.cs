namespace Ombrel;

/// <summary>
/// Plays a rewarded video to the player. Called on the main thread; <c>watchedToEnd</c> runs once when
/// the video has played to its end (the reward is earned) and <c>closed</c> once when the player closes
/// it, early or not. Both run on the main thread.
/// </summary>
public interface IRewardVideoPresenter
{
    void Present(string placeId, Action watchedToEnd, Action closed);
}
