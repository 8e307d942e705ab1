using System.Collections;

namespace Ombrel.Engine;

/// <summary>Something a routine waits for; the routine resumes in the first frame it is over.</summary>
public abstract class YieldInstruction
{
    /// <summary>Called once when the routine starts waiting on it.</summary>
    internal virtual void Begin() { }

    /// <summary>Called once per frame after the clock moved; true when the wait is over.</summary>
    internal abstract bool IsDone();
}

/// <summary>Waits this many seconds of scaled game time.</summary>
public sealed class WaitSeconds : YieldInstruction
{
    readonly double m_Seconds;
    double m_End;
    public WaitSeconds(double seconds) => m_Seconds = seconds;
    internal override void Begin() => m_End = FrameClock.Time + m_Seconds;
    internal override bool IsDone() => FrameClock.Time >= m_End - 1e-9;
}

/// <summary>Waits this many seconds of real (unscaled) time.</summary>
public sealed class WaitRealSeconds : YieldInstruction
{
    readonly double m_Seconds;
    double m_End;
    public WaitRealSeconds(double seconds) => m_Seconds = seconds;
    internal override void Begin() => m_End = FrameClock.RealTime + m_Seconds;
    internal override bool IsDone() => FrameClock.RealTime >= m_End - 1e-9;
}

/// <summary>Waits this many frames (1 is the same as yielding null).</summary>
public sealed class WaitFrames : YieldInstruction
{
    readonly int m_Frames;
    long m_ResumeAt;
    public WaitFrames(int frames) => m_Frames = frames;
    internal override void Begin() => m_ResumeAt = FrameClock.FrameCount + Math.Max(1, m_Frames);
    internal override bool IsDone() => FrameClock.FrameCount >= m_ResumeAt;
}

/// <summary>Waits until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil : YieldInstruction
{
    readonly Func<bool> m_Condition;
    public WaitUntil(Func<bool> condition) => m_Condition = condition;
    internal override bool IsDone() => m_Condition();
}

/// <summary>A started routine; <see cref="IsRunning"/> is false once it finished or was stopped.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal YieldInstruction? Wait;
    internal long ResumeFrame = -1;
    public string Key { get; }
    public bool IsRunning { get; internal set; } = true;
    internal RoutineHandle(string key) => Key = key;
}

/// <summary>
/// Iterator routines that wait across frames. A routine yields null (next frame), a
/// <see cref="YieldInstruction"/>, another IEnumerator (run to its end first) or a
/// <see cref="RoutineHandle"/> (wait for it). Starting runs the first step at once; later steps run in
/// <see cref="Tick"/>, once per frame. Routines are grouped by key so a group can be stopped together.
/// </summary>
public static class Routines
{
    static readonly List<RoutineHandle> s_Running = new();

    public static int Count => s_Running.Count;

    public static RoutineHandle Start(IEnumerator routine, string key = "")
    {
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(key ?? "");
        handle.Stack.Push(routine);
        s_Running.Add(handle);
        Step(handle);
        return handle;
    }

    public static void Stop(RoutineHandle? handle)
    {
        if (handle == null) return;
        handle.IsRunning = false;
        s_Running.Remove(handle);
    }

    /// <summary>Stops every routine started under this key ("" is the shared group).</summary>
    public static void StopAll(string key = "")
    {
        foreach (var h in s_Running.Where(h => h.Key == (key ?? "")).ToList()) Stop(h);
    }

    /// <summary>Stops every routine of every key.</summary>
    public static void StopEverything()
    {
        foreach (var h in s_Running.ToList()) h.IsRunning = false;
        s_Running.Clear();
    }

    /// <summary>Resumes every routine whose wait is over; called once per frame after the clock moved.</summary>
    public static void Tick()
    {
        foreach (var handle in s_Running.ToArray())
        {
            if (!handle.IsRunning) continue;
            if (handle.Wait != null)
            {
                bool done;
                try { done = handle.Wait.IsDone(); }
                catch (Exception e) { Logger.Exception(e, "Routine wait failed"); Stop(handle); continue; }
                if (!done) continue;
                handle.Wait = null;
            }
            else if (handle.ResumeFrame >= 0)
            {
                if (FrameClock.FrameCount < handle.ResumeFrame) continue;
                handle.ResumeFrame = -1;
            }
            Step(handle);
        }
    }

    static void Step(RoutineHandle handle)
    {
        while (handle.IsRunning)
        {
            if (handle.Stack.Count == 0) { Stop(handle); return; }
            var top = handle.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Logger.Exception(e, "Routine failed");
                Stop(handle);
                return;
            }
            if (!moved) { handle.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    handle.ResumeFrame = FrameClock.FrameCount + 1;
                    return;
                case YieldInstruction wait:
                    wait.Begin();
                    handle.Wait = wait;
                    return;
                case IEnumerator nested:
                    handle.Stack.Push(nested);
                    continue;
                case RoutineHandle other:
                    var inner = new WaitUntil(() => !other.IsRunning);
                    handle.Wait = inner;
                    return;
                default:
                    handle.ResumeFrame = FrameClock.FrameCount + 1;
                    return;
            }
        }
    }
}
