/*
 * Runs the coroutine helpers against a frame clock that is stepped by hand, so delays are counted
 * in frames and not in real time. A test starts routines with Coroutine.Run, moves time on with
 * SceneFrames.Step and then reads the counters or lists that the routines changed. The clock, the
 * running routines, the dictionary of keyed hosts and the scene are static, so the constructor and
 * Dispose both reset them to keep tests apart.
 */
using System.Collections;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;
using Coroutine = MorvantUtility.Runtime.RuntimeUtilities.Coroutine;

namespace Ombrel.Tests.Frame.Utilities;

// Inside the game's namespace its own singleton bases would win over the library's of the same names.
using MorvantUtility.Runtime;

public sealed class RuntimeUtilitiesTests : IDisposable
{
    readonly TestLog m_Log = new();

    public RuntimeUtilitiesTests()
    {
        FrameClock.Reset();
        Routines.StopEverything();
        Coroutine.Dictionary.Clear();
        Scene.Load("Game", new MyraPanel { Id = "Canvas" });
    }

    public void Dispose()
    {
        Scene.Unload();
        Routines.StopEverything();
        Coroutine.Dictionary.Clear();
        FrameClock.Reset();
        m_Log.Dispose();
    }

    static IEnumerator Forever(List<string> ticks, string name)
    {
        // Ends just when something stops the routine, which makes a missing name in the list proof
        // of a stop.
        while (true)
        {
            ticks.Add(name);
            yield return null;
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(-2, 0)]
    public void AFrameDelayRunsItsActionThatManyFramesAfterTheStart(int frames, int expectedFrame)
    {
        // The lambda reads frame when it runs. A delay of 3 fires inside the third step and
        // records 3; delays of 0 and -2 fire inside Run and record 0; -1 would mean it was not
        // called.
        int calledAt = -1, frame = 0;
        Coroutine.Run(Coroutine.DelayFrameMethod(frames, () => calledAt = frame));
        for (frame = 1; frame <= 5; frame++) SceneFrames.Step();
        Assert.Equal(expectedFrame, calledAt);
    }

    [Fact]
    public void NextFrameIsAOneFrameDelay()
    {
        int calls = 0;
        Coroutine.Run(Coroutine.NextFrameMethod(() => calls++));
        Assert.Equal(0, calls);
        SceneFrames.Step();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void WholeSecondDelaysShareTheOneSecondWaitAndARealDelayAlwaysWaitsOneStep()
    {
        int first = 0, second = 0, zero = 0;
        Coroutine.Run(Coroutine.DelaySecondMethod(2, () => first++));
        // Half a second at 30 frames a second, so the later delay starts out of step: it is due at
        // frame 45, the first at frame 60.
        SceneFrames.Step(15);
        Coroutine.Run(Coroutine.DelaySecondMethod(1, () => second++));
        Coroutine.Run(Coroutine.DelaySecondMethod(0f, () => zero++));
        Assert.Equal(0, zero);
        SceneFrames.Step();
        Assert.Equal(1, zero);
        SceneFrames.Step(44);   // 60 frames: two seconds of the first, one and a half of the second
        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void StopAllOfAKeyStopsOnlyThatKeysRoutines()
    {
        var ticks = new List<string>();
        Coroutine.Run("A", Forever(ticks, "a1"));
        Coroutine.Run("A", Forever(ticks, "a2"));
        Coroutine.Run("B", Forever(ticks, "b"));
        Coroutine.Run(Forever(ticks, "shared"));
        Assert.Same(Coroutine.Dictionary["A"], Coroutine.Dictionary["A"]);
        // The unkeyed routine adds no entry.
        Assert.Equal(2, Coroutine.Dictionary.Count);

        Coroutine.StopAll("A");
        // A key without a host is accepted and gets no entry, as the final count shows.
        Coroutine.StopAll("never used");
        // Run already ticks once up to the first yield, so earlier names must go.
        ticks.Clear();
        SceneFrames.Step();
        Assert.Equal(new[] { "b", "shared" }, ticks.Order());

        Coroutine.StopAllCo();
        ticks.Clear();
        SceneFrames.Step();
        Assert.Empty(ticks);
        Assert.Equal(2, Coroutine.Dictionary.Count);   // stopping never removes a host
    }

    [Fact]
    public void KeyedHostsLiveUnderTheSharedHostAndSurviveASceneLoad()
    {
        var ticks = new List<string>();
        Coroutine.Run("Keyed", Forever(ticks, "k"));
        Assert.Same(Coroutine.Instance!.Widget, Coroutine.Dictionary["Keyed"].Widget.Parent);
        Scene.Load("Game", new MyraPanel { Id = "Next" });
        ticks.Clear();
        SceneFrames.Step();
        Assert.Equal(new[] { "k" }, ticks);
    }
}
