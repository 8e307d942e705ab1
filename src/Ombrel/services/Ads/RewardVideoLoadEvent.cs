namespace Ombrel;

/// <summary>The outcome of one rewarded-video load: placement id and whether a video is ready.</summary>
public class RewardVideoLoadEvent
{
    public event Action<string, bool>? LoadResult;

    public virtual void OnLoadResult(string placeId, bool result) => LoadResult?.Invoke(placeId, result);
}
