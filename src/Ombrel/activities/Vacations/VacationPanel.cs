using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The holiday screen behind the activities menu's holiday entry: one row per package of the holiday table,
/// then the self-driving tour and sea fishing (<see cref="Rows"/>). The rows are built each time the screen
/// opens; a press plans that trip through the rules of this class's other parts.
/// </summary>
public sealed partial class VacationPanel : Panel
{
    public const string Template = "UI/VacationPanel";
    public const string RowTemplate = "UI/VacationRow";

    ScrollViewer m_Scroll = null!;
    VerticalStackPanel m_Content = null!;

    protected override void OnAwake()
    {
        m_Scroll = Bind<ScrollViewer>("Card/Scroll View");
        m_Content = Bind<VerticalStackPanel>("Card/Scroll View/Content");
        OnClick("Card/Close", HidePanel);
    }

    protected override void OnOpening()
    {
        m_Scroll.ScrollPosition = Point.Zero;
        Init();
    }

    /// <summary>Builds the rows afresh from the holiday table: none without one.</summary>
    public void Init()
    {
        m_Content.Widgets.Clear();
        foreach (var row in Rows())
        {
            var item = Templates.Instantiate(RowTemplate);
            if (item == null) return;  // the asset layer logged the missing template by name
            Pictures.Set(Templates.Bind<Image>(item, "Icon"), row.Icon);
            Templates.Bind<Label>(item, "Text").Text = PlainText.ForLabel(row.Name);
            Clicks.Bind((Button)item, row.Open);
            m_Content.Widgets.Add(item);
        }
    }

    /// <summary>Its plug: the activities menu's holiday entry opens the screen.</summary>
    public static void Plug() => ActivityMenu.Fill(ActivityMenu.Vacation, () => Of<VacationPanel>(Template)?.ShowPanel());
}
