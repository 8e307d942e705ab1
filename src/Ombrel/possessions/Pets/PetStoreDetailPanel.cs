using System.Globalization;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The offers of one species: a row per breed with the age, gender and price drawn for this visit, which
/// stand while the page is redrawn after every action (they are drawn when it opens). A press makes a new
/// candidate from the offer and shows its detail dialog. Rows are reused by position.
/// </summary>
public sealed partial class PetStoreDetailPanel : Panel
{
    public const string Template = "UI/Pets/PetStoreDetailPanel";
    public const string RowTemplate = "UI/Pets/OfferRow";

    VerticalStackPanel m_List = null!;
    Label m_Title = null!;
    PetCollection? m_Species;
    List<PetOffer> m_Offers = new();

    /// <summary>The species shown, or none before the first visit.</summary>
    public PetCollection? Species => m_Species;

    /// <summary>This visit's offers, in the rows' order.</summary>
    public IReadOnlyList<PetOffer> CurrentOffers => m_Offers;

    protected override void OnAwake()
    {
        m_List = Bind<VerticalStackPanel>("Card/Scroll/List");
        m_Title = Bind<Label>("Card/Title");
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>Opens the offers of <paramref name="species"/>, drawn anew; nothing without a main screen.</summary>
    public static void Open(PetCollection species)
    {
        if (Of<PetStoreDetailPanel>(Template) is not { } panel) return;
        panel.m_Species = species;
        panel.ShowPanel();
    }

    /// <summary>The visit's offers, drawn here and never in the redraw.</summary>
    protected override void OnOpening()
    {
        Bind<ScrollViewer>("Card/Scroll").ScrollPosition = Point.Zero;
        foreach (var row in m_List.Widgets) row.Visible = false;
        if (m_Species == null) return;
        m_Offers = Offers(m_Species);
        for (var i = 0; i < m_Offers.Count; i++)
        {
            if (RowAt(i) is not { } row) return;
            var offer = m_Offers[i];
            row.Tag = offer;
            Templates.Bind<Label>(row, "Name").Text = PlainText.ForLabel(offer.Breed.Name + " " + PetList.GenderWord(offer.Gender));
            Pictures.Set(Templates.Bind<Image>(row, "Icon"), offer.Breed.Icon);
            Templates.Bind<Label>(row, "Money").Text = Utility.Text.FormatNumber("¥{0}", offer.Price);
            Templates.Bind<Label>(row, "Age").Text = PlainText.ForLabel(Utility.Text.Format(L.GetString("{0}龄：{1}岁"), m_Species.Name, offer.Age));
            row.Visible = true;
        }
    }

    Button? RowAt(int position)
    {
        var name = position.ToString(CultureInfo.InvariantCulture);
        if (m_List.Widgets.FirstOrDefault(w => w.Id == name) is Button existing) return existing;
        if (Templates.Instantiate(RowTemplate) is not Button row) return null;  // logged by the asset layer
        row.Id = name;
        Clicks.Bind(row, () =>
        {
            if (row.Tag is PetOffer offer && m_Species is { } species) ShowPetDetailDialog(offer.Breed, Candidate(species, offer));
        });
        m_List.Widgets.Add(row);
        return row;
    }

    public override void Refresh() => m_Title.Text = PlainText.ForLabel(m_Species?.Name);
}
