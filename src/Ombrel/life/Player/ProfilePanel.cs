using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The player's profile (template "UI/ProfilePanel"): name, gender, age, birthplace, occupation,
/// education, orientation and the six bars, with the orientation and sterilisation choices.
/// </summary>
public sealed class ProfilePanel : Panel
{
    public const string Template = "UI/ProfilePanel";

    protected override void OnAwake()
    {
        Bind<Button>("Dialog/Buttons/Sexuality").Click += (_, _) => PlayerInfo.ShowSexualityDialog();
        Bind<Button>("Dialog/Buttons/Ligation").Click += (_, _) => PlayerInfo.ShowLigationPanel();
        Bind<Button>("Dialog/Buttons/Close").Click += (_, _) => HidePanel();
    }

    public override void Refresh()
    {
        if (PlayerInfo.Shown is not { } info) return;
        info.UpdateAllProperty();
        info.UpdateOccuptionUI();
        info.UpdateEducationUI();
    }
}
