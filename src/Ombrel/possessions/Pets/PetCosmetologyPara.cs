namespace Ombrel;

/// <summary>Names a grooming service of <see cref="PetCosmetologyDatabase"/> by id.</summary>
public sealed class PetCosmetologyPara
{
    public int PetCosmetologyInstanceId;
}
