namespace Ombrel;

public sealed class CarData : AssetData
{
    public CarModel CarModel;

    public CarData()
    {
    }

    public CarData(string name, int instanceId, long price, CarModel carModel) : base(name, instanceId, price) =>
        CarModel = carModel;

    /// <summary>Loses 5 to 10 % of its value a year and is scrapped in the step that takes it past 20 years.</summary>
    public override void NextYear() => Wear(0.9f, 0.95f, ScrapAge);

    public const int ScrapAge = 20;
}
