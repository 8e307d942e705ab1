namespace Ombrel;

// The profile's two choices are also entries of the activities menu's medical care.
public sealed partial class PlayerInfo
{
    public static void Plug()
    {
        ActivityMenu.Fill(ActivityMenu.Sexuality, () => ShowSexualityDialog());
        ActivityMenu.Fill(ActivityMenu.Ligation, () => ShowLigationPanel());
    }
}
