using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>A fishing spot: its price per person and the fish that bite there.</summary>
public sealed class SeaFishingSpot
{
    public string Name = string.Empty;

    /// <summary>Per person.</summary>
    public int Cost;

    /// <summary>Carried by the content; the vessel check reads <see cref="SeaFishing.NotAllowedYachtTypes"/> instead.</summary>
    public List<YachtType> AllowYachtTypes = new();

    /// <summary>The fish that bite here; the game hooks one of them.</summary>
    public List<FishPara> Fish = new();

    /// <summary>Carried by the content; a fishing trip runs no effects of arriving.</summary>
    public List<Result> Results = new();

    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        AllowYachtTypes ??= new List<YachtType>();
        Fish ??= new List<FishPara>();
        Results ??= new List<Result>();
    }
}
