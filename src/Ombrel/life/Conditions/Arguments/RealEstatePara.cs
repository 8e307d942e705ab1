namespace Ombrel;

/// <summary>Names a catalogue property (its developer and its id) in content arguments.</summary>
public sealed class RealEstatePara
{
    public int Developers;

    public int RealEstate;
}
