namespace Ombrel;

/// <summary>How event content names a car: the maker's id and the car's catalogue id.</summary>
public sealed class CarPara
{
    public int Brand;

    public int Car;
}
