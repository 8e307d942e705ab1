namespace Ombrel;

/// <summary>How event content names a vessel: the shipyard's id and the vessel's catalogue id.</summary>
public sealed class YachtPara
{
    public int YachtManufacturer;

    public int Yacht;
}
