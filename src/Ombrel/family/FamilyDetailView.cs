using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The detail view of one person over the family screen: its lover and children as rows that act like
/// the family screen's own (so a detail view opens the next one), then what it owns. Each opening is a
/// fresh copy of the template; the family screen draws it again after every action while it is open.
/// </summary>
public sealed class FamilyDetailView : Behaviour
{
    readonly Person m_Person;
    readonly Action<Person> m_OpenDetail;
    readonly Action<FamilyDetailView> m_Closed;
    Label m_Title = null!, m_Empty = null!;
    VerticalStackPanel m_Content = null!;
    bool m_IsClosed;

    public FamilyDetailView(Person person, Action<Person> openDetail, Action<FamilyDetailView> closed)
    {
        m_Person = person;
        m_OpenDetail = openDetail;
        m_Closed = closed;
    }

    /// <summary>The person whose family and possessions it shows.</summary>
    public Person Person => m_Person;

    public override void Awake()
    {
        m_Title = Templates.Bind<Label>(Widget, "Card/Title/Text");
        m_Empty = Templates.Bind<Label>(Widget, "Card/Empty");
        m_Content = Templates.Bind<VerticalStackPanel>(Widget, "Card/Scroll View/Content");
        Clicks.Bind(Templates.Bind<Button>(Widget, "Card/Close"), Close);
    }

    /// <summary>Opens a detail view of <paramref name="person"/> on top of <paramref name="parent"/>, with the opening animation.</summary>
    public static FamilyDetailView? Open(Widget parent, Person person, Action<Person> openDetail, Action<FamilyDetailView> closed)
    {
        if (TemplateLocalization.Instantiate(RelationshipPanel.DetailTemplate, parent) is not { } root) return null;
        var tween = Scene.AddBehaviour(root, new PanelTween());
        var view = Scene.AddBehaviour(root, new FamilyDetailView(person, openDetail, closed));
        view.Refresh();
        tween.SetState(open: false);
        tween.Play(open: true);
        return view;
    }

    /// <summary>Draws the view from the person's state now.</summary>
    public void Refresh()
    {
        m_Title.Text = PlainText.ForLabel(FamilyList.Caption(m_Person));
        var people = FamilyList.DetailPeople(m_Person);
        var possessions = FamilyList.DetailPossessions(m_Person);
        var shown = FamilyRowView.Fill(m_Content, people, m_OpenDetail);
        for (var i = 0; i < possessions.Count; i++)
            if (AssetRow(i) is { } row)
            {
                DrawAsset(row, possessions[i]);
                shown.Add(row);
            }
        foreach (var row in m_Content.Widgets)
            if (row.Id?.StartsWith("Asset", StringComparison.Ordinal) == true && !shown.Contains(row)) row.Visible = false;
        FamilyRowView.Order(m_Content, shown);
        m_Empty.Visible = shown.Count == 0;
    }

    Widget? AssetRow(int place)
    {
        var name = "Asset" + place.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (m_Content.Widgets.FirstOrDefault(w => w.Id == name) is { } row) return row;
        if (Templates.Instantiate(RelationshipPanel.AssetRowTemplate) is not { } made) return null;
        made.Id = name;
        m_Content.Widgets.Add(made);
        return made;
    }

    static void DrawAsset(Widget row, AssetLine line)
    {
        // A pet's name is typed by the player: shown as typed.
        Templates.Bind<Label>(row, "Text").Text = PlainText.ForLabel(line.Title);
        Templates.Bind<Label>(row, "Detail").Text = PlainText.ForLabel(line.Detail);
        var icon = Templates.Bind<Image>(row, "Icon");
        if (icon.Tag as string != line.Picture)
        {
            icon.Tag = line.Picture;
            icon.Renderable = Pictures.Of(line.Picture) ?? Pictures.Of(AssetLine.FallbackPicture);
        }
        row.Visible = true;
    }

    /// <summary>Closes the view (the person rows under it stay as they are).</summary>
    public void Close()
    {
        if (m_IsClosed) return;
        m_IsClosed = true;
        m_Closed(this);
        Scene.Destroy(Widget);
    }
}
