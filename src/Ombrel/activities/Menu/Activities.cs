using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The activities menu behind the main screen's activities button, with its sub-menus. Its buttons are the
/// rows of <see cref="ActivityMenu"/>: every drawing decides again from the player's age and the build which
/// entries may be pressed; the panel keeps nothing else.
/// </summary>
public sealed class Activities : Panel
{
    public const string Template = "UI/ActivitiesPanel";

    ScrollViewer m_ActivitiesPanel = null!;
    readonly List<(ActivityRow Row, MenuEntry Entry)> m_Entries = new();

    /// <summary>The list of the menu's entries (child "Scroll View/Viewport/Content").</summary>
    public Widget Content { get; private set; } = null!;

    /// <summary>The entry buttons' containers of the two sub-menus.</summary>
    public Widget? EntertainmenTransform { get; private set; }
    public Widget? RelevantDepartmentPanelContent { get; private set; }

    protected override void OnAwake()
    {
        m_ActivitiesPanel = Bind<ScrollViewer>("Card/Scroll View");
        Content = Bind<Widget>("Card/Scroll View/Viewport/Content");
        OnClick("Card/Close", HidePanel);

        // The sub-menus open over the menu on the same layer; they are made with it.
        EntertainmenTransform = SubMenu<EntertainmentPanel>(EntertainmentPanel.Template);
        RelevantDepartmentPanelContent = SubMenu<RelevantDepartmentPanel>(RelevantDepartmentPanel.Template);

        foreach (var row in ActivityMenu.Rows)
        {
            if (ContainerOf(row.Container) is not { } container) continue;
            m_Entries.Add((row, MenuEntry.Bind(container, row.Child, row.Opens.Open)));
        }
        DisableAll();
    }

    static Widget? SubMenu<T>(string template) where T : Panel, new() =>
        Of<T>(template) is { } menu ? Templates.Bind<Widget>(menu.Widget, "Card/Content") : null;

    Widget? ContainerOf(ActivityContainer container) => container switch
    {
        ActivityContainer.List => Content,
        ActivityContainer.Entertainment => EntertainmenTransform,
        ActivityContainer.RelevantDepartment => RelevantDepartmentPanelContent,
        _ => null,
    };

    /// <summary>The entries, in the table's order.</summary>
    public IReadOnlyList<MenuEntry> Entries => m_Entries.Select(e => e.Entry).ToList();

    public MenuEntry? Entry(string name) => m_Entries.FirstOrDefault(e => e.Row.Child == name).Entry;

    public MenuEntry LicenseButton => Entry(ActivityMenu.DrivingLicense)!;

    public void DisableAll()
    {
        foreach (var (_, entry) in m_Entries) entry.SetEnabled(false);
    }

    public void ChangeButtonEnabled(int age)
    {
        foreach (var (row, entry) in m_Entries)
        {
            entry.Button.Visible = row.IsShown;
            entry.SetEnabled(row.IsEnabled(age));
        }
    }

    public void Share() { }

    /// <summary>Each opening starts at the top of the list.</summary>
    protected override void OnOpening() => m_ActivitiesPanel.ScrollPosition = new Point(m_ActivitiesPanel.ScrollPosition.X, 0);

    /// <summary>The gates for the player's age, the build and this year.</summary>
    public override void Refresh() => ChangeButtonEnabled(UserInfo.Instance.Me?.Age ?? 0);
}
