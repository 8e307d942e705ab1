/*
 * An owned car: the shared asset record plus the car class it was created with.
 */
namespace Ombrel;

public sealed class CarData : AssetData
{
    public CarModel CarModel;

    public CarData()
    {
    }

    public CarData(string name, int instanceId, long price, CarModel carModel) : base(name, instanceId, price) =>
        CarModel = carModel;
}
