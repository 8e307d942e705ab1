/*
 * Guards against static state that survives from one game to the next through Statics.ResetAll.
 * Two tests reflect over the types of the game and engine assemblies: one demands that a type with
 * changeable static fields is in Statics.Covered or has a reason in s_Kept, the other that the
 * static constructor of a singleton's base puts the type into Statics.Covered. The last test
 * dirties a sample of statics, resets and reads them back. A SaveTestScope surrounds each test
 * because they work on state of the whole process.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Headless;

public sealed class StaticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test runs inside its own
    /// scope, and Dispose closes it even when an assertion has failed.
    /// </summary>
    readonly SaveTestScope m_Save = new();

    public void Dispose() => m_Save.Dispose();

    /// <summary>
    /// Statics the reset leaves alone on purpose: the process's configuration, which the caller owns
    /// (folders, log, window), caches that only make loading faster, and fixed tables.
    /// </summary>
    static readonly Dictionary<Type, string> s_Kept = new()
    {
        [typeof(DataPaths)] = "the data folder: configuration of the process",
        [typeof(GameHost)] = "the window's title: configuration of the process",
        [typeof(Logger)] = "log file and switches: configuration of the process",
        [typeof(Fonts)] = "the font atlas of the window",
        [typeof(Templates)] = "the template loader of the window",
        [typeof(Http)] = "one shared HTTP client",
        [typeof(GameScene)] = "the window the scene is built in",
        [typeof(JsonTypeBindings)] = "the save format's type table, the same for every game",
        [typeof(Utility.Text)] = "one format builder per thread, emptied by every call",
        [typeof(SystemLanguageNames)] = "fixed name tables",
        [typeof(SaveStrictValueConverter)] = "a fixed type table",
        [typeof(DialogTemplates)] = "the fixed table of template paths",
        [typeof(IdCard)] = "the fixed table of province codes",
        [typeof(StaticResets)] = "the table of resets itself",
        [typeof(Dialog)] = "a cache of the scene's queue: a component of an unloaded scene is never handed out",
        [typeof(AudioManager)] = "a cache of the scene's sound manager, the same",
        [typeof(Panel)] = "the panels of the scene: each leaves the table when the scene is unloaded",
        [typeof(AdSdkPlatform)] = "the listeners of the current ad platform, replaced with it",
        [typeof(MorvantFramework.Runtime.Utility.Text)] = "one format builder per thread, emptied by every call",
        [typeof(MorvantUtility.Runtime.CoroutineHelper)] = "a counter that gives each routine host a group name of its own",
        [typeof(MorvantFramework.Runtime.CameraShake)] = "a counter that gives each shake component a routine group of its own",
        [typeof(LightStyles)] = "one-pixel pictures of palette colours for the window's scroll bars, made once",
        [typeof(GraphicHelper)] = "the own colours of greyed widgets, which leave with their widgets",
        [typeof(ConditionRegistry)] = "the predicates content may call: code, registered once, the same for every game",
        [typeof(InfluenceRegistry)] = "the effects content may call: code, registered once, the same for every game",
        [typeof(ContentArguments)] = "decoded argument lists, by the stored list: what a list decodes to never changes",
        [typeof(SharedContent)] = "content files read once per process for the simulator's lives, when it switches sharing on",
    };

    /// <summary>
    /// Decides from the declaration alone whether a static field can differ between two games: a
    /// field that can be assigned again counts, a read-only one only if its type is one of four
    /// collections.
    /// </summary>
    static bool IsState(FieldInfo field)
    {
        // Reflection returns constants as static fields too, and IsInitOnly is false for them, so
        // without this line the next one would count every const as state.
        if (field.IsLiteral) return false;
        if (!field.IsInitOnly) return true;
        // A read-only field is state only when what it holds changes: a collection filled at run time.
        var type = field.FieldType;
        // The open generic type is compared, so a Dictionary<Type, string> matches Dictionary<,>
        // whatever its arguments. The declared type has to match exactly: a read-only array or a
        // field declared as an interface gives false.
        return type.IsGenericType && type.GetGenericTypeDefinition() is var g &&
            (g == typeof(List<>) || g == typeof(Dictionary<,>) || g == typeof(HashSet<>) || g == typeof(ConditionalWeakTable<,>));
    }

    /// <summary>
    /// GetTypes also returns nested types, among them the closure and iterator classes the compiler
    /// makes. Those cache delegates in static fields and would be reported as state, so they are
    /// dropped by attribute or by a name that starts with '&lt;'.
    /// </summary>
    static IEnumerable<Type> GameAndEngineTypes() =>
        new[] { typeof(Statics).Assembly, typeof(Scene).Assembly }.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'));

    [Fact]
    public void EveryTypeWithStaticStateIsResetOrKeptForAReason()
    {
        var covered = Statics.Covered;
        // Open generic types are left out because their statics exist once per closed type, so
        // there is no single type to look up in the two tables.
        var missing = GameAndEngineTypes()
            .Where(t => !t.IsGenericTypeDefinition)
            .Where(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(IsState))
            .Where(t => !covered.Contains(t) && !s_Kept.ContainsKey(t))
            .Select(t => t.FullName)
            .ToList();
        Assert.True(missing.Count == 0, "Static state that the reset does not know: " + string.Join(", ", missing));
    }

    [Fact]
    public void EverySingletonTypeRegistersItsResetOnFirstUse()
    {
        // Only the direct base counts: a concrete type is visited when it derives straight from
        // Singleton<> or MonoSingleton<>, and other types get null or another definition and are
        // filtered out.
        foreach (var (type, baseDefinition) in GameAndEngineTypes()
                     .Where(t => !t.IsAbstract && !t.IsGenericTypeDefinition)
                     .Select(t => (t, t.BaseType is { IsGenericType: true } b ? b.GetGenericTypeDefinition() : null))
                     .Where(p => p.Item2 == typeof(Singleton<>) || p.Item2 == typeof(MonoSingleton<>)))
        {
            // The static constructor belongs to the closed base, for instance Singleton<X> for a
            // type X, so that one is run and not the one of the type itself. The runtime runs it
            // at most once, so a singleton used earlier does no harm here.
            RuntimeHelpers.RunClassConstructor(baseDefinition!.MakeGenericType(type).TypeHandle);
            Assert.Contains(type, Statics.Covered);
        }
    }

    [Fact]
    public void AfterTheResetTheProcessIsAsFresh()
    {
        LocalSave.Key = SaveTestScope.TestKey;
        PlayerGuid.Instance.RebornCount = 4;
        AppQuit.Handler = () => { };
        VersionCheck.isNoConnectInter = true;
        LifeSeed.Use(7);
        Utility.RandomSequence.Random();
        FrameClock.Advance(1f);
        Routines.Start(Forever());
        MainThread.Post(() => { });
        var dialogs = HeadlessDialogPresenter.Install();

        // Everything above leaves a trace in some static; the assertions below expect the starting
        // values again, such as a RebornCount of 0 where 4 was set.
        Statics.ResetAll();

        Assert.Equal(0, PlayerGuid.Instance.RebornCount);
        Assert.Null(AppQuit.Handler);
        Assert.False(VersionCheck.isNoConnectInter);
        Assert.Null(LifeSeed.Seed);
        Assert.Empty(Utility.RandomSequence.Sqeuence);
        Assert.Equal(0, FrameClock.FrameCount);
        Assert.Equal(0, Routines.Count);
        Assert.Equal(0, MainThread.PendingCount);
        Assert.Null(Scene.Current);
        // Dialog stands in s_Kept, yet it must report no instance here, because its cache may not
        // hand out a component of a scene that is gone.
        Assert.False(Dialog.HasInstance);
        _ = dialogs;
    }

    /// <summary>
    /// Yields without end, so the routine cannot finish by itself and only the reset can bring
    /// Routines.Count back to 0.
    /// </summary>
    static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
