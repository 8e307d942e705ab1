namespace Ombrel;

/// <summary>How event content names a property: the developer's id and the property's catalogue id.</summary>
public sealed class RealEstatePara
{
    public int Developers;

    public int RealEstate;
}
