using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The family screen behind the main screen's relationships button: one row per relative in the order of
/// <see cref="FamilyList.Rows"/>, then the fixed buttons "Pet", "Date" (the blind date, for a single adult)
/// and "Adoption" (for adults). A row's "Dialog" opens the relative's action dialog, its "Detail" the
/// relative's own family and possessions. The family's actions themselves are the rules of this class's
/// other parts; this part only draws.
/// </summary>
public sealed partial class RelationshipPanel : Panel
{
    public const string Template = "UI/Family/RelationshipPanel";
    public const string PersonRowTemplate = "UI/Family/PersonRow";
    public const string DetailTemplate = "UI/Family/FamilyDetail";
    public const string AssetRowTemplate = "UI/Family/PossessionRow";

    /// <summary>The caption colours of a fixed button that can be pressed and of one that cannot.</summary>
    public static readonly Color LiveText = new(59, 78, 97, 255), GreyText = new(170, 170, 170, 255);

    ScrollViewer m_ScrollRect = null!;
    VerticalStackPanel m_Content = null!;
    Button m_Pet = null!, m_Date = null!, m_Adoption = null!;
    readonly List<FamilyDetailView> m_Details = new();

    protected override void OnAwake()
    {
        m_ScrollRect = Bind<ScrollViewer>("Card/Scroll View");
        m_Content = Bind<VerticalStackPanel>("Card/Scroll View/Content");
        m_Pet = OnClick("Card/Scroll View/Content/Pet", () => FamilySlots.Pet.Open());
        m_Date = OnClick("Card/Scroll View/Content/Date", () => { if (FamilyList.DateOpen(Player.Me)) BlindDate(); });
        m_Adoption = OnClick("Card/Scroll View/Content/Adoption", () => { if (FamilyList.AdoptionOpen(Player.Me)) FamilySlots.Adoption.Open(); });
        OnClick("Card/Close", HidePanel);
    }

    /// <summary>Opens the family screen (the main screen's relationships button); nothing without a main screen.</summary>
    public static void Open() => Of<RelationshipPanel>(Template)?.ShowPanel();

    /// <summary>The detail views open now, the last one on top.</summary>
    public IReadOnlyList<FamilyDetailView> Details => m_Details;

    public override void ShowPanel()
    {
        base.ShowPanel();
        Advertisement.Instance.HideBanner();
    }

    public override void HidePanel()
    {
        foreach (var detail in m_Details.ToList()) detail.Close();
        base.HidePanel();
    }

    protected override void OnOpening() => m_ScrollRect.ScrollPosition = Point.Zero;

    public override void Refresh()
    {
        var me = UserInfo.Instance.Me;
        var rows = FamilyRowView.Fill(m_Content, FamilyList.Rows(me), ShowFamilyPanel);
        FamilyRowView.Order(m_Content, rows.Concat(new Widget[] { m_Pet, m_Date, m_Adoption }).ToList());
        DrawFixedButton(m_Date, FamilyList.DateOpen(me));
        DrawFixedButton(m_Adoption, FamilyList.AdoptionOpen(me));
        foreach (var detail in m_Details) detail.Refresh();
    }

    static void DrawFixedButton(Button button, bool open)
    {
        button.Enabled = open;
        GraphicHelper.SetGray(Templates.Bind<Image>(button, "Icon"), !open);
        Templates.Bind<Label>(button, "Text").TextColor = open ? LiveText : GreyText;
    }

    /// <summary>Opens the detail view of <paramref name="person"/> over the screen (and over earlier detail views).</summary>
    public void ShowFamilyPanel(Person person)
    {
        if (FamilyDetailView.Open(Widget, person, ShowFamilyPanel, closed => m_Details.Remove(closed)) is { } view) m_Details.Add(view);
    }
}
