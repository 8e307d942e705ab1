namespace Ombrel;

/// <summary>The Chinese source name of each of the car classes; shown through <see cref="LocalizationManager.GetLocCarModel"/>.</summary>
public static class CarModelNames
{
    [DictionarySource]
    static readonly IReadOnlyDictionary<CarModel, string> s_Names = new Dictionary<CarModel, string>
    {
        [CarModel.Minicar] = "微型车",
        [CarModel.SmallCar] = "小型车",
        [CarModel.CompactCar] = "紧凑型车",
        [CarModel.MediumCar] = "中型车",
        [CarModel.MediumLargeCar] = "中大型车",
        [CarModel.LargeCar] = "大型车",
        [CarModel.SUV] = "SUV",
        [CarModel.MPV] = "MPV",
        [CarModel.SportsCar] = "跑车",
        [CarModel.RecreationalVehicle] = "房车",
        [CarModel.Motorcycle] = "摩托车",
        [CarModel.OffRoadVehicle] = "越野车",
        [CarModel.NewEnergyAutomobile] = "新能源",
        [CarModel.LandAndAirVehicle] = "陆空两用汽车",
        [CarModel.RaceCar1] = "一级赛事跑车",
        [CarModel.RaceCar2] = "二级赛事跑车",
        [CarModel.RaceCar3] = "三级赛事跑车",
        [CarModel.RaceCar4] = "四级赛事跑车",
        [CarModel.RallyCar1] = "一级拉力赛车",
        [CarModel.RallyCar2] = "二级拉力赛车",
        [CarModel.RallyCar3] = "三级拉力赛车",
        [CarModel.RallyCar4] = "四级拉力赛车",
        // The three open-wheel classes are named by grade, not after a racing series of the real world.
        [CarModel.F1RacingCar] = "甲级方程式赛车",
        [CarModel.F2RacingCar] = "乙级方程式赛车",
        [CarModel.F3RacingCar] = "丙级方程式赛车",
        [CarModel.PrimaryRacingCar] = "初级方程式赛车",
        [CarModel.SpecialCar] = "特种车辆",
    };

    /// <summary>The source text of a member; empty for a value the table lacks.</summary>
    public static string SourceText(CarModel value) => s_Names.GetValueOrDefault(value) ?? string.Empty;
}
