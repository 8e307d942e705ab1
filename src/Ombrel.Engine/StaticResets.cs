namespace Ombrel.Engine;

/// <summary>
/// Every facility that keeps process-wide state registers here how to forget it, so that one call puts the
/// whole process back as it was at start (tests, the simulator and benchmarks build game after game in one
/// process). The engine's own facilities are listed here in a fixed order; the game adds its own.
/// </summary>
public static class StaticResets
{
    static readonly object s_Lock = new();
    static readonly List<(Type[] Owners, Action Reset)> s_Registered = new();

    /// <summary>
    /// Adds the reset of the state that <paramref name="owners"/> keep; registering an owner again replaces
    /// its reset. Registered resets run in registration order, between the scene's teardown and the clock's.
    /// </summary>
    public static void Register(Action reset, params Type[] owners)
    {
        ArgumentNullException.ThrowIfNull(reset);
        if (owners.Length == 0) throw new ArgumentException("A reset names the types whose state it forgets", nameof(owners));
        lock (s_Lock)
        {
            s_Registered.RemoveAll(r => r.Owners.SequenceEqual(owners));
            s_Registered.Add((owners, reset));
        }
    }

    /// <summary>The types whose state <see cref="RunAll"/> forgets: the engine's and every registered one.</summary>
    public static IReadOnlyCollection<Type> Covered
    {
        get
        {
            lock (s_Lock) return s_Engine.Concat(s_Registered.SelectMany(r => r.Owners)).ToHashSet();
        }
    }

    static readonly Type[] s_Engine =
    {
        typeof(Scene), typeof(Routines), typeof(Tween), typeof(MainThread), typeof(Lifecycle),
        typeof(FrameClock), typeof(Assets), typeof(AudioOutput), typeof(EngineRandom), typeof(Prefs), typeof(Palette), typeof(Redraw), typeof(WindowEvents),
    };

    /// <summary>
    /// The scene goes first, so that nothing it ran (behaviours, routines, tweens, posted actions) sees the
    /// state change under it; then every registered reset; the clock, caches and draws last.
    /// </summary>
    public static void RunAll()
    {
        Scene.Unload();
        Routines.StopEverything();
        Tween.KillEverything();
        MainThread.Clear();
        List<(Type[] Owners, Action Reset)> registered;
        lock (s_Lock) registered = s_Registered.ToList();
        foreach (var (owners, reset) in registered)
        {
            try { reset(); }
            catch (Exception e) { Logger.Exception(e, "Resetting " + owners[0].Name + " failed"); }
        }
        Lifecycle.Reset();
        FrameClock.Reset();
        Assets.ClearCache();
        AudioOutput.StopAll();
        AudioOutput.Muted = false;
        AudioOutput.ResumeAll();
        EngineRandom.Reset();
        Prefs.Reload();
        Palette.Reset();
        Redraw.Reset();
        WindowEvents.Clear();
    }
}
