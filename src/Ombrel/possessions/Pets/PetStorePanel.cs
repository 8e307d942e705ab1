using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The pet shop, behind the pet panel's shop button: a row per species of the catalogue, in its order, with
/// the species' picture and name; a row opens the species' offers (<see cref="PetStoreDetailPanel"/>). The
/// shop has no age limit and no limit on the number of pets.
/// </summary>
public sealed class PetStorePanel : Panel
{
    public const string Template = "UI/Pets/PetStorePanel";
    public const string RowTemplate = "UI/Pets/SpeciesRow";

    VerticalStackPanel m_List = null!;

    protected override void OnAwake()
    {
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>Opens the shop; nothing without a main screen.</summary>
    public static void Open() => Of<PetStorePanel>(Template)?.ShowPanel();

    /// <summary>The species rows, made anew at each visit (the catalogue is the language's own).</summary>
    protected override void OnOpening()
    {
        Bind<ScrollViewer>("Card/Scroll").ScrollPosition = Point.Zero;
        m_List.Widgets.Clear();
        foreach (var species in Database.Instance.GetDatabase<PetDatabase>()?.Database ?? new List<PetCollection>())
        {
            if (species == null) continue;
            if (Templates.Instantiate(RowTemplate) is not Button row) return;  // the asset layer logged the missing template by name
            Templates.Bind<Label>(row, "Name").Text = PlainText.ForLabel(species.Name);
            Pictures.Set(Templates.Bind<Image>(row, "Icon"), species.Icon);
            Clicks.Bind(row, () => PetStoreDetailPanel.Open(species));
            m_List.Widgets.Add(row);
        }
    }
}
