namespace Ombrel;

/// <summary>The class of a vessel in the vessel catalogue; its shown name comes from <see cref="LocalizationManager.GetLocYachtType"/>.</summary>
public enum YachtType
{
    WaterScooter = 0,
    Speedboat = 1,
    SailBoat = 2,
    SeaFishingBoat = 3,
    MediumYacht = 4,
    LargeYacht = 5,
    Catamaran = 6,
    VeryLargeYacht = 7,
    GroundEffectWing = 8,
    Submarine = 9,
}
