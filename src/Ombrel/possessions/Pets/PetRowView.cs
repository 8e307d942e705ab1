using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One pet's row of a pet list (the pet panel, the memorial, and any care screen that lists pets): the
/// picture, "nickname (breed)" and a bar whose value the list chooses (none hides it), drawn as the family
/// screen draws its closeness bars. Rows are kept by name ("Pet" + place) and drawn again for whichever pet
/// stands at that place now; a press acts on the pet the row shows at that moment.
/// </summary>
public sealed class PetRowView : Behaviour
{
    public const string Template = "UI/Pets/PetRow";

    readonly Action<PetData> m_Open;
    Image m_Icon = null!;
    Label m_Text = null!;
    Widget m_Bar = null!;
    HorizontalProgressBar m_Fill = null!;
    string? m_IconShown;

    public PetRowView(Action<PetData> open) => m_Open = open;

    /// <summary>The pet the row shows.</summary>
    public PetData? Pet { get; private set; }

    public override void Awake()
    {
        m_Icon = Templates.Bind<Image>(Widget, "Icon");
        m_Text = Templates.Bind<Label>(Widget, "Text");
        (m_Bar, m_Fill) = FamilyRowView.BindBar(Widget);
        if (Widget is Button button) Clicks.Bind(button, () => { if (Pet != null) m_Open(Pet); });
    }

    /// <summary>Draws the row for <paramref name="pet"/> with this picture and bar (0..1, none hides the bar), and shows it.</summary>
    public void Draw(PetData pet, string? icon, float? bar)
    {
        Pet = pet;
        // The picture is set again only when it changed, so that a redraw that changes nothing draws nothing.
        if (icon != m_IconShown || m_Icon.Renderable == null != (icon == null))
        {
            m_IconShown = icon;
            Pictures.Set(m_Icon, icon);
        }
        // Nicknames are typed by the player: shown as typed, never read as label commands.
        m_Text.Text = PlainText.ForLabel(PetList.Caption(pet));
        m_Bar.Visible = bar != null;
        m_Fill.Value = Math.Clamp(bar ?? 0f, 0f, 1f);
        Widget.Visible = true;
        GraphicHelper.SetAlphaValue(Widget);
    }

    /// <summary>The row at <paramref name="place"/> of a list, made from its template the first time; null when it cannot load (logged by the asset layer).</summary>
    public static PetRowView? At(Container list, int place, Action<PetData> open)
    {
        var name = "Pet" + place.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (list.Widgets.FirstOrDefault(w => w.Id == name) is { } row && Scene.GetBehaviour<PetRowView>(row) is { } view) return view;
        if (TemplateLocalization.Instantiate(Template) is not { } made) return null;
        made.Id = name;
        list.Widgets.Add(made);
        return Scene.AddBehaviour(made, new PetRowView(open));
    }

    /// <summary>
    /// Draws <paramref name="pets"/> into the rows of a list from the top, each with its picture and bar;
    /// rows left over from a longer list are hidden. Returns the shown rows, in order.
    /// </summary>
    public static List<Widget> Fill(Container list, IReadOnlyList<PetData> pets, Func<PetData, string?> icon, Func<PetData, float?> bar, Action<PetData> open)
    {
        var shown = new List<Widget>();
        for (var i = 0; i < pets.Count; i++)
        {
            if (At(list, i, open) is not { } view) break;
            view.Draw(pets[i], icon(pets[i]), bar(pets[i]));
            shown.Add(view.Widget);
        }
        foreach (var row in list.Widgets)
            if (row.Id?.StartsWith("Pet", StringComparison.Ordinal) == true && !shown.Contains(row)) row.Visible = false;
        return shown;
    }
}
