namespace Ombrel;

/// <summary>
/// The pet activities, behind the activities menu's "宠物" entry: grooming, horse training, the pageant
/// and the horse competitions. Grooming and training open their lists only for a player who has a pet
/// they take; the pageant's button enters this year's pageant.
/// </summary>
public sealed class ActivityPetPanel : Panel
{
    public const string Template = "UI/Pets/ActivityPetPanel";

    protected override void OnAwake()
    {
        OnClick("Card/Buttons/PetCosmetology", GoToPetCosmetology);
        OnClick("Card/Buttons/HorseTraining", GoToHorseTraining);
        OnClick("Card/Buttons/PetCompetition", () => PetCompetitionPanel.JoinCompetition(0));
        OnClick("Card/Buttons/EquestrianCompetition", EquestrianCompetitionPanel.Open);
        OnClick("Card/Close", HidePanel);
    }

    public override void Refresh() { }

    public static void Open() => Of<ActivityPetPanel>(Template)?.ShowPanel();

    /// <summary>The grooming list, or the notice that the player has no pet to groom.</summary>
    public static void GoToPetCosmetology()
    {
        if (PetService.Grooming.MayOpen()) Of<PetCosmetologyPanel>(PetServicePanel.Template)?.ShowPanel();
    }

    /// <summary>The training list, or the notice that the player has no horse.</summary>
    public static void GoToHorseTraining()
    {
        if (PetService.HorseTraining.MayOpen()) Of<HorseTrainingPanel>(PetServicePanel.Template)?.ShowPanel();
    }

    /// <summary>Its plug: the activities menu's "宠物" entry opens it.</summary>
    public static void Plug() => ActivityMenu.Fill(ActivityMenu.Pet, Open);
}
