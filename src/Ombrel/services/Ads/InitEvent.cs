namespace Ombrel;

/// <summary>The ad SDK's report of its own start.</summary>
public class InitEvent
{
    public event Action<bool>? InitResult;

    public virtual void OnInitResult(bool result) => InitResult?.Invoke(result);
}
