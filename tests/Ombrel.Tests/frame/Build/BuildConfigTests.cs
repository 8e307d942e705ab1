/*
 * Checks how BuildConfigBase.Execute runs one build step as a routine. It takes the step's
 * parameter from the context, does the work that is due even for a disabled step, then runs the
 * synchronous and the asynchronous phase and reports one bool. The nested Step sets how each phase
 * ends and records what ran, while Run starts the routine and collects the reports. Routines is
 * static, so it is stopped before and after each test.
 */
using System.Collections;
using MorvantBuild.Runtime;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Build;

public sealed class BuildConfigTests : IDisposable
{
    sealed class Step : BuildConfigBase
    {
        public bool Sync = true;
        public bool SyncThrows, AsyncThrows, AsyncLater;
        /// <summary>
        /// Keeps the callback when AsyncLater is set, so that a test can answer in a later frame.
        /// </summary>
        public Action<bool>? PendingAsync;
        public object? SeenByWhateverEnable;
        public bool AsyncRan;

        /// <summary>
        /// Reads the parameter during this call, which shows that it was already taken from the
        /// list by then.
        /// </summary>
        public override void ExecuteWhateverEnable(BuildContext context) => SeenByWhateverEnable = context.GetPara();

        public override bool SyncExecute(BuildContext context) =>
            SyncThrows ? throw new InvalidOperationException("sync broke") : Sync;

        public override void AsyncExecute(BuildContext context, Action<bool>? onResult)
        {
            // Set before the throw, so it tells that the phase was entered even when it fails.
            AsyncRan = true;
            if (AsyncThrows) throw new InvalidOperationException("async broke");
            if (AsyncLater) PendingAsync = onResult;
            else onResult?.Invoke(true);
        }
    }

    readonly TestLog m_Log = new();

    public BuildConfigTests() => Routines.StopEverything();

    public void Dispose()
    {
        Routines.StopEverything();
        m_Log.Dispose();
    }

    /// <summary>
    /// The returned list stays connected to the step: a result reported after Run has returned is
    /// still added to it.
    /// </summary>
    static List<bool> Run(BuildConfigBase step, BuildContext context)
    {
        var results = new List<bool>();
        Routines.Start(step.Execute(context, results.Add));
        return results;
    }

    /// <summary>
    /// Parameters are taken in the order they are pushed, so the first one belongs to the step
    /// under test.
    /// </summary>
    static BuildContext WithParas(params object[] paras)
    {
        var context = new BuildContext();
        foreach (var p in paras) context.PushPara(p);
        return context;
    }

    [Fact]
    public void ADisabledStepStillPopsItsParameterAndRunsItsAlwaysWorkThenReportsTrue()
    {
        // Sync is false, so an enabled step would report false; the expected true shows that the
        // phases were skipped.
        var step = new Step { Enable = false, Sync = false };
        var context = WithParas("mine", "next");
        Assert.Equal(new[] { true }, Run(step, context));
        Assert.Equal("mine", step.SeenByWhateverEnable);
        Assert.Equal(new object[] { "next" }, context.Paras);
        Assert.False(step.AsyncRan);
        Assert.Contains("跳过" + typeof(Step).FullName, m_Log.All);
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]   // the asynchronous phase said yes, the synchronous one no
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void TheResultIsReportedOnceAndIsTrueOnlyWhenBothPhasesSucceed(bool sync, bool syncThrows, bool asyncThrows, bool expected)
    {
        var step = new Step { Sync = sync, SyncThrows = syncThrows, AsyncThrows = asyncThrows };
        Assert.Equal(new[] { expected }, Run(step, WithParas("p")));
        // A synchronous phase that returns false still lets the asynchronous one run. Only an
        // exception stops it from starting.
        Assert.Equal(!syncThrows, step.AsyncRan);
        // An exception in either phase is logged as one error, while a plain false is not an
        // error.
        Assert.Equal(syncThrows || asyncThrows, m_Log.Errors.Count == 1);
    }

    [Fact]
    public void TheBaseStepReportsTrue() =>
        Assert.Equal(new[] { true }, Run(new ScriptingDefineSymbolsConfig(), WithParas("p")));

    [Fact]
    public void TheStepWaitsFrameByFrameForItsAsynchronousResult()
    {
        var step = new Step { AsyncLater = true };
        var results = Run(step, WithParas("p"));
        // A whole frame passes without an answer, and the step must report nothing yet.
        FrameClock.Advance(0.1f);
        Routines.Tick();
        Assert.Empty(results);
        step.PendingAsync!(true);
        FrameClock.Advance(0.1f);
        Routines.Tick();
        Assert.Equal(new[] { true }, results);
    }

    [Fact]
    public void AnEmptyParameterListFailsBeforeAnyPhase()
    {
        var step = new Step();
        // The routine is stepped by hand, so the exception reaches the test directly and not
        // through the scheduler. It comes with the first MoveNext, not with the call to Execute.
        IEnumerator routine = step.Execute(new BuildContext(), null);
        Assert.Throws<InvalidOperationException>(() => routine.MoveNext());
        Assert.False(step.AsyncRan);
    }

    [Fact]
    public void BuildEventsRaiseOnlyTheirOwnEvent()
    {
        var build = new BuildEvent();
        var raised = new List<string>();
        build.OnSuccess();   // no listener yet: nothing to raise
        // Both events get a listener, so raising the wrong one would show up in the list.
        build.Success += () => raised.Add("success");
        build.Failed += () => raised.Add("failed");
        build.OnSuccess();
        Assert.Equal(new[] { "success" }, raised);
    }
}
