/*
 * Passes a build's success or failure to subscribers; without any, raising does nothing.
 */
namespace MorvantBuild.Runtime;

public class BuildEvent
{
    public event Action? Success;
    public event Action? Failed;

    public virtual void OnSuccess() => Success?.Invoke();

    public virtual void OnFailed() => Failed?.Invoke();
}
