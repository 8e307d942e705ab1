using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The memorial of the player's pets that died, behind the pet panel's last entry: a row per dead pet, in
/// the order of the player's list, with the mourning picture and no bar; a row opens the pet's grave.
/// </summary>
public sealed partial class PassedPetPanel : Panel
{
    public const string Template = "UI/Pets/PassedPetPanel";

    /// <summary>The picture every grave row shows.</summary>
    public const string GraveIcon = "UI/Icon/People/Female/Dead/0";

    ScrollViewer m_ScrollRect = null!;
    VerticalStackPanel m_List = null!;
    Label m_Empty = null!;

    protected override void OnAwake()
    {
        m_ScrollRect = Bind<ScrollViewer>("Card/Scroll");
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        m_Empty = Bind<Label>("Card/Empty");
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>Opens the memorial; nothing without a main screen.</summary>
    public static void Open() => Of<PassedPetPanel>(Template)?.ShowPanel();

    protected override void OnOpening() => m_ScrollRect.ScrollPosition = Point.Zero;

    public override void Refresh()
    {
        var dead = PetList.Dead(UserInfo.Instance.Me);
        PetRowView.Fill(m_List, dead, _ => GraveIcon, _ => null, pet => ShowPetDialog(pet));
        m_Empty.Visible = dead.Count == 0;
    }
}
