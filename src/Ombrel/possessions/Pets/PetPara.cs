namespace Ombrel;

/// <summary>How event content names a pet: the species id and the breed id.</summary>
public sealed class PetPara
{
    public int PetType;

    public int Pet;
}
