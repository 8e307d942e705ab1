using System.Reflection;

namespace MorvantUtility.Runtime;

/// <summary>Builds the utility library's plain singletons; keeps nothing itself.</summary>
public static class SingletonCreator
{
    /// <summary>
    /// A new T from its first non-public parameterless constructor, told <see cref="ISingleton.OnSingletonInit"/>.
    /// Throws when T has none; an exception of the constructor reaches the caller unwrapped.
    /// </summary>
    public static T CreateSingleton<T>() where T : class, ISingleton
    {
        var constructor = typeof(T).GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic)
            .FirstOrDefault(c => c.GetParameters().Length == 0)
            ?? throw new InvalidOperationException("Non-Public Constructor() not found! in " + typeof(T).FullName);
        var instance = (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        instance.OnSingletonInit();
        return instance;
    }
}
