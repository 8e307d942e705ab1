namespace Ombrel;

/// <summary>The class of a car in the car catalogue; its shown name comes from <see cref="LocalizationManager.GetLocCarModel"/>.</summary>
public enum CarModel
{
    Minicar = 0,
    SmallCar = 1,
    CompactCar = 2,
    MediumCar = 3,
    MediumLargeCar = 4,
    LargeCar = 5,
    SUV = 6,
    MPV = 7,
    SportsCar = 8,
    RecreationalVehicle = 9,
    Motorcycle = 10,
    OffRoadVehicle = 11,
    NewEnergyAutomobile = 12,
    LandAndAirVehicle = 13,
    RaceCar1 = 14,
    RaceCar2 = 15,
    RaceCar3 = 16,
    RaceCar4 = 17,
    RallyCar1 = 18,
    RallyCar2 = 19,
    RallyCar3 = 20,
    RallyCar4 = 21,
    F1RacingCar = 22,
    F2RacingCar = 23,
    F3RacingCar = 24,
    PrimaryRacingCar = 25,
    SpecialCar = 26,
}
