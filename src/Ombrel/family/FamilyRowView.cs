using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One relative's row of the family screen and of a detail view: the portrait (the partner's beside it
/// where <see cref="FamilyList.LoverPortrait"/> says), name and kinship word, the closeness bar (hidden for
/// the dead) and the two buttons. Rows are kept by name ("Person" + place) and drawn again for whoever
/// stands at that place now; the buttons act on the person the row shows at the moment of the press.
/// </summary>
public sealed class FamilyRowView : Behaviour
{
    /// <summary>The tint of the bar's frame.</summary>
    public static readonly Color BarFrame = Color.FromNonPremultiplied(139, 161, 184, 120);

    readonly Action<Person> m_OpenDetail;
    Image m_Icon = null!, m_LoverIcon = null!;
    Label m_Text = null!;
    Widget m_Bar = null!;
    HorizontalProgressBar m_Fill = null!;
    Texture2D? m_IconShown, m_LoverShown;

    public FamilyRowView(Action<Person> openDetail) => m_OpenDetail = openDetail;

    /// <summary>The person the row shows.</summary>
    public Person? Person { get; private set; }

    public override void Awake()
    {
        m_Icon = Templates.Bind<Image>(Widget, "Icon");
        m_LoverIcon = Templates.Bind<Image>(Widget, "LoverIcon");
        m_Text = Templates.Bind<Label>(Widget, "Text");
        (m_Bar, m_Fill) = BindBar(Widget);
        Clicks.Bind(Templates.Bind<Button>(Widget, "Dialog"), () => { if (Person != null) RelationshipPanel.ShowDialog(Person); });
        Clicks.Bind(Templates.Bind<Button>(Widget, "Detail"), () => { if (Person != null) m_OpenDetail(Person); });
    }

    /// <summary>
    /// A row's closeness bar ("EasySlider" with "Frame" and its fill "Frame/Image"), made to look as the lists
    /// draw it: the tinted frame is the track, the fill is the accent.
    /// </summary>
    public static (Widget Bar, HorizontalProgressBar Fill) BindBar(Widget row)
    {
        var bar = Templates.Bind<Widget>(row, "EasySlider");
        Templates.Bind<Widget>(bar, "Frame").Background = new SolidBrush(BarFrame);
        var fill = Templates.Bind<HorizontalProgressBar>(bar, "Frame/Image");
        fill.Background = null;
        fill.Filler = new SolidBrush(Palette.Get("Accent"));
        return (bar, fill);
    }

    /// <summary>Draws the row for <paramref name="person"/> and shows it.</summary>
    public void Draw(Person person)
    {
        Person = person;
        SetPortrait(m_Icon, person.Avatar?.Sprite, ref m_IconShown);
        var lover = FamilyList.LoverPortrait(person);
        m_LoverIcon.Visible = lover != null;
        SetPortrait(m_LoverIcon, lover?.Avatar?.Sprite, ref m_LoverShown);
        // Names of children are typed by the player: shown as typed, never read as label commands.
        m_Text.Text = PlainText.ForLabel(FamilyList.Caption(person));
        var bar = FamilyList.Bar(person);
        m_Bar.Visible = bar != null;
        m_Fill.Value = bar ?? 0f;
        Widget.Visible = true;
    }

    // A picture is set again only when it changed, so that a redraw that changes nothing draws nothing.
    static void SetPortrait(Image image, Texture2D? texture, ref Texture2D? shown)
    {
        if (ReferenceEquals(texture, shown) && image.Renderable != null == (texture != null)) return;
        shown = texture;
        image.Renderable = Pictures.Of(texture);
    }

    /// <summary>
    /// The row at <paramref name="place"/> of a list, made from its template the first time; null when
    /// the template cannot load (the asset layer has logged it).
    /// </summary>
    public static FamilyRowView? At(Container list, int place, Action<Person> openDetail)
    {
        var name = "Person" + place.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (list.Widgets.FirstOrDefault(w => w.Id == name) is { } row && Scene.GetBehaviour<FamilyRowView>(row) is { } view) return view;
        if (TemplateLocalization.Instantiate(RelationshipPanel.PersonRowTemplate) is not { } made) return null;
        made.Id = name;
        list.Widgets.Add(made);
        return Scene.AddBehaviour(made, new FamilyRowView(openDetail));
    }

    /// <summary>
    /// Draws <paramref name="people"/> into the rows of a list, in order from the top; rows beyond them
    /// stay hidden, below the shown ones. Returns the shown rows.
    /// </summary>
    public static List<Widget> Fill(Container list, IReadOnlyList<Person> people, Action<Person> openDetail)
    {
        var shown = new List<Widget>();
        for (var i = 0; i < people.Count; i++)
        {
            if (At(list, i, openDetail) is not { } view) break;
            view.Draw(people[i]);
            shown.Add(view.Widget);
        }
        foreach (var row in list.Widgets)
            if (row.Id?.StartsWith("Person", StringComparison.Ordinal) == true && !shown.Contains(row)) row.Visible = false;
        return shown;
    }

    /// <summary>Puts the children of a list in this order (the others after them), touching nothing when they already are.</summary>
    public static void Order(Container list, IReadOnlyList<Widget> first)
    {
        var wanted = first.Concat(list.Widgets.Where(w => !first.Contains(w))).ToList();
        if (wanted.SequenceEqual(list.Widgets)) return;
        list.Widgets.Clear();
        foreach (var w in wanted) list.Widgets.Add(w);
    }
}
