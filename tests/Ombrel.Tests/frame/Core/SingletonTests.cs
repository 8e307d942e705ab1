/*
 * Tests the plain singleton base through three small classes: one that follows its rules, one with
 * only a public constructor and one whose constructor throws. Instance creates the object on first
 * use and calls OnSingletonInit, and Dispose lets go of it. The held instance is static, so the
 * tests using Counter reset the statics before and after.
 */
namespace Ombrel.Tests.Frame.Core;

public class SingletonTests
{
    sealed class Counter : Singleton<Counter>
    {
        /// <summary>
        /// Counts constructions across all tests in the class, so a test that reads it sets it to 0
        /// first.
        /// </summary>
        public static int Created;
        public int InitCalls;

        Counter() => Created++;

        public override void OnSingletonInit() => InitCalls++;
    }

    sealed class NoHiddenConstructor : Singleton<NoHiddenConstructor>
    {
        public NoHiddenConstructor() { }
    }

    sealed class Throwing : Singleton<Throwing>
    {
        Throwing() => throw new InvalidDataException("broken");
    }

    [Fact]
    public void InstanceIsCreatedOnceAndDisposeMakesTheNextOneFresh()
    {
        Statics.ResetAll();
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        Assert.Equal(1, first.InitCalls);

        first.Dispose();
        Assert.False(Counter.HasInstance);
        var second = Counter.Instance;
        Assert.NotSame(first, second);
        // InitCalls belongs to the object, so the second one starts again from zero and is
        // initialised once.
        Assert.Equal(1, second.InitCalls);
        Statics.ResetAll();
    }

    [Fact]
    public void ThreadsAskingAtOnceGetTheSameObject()
    {
        Statics.ResetAll();
        Counter.Created = 0;
        var seen = new Counter[16];
        Parallel.For(0, seen.Length, i => seen[i] = Counter.Instance);
        Assert.All(seen, c => Assert.Same(seen[0], c));
        Assert.Equal(1, Counter.Created);
        Statics.ResetAll();
    }

    [Fact]
    public void AClassWithoutANonPublicConstructorFailsEveryCallAndStaysEmpty()
    {
        // The second round shows that a failed creation leaves nothing behind that a later call
        // would return.
        for (int i = 0; i < 2; i++)
        {
            var e = Assert.Throws<InvalidOperationException>(() => NoHiddenConstructor.Instance);
            Assert.Equal("Non-Public Constructor() not found! in " + typeof(NoHiddenConstructor).FullName, e.Message);
        }
        Assert.False(NoHiddenConstructor.HasInstance);
    }

    [Fact]
    public void AConstructorErrorReachesTheCallerUnwrappedAndTheLockIsReleased()
    {
        // Assert.Throws accepts only the exact type, so an error wrapped by reflection in a
        // TargetInvocationException would fail here.
        Assert.Throws<InvalidDataException>(() => Throwing.Instance);
        Assert.Throws<InvalidDataException>(() => Throwing.Instance);
    }
}
