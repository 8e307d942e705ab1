/*
 * Carries one package's data from the deserializer to the holiday panel, with both lists non-null
 * once loading ends.
 */
using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>One package holiday: its travel classes and its destinations.</summary>
public sealed class Vacation
{
    public string Icon = string.Empty;

    public string Name = string.Empty;

    public List<Cabin> Cabins = new();

    public List<Destination> Destinations = new();

    /// <summary>
    /// A null in the stored data can overwrite the initializers, and planning reads both lists'
    /// Count without a null check.
    /// </summary>
    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        Cabins ??= new List<Cabin>();
        Destinations ??= new List<Destination>();
    }
}
