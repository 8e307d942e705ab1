namespace Ombrel;

/// <summary>The outcome of one interstitial load.</summary>
public class InterstitialLoadEvent
{
    public event Action<string, bool>? LoadResult;

    public virtual void OnLoadResult(string placeId, bool result) => LoadResult?.Invoke(placeId, result);
}
