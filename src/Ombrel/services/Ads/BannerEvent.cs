/*
 * Turns banner reports into C# events: each virtual method raises its matching event on the
 * calling thread, and does nothing when that event has no subscriber.
 */
namespace Ombrel;

/// <summary>What happens to one banner.</summary>
public class BannerEvent
{
    public event Action<string>? AutoRefresh;
    public event Action<string>? AutoRefreshFailed;
    public event Action<string>? Click;
    public event Action<string>? Impress;
    public event Action<string>? Close;
    /// <summary>
    /// The bool is true for a loaded banner and false for a failed load, so one handler sees both
    /// outcomes.
    /// </summary>
    public event Action<string, bool>? LoadResult;

    public virtual void OnAutoRefresh(string placeId) => AutoRefresh?.Invoke(placeId);
    public virtual void OnAutoRefreshFailed(string placeId) => AutoRefreshFailed?.Invoke(placeId);
    public virtual void OnClick(string placeId) => Click?.Invoke(placeId);
    public virtual void OnImpress(string placeId) => Impress?.Invoke(placeId);
    public virtual void OnLoadResult(string placeId, bool result) => LoadResult?.Invoke(placeId, result);
    public virtual void OnClose(string placeId) => Close?.Invoke(placeId);
}
