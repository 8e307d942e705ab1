/*
 * Adds an aircraft's class to AssetData, whose constructor takes the name, id and price.
 */
namespace Ombrel;

public sealed class AircraftData : AssetData
{
    public AircraftType AircraftType;

    public AircraftData()
    {
    }

    public AircraftData(string name, int instanceId, long price, AircraftType aircraftType) : base(name, instanceId, price) =>
        AircraftType = aircraftType;
}
