using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>The tour by car to a city of the home country.</summary>
public sealed class SelfDrivingTour
{
    public string Icon = string.Empty;

    public string Name = string.Empty;

    /// <summary>Money per kilometre for the whole party.</summary>
    public float PricePerKilometer;

    public List<LocalDestination> Destinations = new();

    /// <summary>The car classes that cannot make the tour.</summary>
    public List<CarModel> NotPassableCarModels = new();

    [OnDeserialized]
    void OnLoaded(StreamingContext context)
    {
        Destinations ??= new List<LocalDestination>();
        NotPassableCarModels ??= new List<CarModel>();
    }
}
