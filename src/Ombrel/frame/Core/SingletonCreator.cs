using System.Reflection;

namespace Ombrel;

/// <summary>Makes singletons through their non-public parameterless constructor.</summary>
public static class SingletonCreator
{
    /// <summary>
    /// A new T from its first non-public constructor without parameters, after which
    /// <see cref="ISingleton.OnSingletonInit"/> has run. Throws when T has no such constructor;
    /// an exception of the constructor itself reaches the caller unwrapped.
    /// </summary>
    public static T CreateSingleton<T>() where T : class, ISingleton => (T)CreateSingleton(typeof(T));

    /// <summary>The same for a type known only at run time (the save format's factories use it).</summary>
    public static ISingleton CreateSingleton(Type type)
    {
        if (!typeof(ISingleton).IsAssignableFrom(type))
            throw new ArgumentException(type.FullName + " is not an ISingleton", nameof(type));
        var constructor = type.GetConstructors(BindingFlags.Instance | BindingFlags.NonPublic)
            .FirstOrDefault(c => c.GetParameters().Length == 0);
        if (constructor == null)
            throw new InvalidOperationException("Non-Public Constructor() not found! in " + type.FullName);
        var instance = (ISingleton)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, null, null);
        instance.OnSingletonInit();
        return instance;
    }
}
