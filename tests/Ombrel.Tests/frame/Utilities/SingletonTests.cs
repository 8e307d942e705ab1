/*
 * Checks the two singleton bases: Singleton, for plain objects made through a non-public
 * constructor, and MonoSingleton, for behaviours that live on a widget in the scene. The nested
 * classes are the smallest subclasses that show one rule apiece. Scene tests load their own root
 * and read TestLog for the messages of a look-up; Dispose unloads the scene, which is static.
 */
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Tests.Frame.Utilities;

// Inside the game's namespace its own singleton bases would win over the library's of the same names.
using MorvantUtility.Runtime;

public sealed class SingletonTests : IDisposable
{
    public sealed class Counted : Singleton<Counted>
    {
        /// <summary>
        /// Static and not reset, so the expected count of 1 relies on a single object being made in
        /// the whole test process.
        /// </summary>
        public static int Inits;
        Counted() => Thread.Sleep(20);   // widens the window in which two first calls overlap
        public override void OnSingletonInit() => Interlocked.Increment(ref Inits);
    }

    public sealed class PublicOnly : Singleton<PublicOnly>
    {
        public PublicOnly() { }
    }

    public sealed class Manager : MonoSingleton<Manager> { }

    readonly TestLog m_Log = new();

    public void Dispose()
    {
        Scene.Unload();
        m_Log.Dispose();
    }

    [Fact]
    public void TwoThreadsAskingAtOnceGetOneObjectInitialisedOnce()
    {
        var results = new Counted[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() => results[i] = Counted.Instance)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Same(results[0], results[1]);
        Assert.Equal(1, Counted.Inits);
    }

    [Fact]
    public void WithoutANonPublicConstructorTheFactoryFailsEveryTime()
    {
        // The second round shows that a failed creation leaves nothing behind that would change
        // the exception or its message.
        for (int i = 0; i < 2; i++)
        {
            var e = Assert.Throws<InvalidOperationException>(() => PublicOnly.Instance);
            Assert.Equal("Non-Public Constructor() not found! in " + typeof(PublicOnly).FullName, e.Message);
        }
    }

    [Fact]
    public void OutsideASceneNothingIsCreated()
    {
        Scene.Unload();
        Assert.False(Manager.HasInstance);
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void HasInstanceCreatesNothingAndALaterInstanceDoes()
    {
        var root = new MyraPanel { Id = "Canvas" };
        Scene.Load("Game", root);
        Assert.False(Manager.HasInstance);
        // The empty root proves that asking HasInstance added no widget; reading Instance then
        // adds one named after the class.
        Assert.Empty(root.Widgets);
        var made = Manager.Instance;
        Assert.Equal("Manager", made!.Widget.Id);
        Assert.True(Manager.HasInstance);
    }

    [Fact]
    public void DestroyingADuplicateClearsTheCacheAndTheNextLookUpFindsTheSurvivor()
    {
        var root = new MyraPanel { Id = "Canvas" };
        Scene.Load("Game", root);
        var a = new MyraPanel { Id = "A" };
        var b = new MyraPanel { Id = "B" };
        root.Widgets.Add(a);
        root.Widgets.Add(b);
        var first = Scene.AddBehaviour(a, new Manager());
        Scene.AddBehaviour(b, new Manager());
        // This look-up finds both managers, returns the one added first and logs the error checked
        // next.
        Assert.Same(first, Manager.Instance);
        Assert.Contains("ManagerMore than 1!", m_Log.Errors);

        Scene.Destroy(b);
        // Destroy takes effect at the flush, so without it the duplicate could still be found.
        Scene.FlushDestroyed();
        // Old messages must go, so that "Already exist" can come just from the new look-up.
        m_Log.Clear();
        Assert.Same(first, Manager.Instance);
        Assert.Contains("Already exist: A", m_Log.All);
    }
}
