/*
 * Tests how a component singleton finds or makes its instance in the current scene. Each test
 * starts from reset statics and a scene whose root is m_Root, then asks for
 * TestAudioManager.Instance, which serves an existing component, adds one to an active panel of
 * the type's name, or creates a new panel. TestLog captures the messages that tell these paths
 * apart. Destruction takes effect in steps, so tests call Scene.FlushDestroyed after Scene.Destroy
 * before they look at the result.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Core;

// The game has a Panel of its own (the screens\' base class); these are Myra\'s layout panels.
using Panel = Myra.Graphics2D.UI.Panel;

public sealed class MonoSingletonTests : IDisposable
{
    public sealed class TestAudioManager : MonoSingleton<TestAudioManager> { }

    readonly Panel m_Root = new() { Id = "Canvas" };
    readonly TestLog m_Log = new();

    public MonoSingletonTests()
    {
        // The cached instance and the scene are static, so what an earlier test left is cleared
        // before the new root is loaded.
        Statics.ResetAll();
        Scene.Load("Game", m_Root);
    }

    public void Dispose()
    {
        Statics.ResetAll();
        m_Log.Dispose();
    }

    [Fact]
    public void WithoutAComponentItCreatesAnObjectNamedAfterTheTypeThatSurvivesASceneChange()
    {
        var manager = TestAudioManager.Instance;
        Assert.Equal("TestAudioManager", manager.Widget.Id);
        Assert.Same(m_Root, manager.Widget.Parent);
        Assert.Contains("Add New Singleton TestAudioManager in Game!", m_Log.All);
        Assert.Same(manager, TestAudioManager.Instance);

        var next = new Panel { Id = "Canvas2" };
        Scene.Load("Game", next);
        Assert.Same(manager, TestAudioManager.Instance);
        // The widget is moved under the new root, so the manager outlives the scene it was created
        // in.
        Assert.Same(next, manager.Widget.Parent);
        Assert.True(manager.IsActive);
    }

    [Fact]
    public void AnExistingComponentIsFoundAndTwoLogMoreThanOneAndServeTheFirst()
    {
        var a = new Panel { Id = "A" };
        var b = new Panel { Id = "B" };
        m_Root.Widgets.Add(a);
        m_Root.Widgets.Add(b);
        var first = Scene.AddBehaviour(a, new TestAudioManager());
        Assert.Same(first, TestAudioManager.Instance);
        Assert.Contains("Already exist: A", m_Log.All);

        // The first component has to be gone before the others are added, or it would still be the
        // one served.
        Scene.Destroy(a);
        Scene.FlushDestroyed();
        var second = Scene.AddBehaviour(b, new TestAudioManager());
        var third = Scene.AddBehaviour(new Panel(), new TestAudioManager());
        // This panel joins the root after b, so b's component comes first and is the one expected,
        // with the log telling of the second.
        m_Root.Widgets.Add(third.Widget);
        m_Log.Clear();
        Assert.Same(second, TestAudioManager.Instance);
        Assert.Contains("More than 1!", m_Log.All);
    }

    [Fact]
    public void AnActiveObjectOfTheTypesNameGetsTheComponent()
    {
        // The panel carries no component, only the matching Id, and Instance must use it instead
        // of creating another panel.
        var named = new Panel { Id = "TestAudioManager" };
        m_Root.Widgets.Add(named);
        Assert.Same(named, TestAudioManager.Instance.Widget);
    }

    [Fact]
    public void DestroyingTheComponentClearsTheCacheAndTheNextInstanceIsNew()
    {
        var first = TestAudioManager.Instance;
        Scene.Destroy(first.Widget);
        Scene.FlushDestroyed();
        // HasInstance only looks: had it created an instance, it would be true here.
        Assert.False(TestAudioManager.HasInstance);
        var second = TestAudioManager.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsActive);
    }

    [Fact]
    public void DestroyAllChildEmptiesTheTargetBeforeItReturns()
    {
        var list = new VerticalStackPanel();
        m_Root.Widgets.Add(list);
        var child = new Panel();
        list.Widgets.Add(child);
        list.Widgets.Add(new Panel());
        Utility.TransformHelper.Instance.DestoryAllChild(list);
        // The list is empty at once, but the child's destruction is checked only after the flush.
        Assert.Empty(list.Widgets);
        Scene.FlushDestroyed();
        Assert.True(Scene.IsDestroyed(child));
    }
}
