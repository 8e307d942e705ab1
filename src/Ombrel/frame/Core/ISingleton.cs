namespace Ombrel;

/// <summary>The creation hook of singletons made by <see cref="SingletonCreator"/>.</summary>
public interface ISingleton
{
    /// <summary>Called once on a new instance, right after its constructor.</summary>
    void OnSingletonInit();
}
