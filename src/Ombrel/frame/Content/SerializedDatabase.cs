using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>
/// Base of the content tables that are one list of records. A table file without the list loads with
/// an empty one. The editing operations serve content authoring and change nothing in the running game.
/// </summary>
public abstract class SerializedDatabase<T>
{
    public List<T> Database = new();

    /// <summary>Authoring hook run after the table was read; the running game does nothing here.</summary>
    public virtual void Refesh()
    {
    }

    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        Database ??= new List<T>();
        Refesh();
    }
}
