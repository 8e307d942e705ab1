namespace Ombrel;

/// <summary>Names a catalogue car (its brand and its id) in content arguments.</summary>
public sealed class CarPara
{
    public int Brand;

    public int Car;
}
