using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The player's pets, behind the family screen's "Pet" button: a row per living pet with its bond, then
/// the two fixed entries, the yearly feeding ("FeedingTheDog") and the memorial of the pets that died
/// ("PassedPetPanel"), always last. A row opens the pet's dialog. The pet shop is the button under the
/// list. What the dialogs do is this class's other parts; this part only draws.
/// </summary>
public sealed partial class PetPanel : Panel
{
    public const string Template = "UI/Pets/PetPanel";

    ScrollViewer m_ScrollRect = null!;
    VerticalStackPanel m_List = null!;
    Button m_Feeding = null!, m_Memorial = null!;

    protected override void OnAwake()
    {
        m_ScrollRect = Bind<ScrollViewer>("Card/Scroll");
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        m_Feeding = OnClick("Card/Scroll/List/FeedingTheDog", () => ShowFeedingAllPetDialog());
        m_Memorial = OnClick("Card/Scroll/List/PassedPetPanel", PassedPetPanel.Open);
        OnClick("Card/Buttons/Store", PetStorePanel.Open);
        OnClick("Card/Buttons/Close", HidePanel);
    }

    /// <summary>Opens the pet panel; nothing without a main screen.</summary>
    public static void Open() => Of<PetPanel>(Template)?.ShowPanel();

    protected override void OnOpening() => m_ScrollRect.ScrollPosition = Point.Zero;

    public override void Refresh()
    {
        var rows = PetRowView.Fill(m_List, PetList.Living(UserInfo.Instance.Me), PetList.Icon, pet => pet.Relationship / 100f, pet => ShowPetDialog(pet));
        FamilyRowView.Order(m_List, rows.Concat(new Widget[] { m_Feeding, m_Memorial }).ToList());
    }

    /// <summary>
    /// Its plug: the family screen's "Pet" button opens the panel, and a pet an event gives is named in the
    /// rename dialog.
    /// </summary>
    public static void Plug()
    {
        FamilySlots.Pet.Fill(Open);
        EffectSlots.PetName.Fill(pet => ChangePetName(pet));
    }
}
