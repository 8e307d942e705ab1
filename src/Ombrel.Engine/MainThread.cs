namespace Ombrel.Engine;

/// <summary>
/// Actions that other threads hand to the main thread: posted under a lock, run in posting order by
/// the next <see cref="Drain"/> (once per frame). An action that throws is logged and the rest still run.
/// </summary>
public static class MainThread
{
    static readonly object s_Lock = new();
    static List<Action> s_Pending = new();
    static List<Action> s_Running = new();

    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (s_Lock) s_Pending.Add(action);
    }

    public static int PendingCount { get { lock (s_Lock) return s_Pending.Count; } }

    /// <summary>Runs what was posted before this call; actions posted while draining wait for the next.</summary>
    public static void Drain()
    {
        lock (s_Lock)
        {
            if (s_Pending.Count == 0) return;
            (s_Pending, s_Running) = (s_Running, s_Pending);
        }
        foreach (var action in s_Running)
        {
            try { action(); }
            catch (Exception e) { Logger.Exception(e, "Main-thread action failed"); }
        }
        s_Running.Clear();
    }

    public static void Clear()
    {
        lock (s_Lock) s_Pending.Clear();
    }
}
