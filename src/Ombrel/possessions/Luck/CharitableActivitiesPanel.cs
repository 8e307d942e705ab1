namespace Ombrel;

/// <summary>The charity screen behind the activities menu's charity entry: a donation and the charity film.</summary>
public sealed partial class CharitableActivitiesPanel : Panel
{
    public const string Template = "UI/CharitableActivitiesPanel";

    protected override void OnAwake()
    {
        OnClick("Card/Content/Donation", () => ShowDonationDialog());
        OnClick("Card/Content/Film", () => WatchingCharityMovies());
        OnClick("Card/Close", HidePanel);
    }
}
