namespace Ombrel;

/// <summary>Names a catalogue vessel (its maker and its id) in content arguments.</summary>
public sealed class YachtPara
{
    public int YachtManufacturer;

    public int Yacht;
}
