namespace Ombrel;

/// <summary>
/// What the content store needs of an event pool asset: its trees. The pool and tree record types
/// belong to the event engine; the store caches any pool type that offers this.
/// </summary>
public interface IEventPool<out TTree>
{
    int TreeCount { get; }

    TTree GetTree(int index);
}
