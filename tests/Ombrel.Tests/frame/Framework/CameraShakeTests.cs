/*
 * Drives a CameraShake over a ViewCamera frame by frame and checks the offset, the events, the
 * callbacks and the hand-back of the view. The constructor builds a scene with one main camera and
 * one shake, and records the shake's two events in m_Events in the order they arrive. Each test
 * starts shakes through the Shake helper, advances time with SceneFrames.Step and reads the result
 * from the camera and the view panel. The scene, the routines and the frame clock are static, so
 * they are cleared before and after each test.
 */
using Microsoft.Xna.Framework;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Tests.Frame.Framework;

using MorvantFramework.Runtime;

public sealed class CameraShakeTests : IDisposable
{
    readonly MyraPanel m_Root = new() { Id = "Canvas" };
    /// <summary>
    /// The view rests at 5, 7 rather than at zero, so a hand-back that merely cleared the position
    /// would show up.
    /// </summary>
    readonly MyraPanel m_View = new() { Id = "View", Left = 5, Top = 7 };
    readonly ViewCamera m_Camera;
    readonly CameraShake m_Shake;
    readonly List<string> m_Events = new();
    readonly TestLog m_Log = new();

    public CameraShakeTests()
    {
        FrameClock.Reset();
        Routines.StopEverything();
        Scene.Load("Game", m_Root);
        m_Root.Widgets.Add(m_View);
        // The main camera goes in before the shake, because a shake added while no camera is main
        // ends up with an empty camera list.
        m_Camera = Scene.AddBehaviour(m_View, new ViewCamera { IsMain = true });
        var holder = new MyraPanel { Id = "Shake" };
        m_Root.Widgets.Add(holder);
        m_Shake = Scene.AddBehaviour(holder, new CameraShake());
        m_Shake.cameraShakeStarted += () => m_Events.Add("started");
        m_Shake.allCameraShakesCompleted += () => m_Events.Add("completed");
        SceneFrames.Step();
    }

    public void Dispose()
    {
        Scene.Unload();
        Routines.StopEverything();
        FrameClock.Reset();
        m_Log.Dispose();
    }

    /// <summary>
    /// Shakes along X only, without rotation and at a speed of 10, so a test varies just the
    /// cycles, width, decay and callback.
    /// </summary>
    void Shake(int cycles, float x, double decay = 0, Action? callback = null) =>
        m_Shake.DoShake(cycles, new Vector3(x, 0, 0), Vector3.Zero, 10, (float)decay, false, callback);

    /// <summary>
    /// No frame is stepped after the call, so both events and the callback must come from within
    /// DoShake itself.
    /// </summary>
    [Fact]
    public void NoCyclesStartsRegistersAndEndsInTheFirstFrame()
    {
        int calls = 0;
        Shake(0, 10, callback: () => calls++);
        Assert.Equal(new[] { "started", "completed" }, m_Events);
        Assert.Equal(1, calls);
        Assert.False(m_Camera.IsOverridden);
        Assert.False(m_Shake.IsShaking());
    }

    [Fact]
    public void OverlappingShakesShowTheirMeanOffsetAndTheLastOneHandsTheViewBack()
    {
        Shake(2, 40);
        SceneFrames.Step(5);
        Shake(6, 10);
        for (int i = 0; i < 3; i++)
        {
            SceneFrames.Step();
            var states = m_Shake.StatesOf(m_Camera);
            Assert.Equal(2, states.Count);
            // The view moves against the camera, hence the minus sign. Shake positions of 40 and
            // 10 would give a mean of -25, and the panel's Left would be 5 - 25 = -20.
            var mean = -(states[0].shakePosition + states[1].shakePosition) / 2;
            var shown = m_Camera.Shift(m_Camera.WorldToCameraMatrix).Offset;
            Assert.Equal(mean.X, shown.X, 3);
            Assert.Equal(5 + (int)MathF.Round(mean.X), m_View.Left);
        }

        while (m_Shake.StatesOf(m_Camera).Count == 2) SceneFrames.Step();
        // Two cycles run out well before six: by the decay test's count of 19 frames a cycle plus
        // one, that is 39 frames against 115.
        Assert.Equal(new[] { "started" }, m_Events);   // the first ended: only its record went
        Assert.True(m_Camera.IsOverridden);

        while (m_Shake.IsShaking()) SceneFrames.Step();
        Assert.Equal(new[] { "started", "completed" }, m_Events);
        Assert.False(m_Camera.IsOverridden);
        Assert.Equal((5, 7, 0f), (m_View.Left, m_View.Top, m_View.Rotation));
    }

    /// <summary>
    /// After 18 frames the angle is 18 × 10 / 30 = 6.0, short of 2π (about 6.28); the 19th brings
    /// 6.33. One cycle therefore takes 20 frames in all, and three take 58.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(0.0, 3)]
    public void DecayOfOneEndsAtTheSecondCycleAndNoDecayRunsThemAll(double decay, int cyclesRun)
    {
        Shake(3, 10, decay);
        int frames = 0;
        while (m_Shake.IsShaking()) { SceneFrames.Step(); frames++; }
        // A cycle at 10 radians per second passes 2π in its 19th frame at 30 per second; the shake
        // ends in the frame after its last cycle.
        Assert.Equal(19 * cyclesRun + 1, frames);
    }

    [Fact]
    public void CancellingAtOnceHandsBackWithoutEventsOrCallbacksAndDoesNothingWhenIdle()
    {
        m_Shake.DoCancelShake();
        m_Shake.DoCancelShake(0.5f);
        Assert.False(m_Shake.IsCancelling());

        int calls = 0;
        Shake(5, 20, callback: () => calls++);
        SceneFrames.Step();
        Assert.True(m_Camera.IsOverridden);
        m_Shake.DoCancelShake();
        // The extra frames give a late callback or "completed" event time to appear; a cancelled
        // shake must raise neither.
        SceneFrames.Step(5);
        Assert.False(m_Camera.IsOverridden);
        Assert.Equal(0, calls);
        Assert.Equal(new[] { "started" }, m_Events);
    }

    [Fact]
    public void AnEasedCancelReturnsTheViewOverItsTimeAndANewShakeWaitsAFrameBeforeJoining()
    {
        Shake(5, 20);
        SceneFrames.Step(4);
        var start = Math.Abs(m_Camera.Shift(m_Camera.WorldToCameraMatrix).Offset.X);
        m_Shake.DoCancelShake(0.3f);
        Assert.True(m_Shake.IsCancelling());
        m_Shake.DoCancelShake();   // during the eased reset: nothing
        SceneFrames.Step();
        Assert.True(Math.Abs(m_Camera.Shift(m_Camera.WorldToCameraMatrix).Offset.X) < start);

        // The new shake has zero width, so it adds no offset of its own to the returning view.
        Shake(1, 0);
        Assert.Empty(m_Shake.StatesOf(m_Camera));
        SceneFrames.Step();
        Assert.Single(m_Shake.StatesOf(m_Camera));

        // At 30 frames per second 0.3 seconds is 9 frames. The bound of 12 leaves some slack and
        // turns a reset that never ends into a failed assertion instead of a hang.
        for (int i = 0; i < 12 && m_Shake.IsCancelling(); i++) SceneFrames.Step();
        Assert.False(m_Shake.IsCancelling());
    }

    /// <summary>
    /// The decay is cut, not rounded: 0.257 becomes 25.7, then 25, then 0.25, where rounding would
    /// give 0.26.
    /// </summary>
    [Theory]
    [InlineData(0.257, 0.25f)]
    [InlineData(0.29, 0.28f)]   // 0.29 × 100 is just below 29 in double precision
    [InlineData(1.0, 1f)]
    public void SaveDataCutsTheDecayToTwoDecimals(double decay, float saved)
    {
        m_Shake.shakeConfig.decay = decay;
        m_Shake.SaveData();
        Assert.Equal(saved, (float)m_Shake.shakeConfig.decay);
    }

    [Fact]
    public void WithoutAnyCameraTheComponentSaysSo()
    {
        // The flag must be cleared before the new component is added, since its camera list is
        // already checked on the next line, with no frame stepped between.
        m_Camera.IsMain = false;
        var lone = Scene.AddBehaviour(new MyraPanel(), new CameraShake());
        Assert.Empty(lone.cameras);
        Assert.Contains("Camera Shake: No cameras assigned in the inspector!", m_Log.Errors);
    }
}
