namespace Ombrel;

public sealed class AircraftData : AssetData
{
    public AircraftType AircraftType;

    public AircraftData()
    {
    }

    public AircraftData(string name, int instanceId, long price, AircraftType aircraftType) : base(name, instanceId, price) =>
        AircraftType = aircraftType;

    /// <summary>Loses 5 to 10 % of its value a year and is scrapped in the step that takes it past 30 years.</summary>
    public override void NextYear() => Wear(0.9f, 0.95f, ScrapAge);

    public const int ScrapAge = 30;
}
