namespace Ombrel;

/// <summary>Grooming: the player's living pets that are not horses, each with its looks; no yearly limit.</summary>
public sealed class PetCosmetologyPanel : PetServicePanel
{
    public override PetService Service => PetService.Grooming;

    /// <summary>The choice of a grooming service for one pet of this breed.</summary>
    public static DialogData ShowCosmetologyDialog(PetData petData, Pet pet) =>
        PetService.Grooming.ShowCosmetologyDialog(petData, PetService.Offered(pet));

    /// <summary>Payment and effects of one service; none when the pet is no longer the player's.</summary>
    public static DialogData? ShowPetCosmetologyResult(PetData petData, PetCosmetology selectPetCosmetology) =>
        PetService.Grooming.ShowPetCosmetologyResult(petData, selectPetCosmetology);
}
