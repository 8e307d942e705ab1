namespace Ombrel;

/// <summary>The class of an aircraft in the aircraft catalogue; its shown name comes from <see cref="LocalizationManager.GetLocAircraftType"/>.</summary>
public enum AircraftType
{
    PropellerAircraft = 0,
    LightAircraft = 1,
    Helicopter = 2,
    BusinessJet = 3,
}
