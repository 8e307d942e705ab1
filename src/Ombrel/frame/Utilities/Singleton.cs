namespace MorvantUtility.Runtime;

/// <summary>
/// Base of the utility library's plain singletons: made on the first <see cref="Instance"/> under a lock
/// of its own type, and kept for the rest of the process (there is no way to drop it). A factory failure
/// reaches the caller and caches nothing, so the next call tries again.
/// </summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    static T? mInstance;
    static readonly object mLock = new();

    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                mInstance ??= SingletonCreator.CreateSingleton<T>();
                return mInstance;
            }
        }
    }

    public virtual void OnSingletonInit()
    {
    }
}
