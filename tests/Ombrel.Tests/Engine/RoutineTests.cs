/*
 * Steps the routine scheduler by hand and checks on which frame a waiting routine goes on. Script
 * turns a list of waits into a routine that writes to a trace, so the length of the trace is one
 * plus the number of waits passed. Frame moves the clock and then ticks the routines, in that
 * order, so that waits are judged at the new time. Clock and scheduler are static, which is why
 * they are reset before and after each test.
 */
using System.Collections;
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    public RoutineTests() => Statics.ResetAll();

    public void Dispose() => Statics.ResetAll();

    static void Frame(float dt = 1f / 30f)
    {
        FrameClock.Advance(dt);
        Routines.Tick();
    }

    /// <summary>
    /// An iterator body does not run until it is first advanced, so "start" in the trace proves
    /// that Routines.Start itself took the first step.
    /// </summary>
    static IEnumerator Script(List<string> trace, params object?[] waits)
    {
        trace.Add("start");
        foreach (var w in waits)
        {
            yield return w;
            trace.Add("after " + (w?.GetType().Name ?? "null"));
        }
    }

    [Fact]
    public void FirstStepRunsAtStartAndNullResumesNextFrame()
    {
        var trace = new List<string>();
        Routines.Start(Script(trace, null, null));
        Assert.Equal(new[] { "start" }, trace);
        Frame();
        Assert.Equal(2, trace.Count);
        Frame();
        Assert.Equal(3, trace.Count);
        Assert.Equal(0, Routines.Count);
    }

    /// <summary>
    /// Start and Tick fall in the same frame here, with no clock advance between them, so the null
    /// wait must outlast that Tick.
    /// </summary>
    [Fact]
    public void RoutineStartedLaterInAFrameStillWaitsAWholeFrame()
    {
        var trace = new List<string>();
        FrameClock.Advance(0.03f); // a frame has begun; a behaviour starts a routine before routines tick
        // The array is spelled out because a lone null would be taken as the params array itself,
        // and the foreach in Script would throw.
        Routines.Start(Script(trace, new object?[] { null }));
        Routines.Tick();
        Assert.Single(trace);
        Frame();
        Assert.Equal(2, trace.Count);
    }

    /// <summary>
    /// With 0.5 s and steps of 0.1 s, the loop checks that four frames leave the routine waiting,
    /// and the fifth resumes it. With 0.2 s and 0.3 s the loop is empty and the first frame is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0.1f, 5)]   // resumes on the frame the time is reached, not one later
    [InlineData(1.0, 0.25f, 4)]
    [InlineData(0.2, 0.3f, 1)]
    public void WaitSecondsResumesOnTheFrameTheTimeIsReached(double seconds, float dt, int frames)
    {
        var trace = new List<string>();
        Routines.Start(Script(trace, new WaitSeconds(seconds)));
        for (int i = 1; i < frames; i++)
        {
            Frame(dt);
            Assert.Single(trace);
        }
        Frame(dt);
        Assert.Equal(2, trace.Count);
    }

    /// <summary>
    /// At half scale a frame of 1 s adds only 0.5 s of scaled time, so WaitSeconds(1) needs two
    /// frames where WaitRealSeconds(1) needs one.
    /// </summary>
    [Fact]
    public void WaitSecondsFollowsScaledTimeAndRealSecondsDoNot()
    {
        var scaled = new List<string>();
        var real = new List<string>();
        FrameClock.TimeScale = 0.5f;
        Routines.Start(Script(scaled, new WaitSeconds(1)));
        Routines.Start(Script(real, new WaitRealSeconds(1)));
        Frame(1f);
        Assert.Single(scaled);
        Assert.Equal(2, real.Count);
        Frame(1f);
        Assert.Equal(2, scaled.Count);
    }

    [Fact]
    public void WaitFramesAndWaitUntil()
    {
        var trace = new List<string>();
        var go = false;
        Routines.Start(Script(trace, new WaitFrames(3), new WaitUntil(() => go)));
        Frame(); Frame();
        Assert.Single(trace);
        Frame();
        Assert.Equal(2, trace.Count);
        Frame(); Frame();
        Assert.Equal(2, trace.Count);
        // The condition captures the variable, not its value, so the waiting routine sees this
        // change on the next frame.
        go = true;
        Frame();
        Assert.Equal(3, trace.Count);
    }

    /// <summary>
    /// Nesting costs no frame: the inner routine begins within Start, and the outer one goes on in
    /// the same frame in which the inner ends.
    /// </summary>
    [Fact]
    public void NestedRoutineRunsToItsEndBeforeTheOuterGoesOn()
    {
        var trace = new List<string>();
        IEnumerator Inner() { trace.Add("inner"); yield return null; trace.Add("inner done"); }
        IEnumerator Outer() { trace.Add("outer"); yield return Inner(); trace.Add("outer done"); }
        Routines.Start(Outer());
        Assert.Equal(new[] { "outer", "inner" }, trace);
        Frame();
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, trace);
    }

    [Fact]
    public void StopAllByKeyLeavesOtherKeysRunning()
    {
        var a = new List<string>();
        var b = new List<string>();
        var shared = new List<string>();
        Routines.Start(Script(a, new object?[] { null }), "dialog");
        Routines.Start(Script(a, new object?[] { null }), "dialog");
        Routines.Start(Script(b, new object?[] { null }), "panel");
        Routines.Start(Script(shared, new object?[] { null }));
        Routines.StopAll("dialog");
        Frame();
        // The two stopped routines share this trace: two "start" entries and nothing after. Had
        // they resumed, it would hold four.
        Assert.Equal(2, a.Count);
        Assert.Equal(2, b.Count);
        Assert.Equal(2, shared.Count);
        Routines.StopAll("nobody");
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndStopped()
    {
        using var log = new TestLog();
        // The yield comes first so that the exception is thrown inside a later Tick, not inside
        // Start.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("boom"); }
        var handle = Routines.Start(Bad());
        Frame();
        Assert.False(handle.IsRunning);
        Assert.Contains(log.Errors, e => e.Contains("boom"));
    }

    [Fact]
    public void OneWaitObjectSharedByRoutinesStartedAtDifferentTimesEndsEachOnItsOwnTime()
    {
        // The deadline must belong to the waiting routine, not to this object. The second wait
        // begins at 0.5 s, so it is still pending at 1 s and ends at 1.5 s.
        var shared = new WaitSeconds(1);
        var trace = new List<string>();
        Routines.Start(Script(trace, shared));
        for (int i = 0; i < 15; i++) Frame();   // half a second later the second one starts waiting
        var second = new List<string>();
        Routines.Start(Script(second, shared));
        for (int i = 0; i < 15; i++) Frame();
        Assert.Equal(2, trace.Count);
        Assert.Single(second);
        for (int i = 0; i < 15; i++) Frame();
        Assert.Equal(2, second.Count);
    }

    [Fact]
    public void EndOfFrameResumesInTheSameFrameAfterTheRoutinePass()
    {
        var trace = new List<string>();
        FrameClock.Advance(1f / 30f);
        Routines.Start(Script(trace, new WaitEndOfFrame(), new WaitEndOfFrame()));
        Routines.Tick();
        Assert.Single(trace);
        Routines.EndOfFrame();
        Assert.Equal(2, trace.Count);
        Routines.EndOfFrame();   // asked again from the end of a frame: the next frame's end
        Assert.Equal(2, trace.Count);
        Frame();
        Assert.Equal(2, trace.Count);
        Routines.EndOfFrame();
        Assert.Equal(3, trace.Count);
    }
}
