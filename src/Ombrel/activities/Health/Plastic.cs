using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The plastic-surgery screen of the medical-care sub-menu: one button per operation. A woman is offered the
/// bust and the buttocks, a man the one operation for men (only in a build with adult content). The
/// operations themselves are dialogs (Plastic.Surgery.cs).
/// </summary>
public sealed partial class Plastic : Panel
{
    public const string Template = "UI/PlasticPanel";

    // The bust's button carries the layout's old name; every other button is named by its operation.
    const string BreastButton = "Brazilian";

    readonly Dictionary<PlasticType, Button> m_Buttons = new();

    protected override void OnAwake()
    {
        foreach (var type in Enum.GetValues<PlasticType>())
        {
            var path = type == PlasticType.Breast ? BreastButton : type.ToString();
            m_Buttons[type] = OnClick("Card/Scroll View/Content/" + path, () => SwitchType((int)type));
        }
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>Shows the operations the player's gender and the build allow (a sex change changes them).</summary>
    public override void Refresh()
    {
        foreach (var (type, button) in m_Buttons) button.Visible = IsOffered(type);
    }

    /// <summary>Whether the screen offers the operation to this player.</summary>
    public static bool IsOffered(PlasticType type)
    {
        var female = UserInfo.Instance.Me?.Gender == Gender.Female;
        return type switch
        {
            PlasticType.Breast or PlasticType.BrazilianLift => female,
            PlasticType.Penis => !female && AppConfigure.R18,
            _ => true,
        };
    }
}
