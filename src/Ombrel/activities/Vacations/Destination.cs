using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>A destination abroad; its name is what the player's list of places remembers.</summary>
public sealed class Destination
{
    public string Name = string.Empty;

    /// <summary>Per person.</summary>
    public int Cost;

    /// <summary>The effects of arriving.</summary>
    public List<Result> Results = new();

    [OnDeserialized]
    void OnLoaded(StreamingContext context) => Results ??= new List<Result>();
}
