using System.Collections;

namespace Ombrel.Engine;

/// <summary>When a routine began its current wait: the clock's readings at that moment.</summary>
public readonly record struct WaitStart(double Time, double RealTime, long Frame);

/// <summary>
/// Something a routine waits for; the routine resumes in the first frame it is over. An instruction keeps
/// no state of its own (the routine keeps when it began to wait), so one object can be shared by any number
/// of routines waiting at the same time.
/// </summary>
public abstract class YieldInstruction
{
    /// <summary>Checked once per frame after the clock moved; true when the wait is over.</summary>
    internal abstract bool IsDone(in WaitStart start);
}

/// <summary>Waits this many seconds of scaled game time.</summary>
public sealed class WaitSeconds : YieldInstruction
{
    public double Seconds { get; }
    public WaitSeconds(double seconds) => Seconds = seconds;
    internal override bool IsDone(in WaitStart start) => FrameClock.Time >= start.Time + Seconds - 1e-9;
}

/// <summary>Waits this many seconds of real (unscaled) time.</summary>
public sealed class WaitRealSeconds : YieldInstruction
{
    public double Seconds { get; }
    public WaitRealSeconds(double seconds) => Seconds = seconds;
    internal override bool IsDone(in WaitStart start) => FrameClock.RealTime >= start.RealTime + Seconds - 1e-9;
}

/// <summary>Waits this many frames (1 is the same as yielding null).</summary>
public sealed class WaitFrames : YieldInstruction
{
    readonly int m_Frames;
    public WaitFrames(int frames) => m_Frames = frames;
    internal override bool IsDone(in WaitStart start) => FrameClock.FrameCount >= start.Frame + Math.Max(1, m_Frames);
}

/// <summary>Waits until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil : YieldInstruction
{
    readonly Func<bool> m_Condition;
    public WaitUntil(Func<bool> condition) => m_Condition = condition;
    internal override bool IsDone(in WaitStart start) => m_Condition();
}

/// <summary>
/// Waits until the end of the current frame: the routine resumes after the frame's behaviours, routines
/// and tweens ran (<see cref="Routines.EndOfFrame"/>), before anything of the next frame. Only the end
/// of a frame resumes it: a test that ticks routines alone must call <see cref="Routines.EndOfFrame"/>.
/// </summary>
public sealed class WaitEndOfFrame : YieldInstruction
{
    internal override bool IsDone(in WaitStart start) => false;
}

/// <summary>A started routine; <see cref="IsRunning"/> is false once it finished or was stopped.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal YieldInstruction? Wait;
    internal WaitStart WaitStart;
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
    static readonly List<(RoutineHandle Handle, long Frame)> s_AtEndOfFrame = new();
    static bool s_InEndOfFrame;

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
        s_AtEndOfFrame.Clear();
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
                try { done = handle.Wait.IsDone(handle.WaitStart); }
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

    /// <summary>Resumes the routines that began waiting for the end of a frame; the scene calls it last in a frame.</summary>
    public static void EndOfFrame()
    {
        // Every frame ends here; almost none has a routine waiting for it.
        if (s_AtEndOfFrame.Count == 0) return;
        var due = s_AtEndOfFrame.Where(w => w.Frame <= FrameClock.FrameCount).ToList();
        s_AtEndOfFrame.RemoveAll(w => w.Frame <= FrameClock.FrameCount);
        s_InEndOfFrame = true;
        try
        {
            foreach (var (handle, _) in due)
            {
                if (!handle.IsRunning || handle.Wait is not WaitEndOfFrame) continue;
                handle.Wait = null;
                Step(handle);
            }
        }
        finally { s_InEndOfFrame = false; }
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
                    handle.Wait = wait;
                    handle.WaitStart = new WaitStart(FrameClock.Time, FrameClock.RealTime, FrameClock.FrameCount);
                    // Asked for from the end of a frame itself, it means the next frame's end.
                    if (wait is WaitEndOfFrame) s_AtEndOfFrame.Add((handle, FrameClock.FrameCount + (s_InEndOfFrame ? 1 : 0)));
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
