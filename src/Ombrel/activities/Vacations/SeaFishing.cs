using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>
/// Sea fishing as the holiday panel's last row: its picture and name, the vessel types that cannot go out
/// fishing and the fishing spots. The trip opens the fishing game at the spot chosen.
/// </summary>
public sealed class SeaFishing
{
    public string Icon = string.Empty;

    public string Name = string.Empty;

    /// <summary>The vessel types that cannot go sea fishing.</summary>
    public List<YachtType> NotAllowedYachtTypes = new();

    public List<SeaFishingSpot> SeaFishingSpots = new();

    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        NotAllowedYachtTypes ??= new List<YachtType>();
        SeaFishingSpots ??= new List<SeaFishingSpot>();
    }
}
