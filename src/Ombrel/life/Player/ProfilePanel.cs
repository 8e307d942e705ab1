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
        OnClick("Dialog/Buttons/Sexuality", () => PlayerInfo.ShowSexualityDialog());
        OnClick("Dialog/Buttons/Ligation", () => PlayerInfo.ShowLigationPanel());
        OnClick("Dialog/Buttons/Close", HidePanel);
    }

    public override void Refresh() => PlayerInfo.Shown?.DrawFromState();
}
