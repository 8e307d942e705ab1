/*
 * Checks the scene's lookup by path, delayed destruction, behaviour callbacks and template loading
 * on a small widget tree without a window. The constructor loads a scene around an empty root,
 * Tree hangs named and unnamed panels under it, and SceneFrames.Step runs a frame. Probe records
 * the callbacks it gets, so tests can assert both their order and their number.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

// The game has a Panel of its own (the screens\' base class); these are Myra\'s layout panels.
using Panel = Myra.Graphics2D.UI.Panel;

public sealed class SceneTests : IDisposable
{
    readonly Panel m_Root = new() { Id = "Canvas" };

    public SceneTests()
    {
        // The reset has to come before the load, so that the test starts with its own scene as
        // Scene.Current.
        Statics.ResetAll();
        Scene.Load("Test", m_Root);
    }

    public void Dispose() => Statics.ResetAll();

    sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        public override void Awake() => Calls.Add("awake");
        public override void Start() => Calls.Add("start");
        public override void Update(float deltaTime) => Calls.Add("update");
        public override void OnDestroy() => Calls.Add("destroy");
    }

    /// <summary>
    /// Returns the innermost panel. Its path is "Windows/ProfilePanel": neither the root's Id nor
    /// the unnamed stack panel is part of it.
    /// </summary>
    Panel Tree()
    {
        var windows = new Panel { Id = "Windows" };
        var layout = new VerticalStackPanel();          // an unnamed container between named widgets
        var profile = new Panel { Id = "ProfilePanel" };
        layout.Widgets.Add(profile);
        windows.Widgets.Add(layout);
        m_Root.Widgets.Add(windows);
        return profile;
    }

    /// <summary>
    /// A path that fails at its first or its last part gives null, while the empty path gives the
    /// root itself.
    /// </summary>
    [Fact]
    public void FindWalksChildIdsAndSkipsUnnamedContainers()
    {
        var profile = Tree();
        Assert.Same(profile, Scene.Current!.Find("Windows/ProfilePanel"));
        Assert.Null(Scene.Current.Find("Windows/Nothing"));
        Assert.Null(Scene.Current.Find("Nothing/ProfilePanel"));
        Assert.Same(m_Root, Scene.Current.Find(""));
    }

    /// <summary>
    /// Destroy only takes effect with the next step. Until then the widget is still found and not
    /// reported as destroyed, so code later in the same frame can go on using it.
    /// </summary>
    [Fact]
    public void DestroyedWidgetIsGoneInTheNextFrameNotInThisOne()
    {
        var profile = Tree();
        var probe = Scene.AddBehaviour<Probe>(profile);
        Scene.Destroy(profile);
        Assert.False(Scene.IsDestroyed(profile));
        Assert.Same(profile, Scene.Current!.Find("Windows/ProfilePanel"));
        SceneFrames.Step();
        Assert.True(Scene.IsDestroyed(profile));
        Assert.Null(Scene.Current.Find("Windows/ProfilePanel"));
        Assert.Equal("destroy", probe.Calls[^1]);
        Scene.Destroy(profile); // twice is harmless
        SceneFrames.Step();
    }

    /// <summary>
    /// The counts follow from the callbacks: awake on adding, start and update in the first step
    /// make three. The hidden step adds none, and the step after showing again adds one update, so
    /// start is not repeated.
    /// </summary>
    [Fact]
    public void BehaviourTicksOnlyWhileItsWidgetIsLive()
    {
        var profile = Tree();
        var probe = Scene.AddBehaviour<Probe>(profile);
        Assert.Equal(new[] { "awake" }, probe.Calls);
        SceneFrames.Step();
        Assert.Equal(new[] { "awake", "start", "update" }, probe.Calls);

        Scene.Current!.Find("Windows")!.SetActive(false);   // a hidden parent stops it
        SceneFrames.Step();
        Assert.Equal(3, probe.Calls.Count);
        Scene.Current.Find("Windows")!.SetActive(true);
        SceneFrames.Step();
        Assert.Equal(4, probe.Calls.Count);

        var detached = new Panel();
        var outside = Scene.AddBehaviour<Probe>(detached);   // not in the scene: never ticked
        SceneFrames.Step();
        Assert.Equal(new[] { "awake" }, outside.Calls);
    }

    [Fact]
    public void AFailingBehaviourDoesNotStopTheOthers()
    {
        using var log = new TestLog();
        var profile = Tree();
        // Added before the probe and to the same widget, so the probe's update shows that the
        // exception did not end the pass.
        Scene.AddBehaviour(profile, new Failing());
        var probe = Scene.AddBehaviour<Probe>(profile);
        SceneFrames.Step();
        Assert.Contains("update", probe.Calls);
        Assert.Contains(log.Errors, e => e.Contains("Failing update failed"));
    }

    sealed class Failing : Behaviour
    {
        public override void Update(float deltaTime) => throw new InvalidOperationException("bad");
    }

    [Fact]
    public void MissingOrMalformedTemplateGivesNullAndOneLogLineNamingIt()
    {
        // A missing asset is reported once per cache, and the window tests miss this template too: the
        // reset before each test clears the cache, so it is reported here whatever ran before.
        using var log = new TestLog();
        Assert.Null(Scene.Instantiate("Dialog/NoSuchTemplate"));
        // The second miss must return null as well but add no second line, which the Single below
        // checks.
        Assert.Null(Scene.Instantiate("Dialog/NoSuchTemplate"));
        Assert.Single(log.Errors, e => e.Contains("Dialog/NoSuchTemplate"));

        using var assets = new TempAssetsRoot();
        Directory.CreateDirectory(Path.Combine(assets.Path, "Dialog"));
        // The Panel tag is never closed, so this file exists but is not well-formed XML: a failure
        // in parsing, not in finding the file.
        File.WriteAllText(Path.Combine(assets.Path, "Dialog", "Broken.xml"), "<Project><Panel Id=\"x\"></Project>");
        Assert.Null(Scene.Instantiate("Dialog/Broken"));
        Assert.Contains(log.Errors, e => e.Contains("Template Dialog/Broken cannot be loaded"));
    }
}
