namespace Ombrel;

/// <summary>Horse training: the player's living horses, each with its energy; the grooming flow over the horses, with no yearly or age limit.</summary>
public sealed class HorseTrainingPanel : PetServicePanel
{
    public override PetService Service => PetService.HorseTraining;

    /// <summary>The choice of a training item for one horse of this breed.</summary>
    public static DialogData ShowCosmetologyDialog(PetData petData, Pet pet) =>
        PetService.HorseTraining.ShowCosmetologyDialog(petData, PetService.Offered(pet));

    /// <summary>Payment and effects of one training item; none when the horse is no longer the player's.</summary>
    public static DialogData? ShowPetCosmetologyResult(PetData petData, PetCosmetology selectPetCosmetology) =>
        PetService.HorseTraining.ShowPetCosmetologyResult(petData, selectPetCosmetology);
}
