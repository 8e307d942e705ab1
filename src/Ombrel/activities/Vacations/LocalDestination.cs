using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>A city of the home country, named as the country table names it.</summary>
public sealed class LocalDestination
{
    public string Name = string.Empty;

    /// <summary>Per person, on top of the distance price.</summary>
    public int Cost;

    public List<Result> Results = new();

    [OnDeserialized]
    void OnLoaded(StreamingContext context) => Results ??= new List<Result>();
}
