using System.Collections;
using Ombrel.Engine;

namespace MorvantBuild.Runtime;

/// <summary>
/// One step of a channel's build. <see cref="Execute"/> runs it as a routine: the step's parameter is
/// popped and <see cref="ExecuteWhateverEnable"/> runs even for a disabled step, then the synchronous and
/// the asynchronous phase; the result is reported once.
/// </summary>
public class BuildConfigBase
{
    public bool Enable = true;
    public bool Visible = true;

    public virtual object GetPara(BuildContext context) => GetPara();

    public virtual object GetPara() => "";

    /// <summary>Work of the step that runs even when it is disabled.</summary>
    public virtual void ExecuteWhateverEnable(BuildContext context)
    {
    }

    public virtual bool SyncExecute(BuildContext context) => true;

    public virtual void AsyncExecute(BuildContext context, Action<bool>? onResult) => onResult?.Invoke(true);

    /// <summary>
    /// Runs the step; <paramref name="result"/> gets true only when both phases succeeded. A phase that
    /// throws is logged and reported false. An empty parameter list throws before any phase runs.
    /// </summary>
    public IEnumerator Execute(BuildContext context, Action<bool>? result)
    {
        context.PopPara();
        ExecuteWhateverEnable(context);
        if (!Enable)
        {
            result?.Invoke(true);
            Logger.Info(string.Format("跳过{0}", this));
            yield break;
        }

        bool syncResult;
        try { syncResult = SyncExecute(context); }
        catch (Exception e)
        {
            Logger.Exception(e);
            result?.Invoke(false);
            yield break;
        }

        bool running = true, asyncResult = false;
        try
        {
            AsyncExecute(context, ok =>
            {
                asyncResult = ok;
                running = false;
            });
        }
        catch (Exception e)
        {
            Logger.Exception(e);
            result?.Invoke(false);
            yield break;
        }
        while (running) yield return null;
        result?.Invoke(asyncResult && syncResult);
    }
}
