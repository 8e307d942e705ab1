using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Base of the game's plain singletons (player state, person store, content store...). The instance is
/// created on first use of <see cref="Instance"/> under a lock of the class, through the derived class's
/// non-public parameterless constructor, which every derived class must declare.
/// </summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    /// <summary>The instance, or null. Saved roots install a loaded object here.</summary>
    protected static T? mInstance;

    static readonly object mLock = new();

    // Each singleton type makes itself known on first use, so the one reset of every static forgets it too.
    static Singleton() => StaticResets.Register(ResetInstance, typeof(T));

    public static T Instance
    {
        get
        {
            // Asked thousands of times a turn: once there is an instance it is handed out without the lock.
            if (Volatile.Read(ref mInstance) is { } existing) return existing;
            lock (mLock)
            {
                mInstance ??= SingletonCreator.CreateSingleton<T>();
                return mInstance;
            }
        }
    }

    /// <summary>True when an instance exists (asking <see cref="Instance"/> would create one).</summary>
    public static bool HasInstance
    {
        get { lock (mLock) return mInstance != null; }
    }

    /// <summary>
    /// Forgets the instance, so that the next <see cref="Instance"/> makes a fresh one. Whoever still holds
    /// the old object may go on using it.
    /// </summary>
    public virtual void Dispose()
    {
        lock (mLock) mInstance = null;
    }

    public virtual void OnSingletonInit()
    {
    }

    /// <summary>Installs <paramref name="instance"/> as the instance (a loaded saved root).</summary>
    protected static void SetInstance(T? instance)
    {
        lock (mLock) mInstance = instance;
    }

    /// <summary>Forgets the instance without creating one; for tests and new lives.</summary>
    public static void ResetInstance()
    {
        lock (mLock) mInstance = null;
    }
}
