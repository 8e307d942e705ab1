using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The activities menu behind the main screen's activities button, with its sub-menus. Its buttons are the
/// rows of <see cref="ActivityMenu"/>: every drawing decides again from the player's age, the build and this
/// year which entries may be pressed; the panel keeps nothing else.
/// </summary>
public sealed class Activities : Panel
{
    public const string Template = "UI/ActivitiesPanel";

    ScrollViewer m_ActivitiesPanel = null!;
    readonly List<(ActivityRow Row, MenuEntry Entry)> m_Entries = new();

    /// <summary>The list of the menu's entries (child "Scroll View/Viewport/Content").</summary>
    public Widget Content { get; private set; } = null!;

    /// <summary>The entry buttons' containers of the sub-menus, and the doctor sub-panel itself.</summary>
    public Widget? MedicalcarePanelTransform { get; private set; }
    public Widget? EntertainmenTransform { get; private set; }
    public Widget? RelevantDepartmentPanelContent { get; private set; }
    public Widget? DoctorPanel => m_DoctorPanel;

    Widget? m_DoctorPanel;

    /// <summary>The ligation entry's caption.</summary>
    public Label? LigationText => Entry(ActivityMenu.Ligation)?.Caption;

    protected override void OnAwake()
    {
        m_ActivitiesPanel = Bind<ScrollViewer>("Card/Scroll View");
        Content = Bind<Widget>("Card/Scroll View/Viewport/Content");
        OnClick("Card/Close", HidePanel);

        // The sub-menus open over the menu on the same layer; they are made with it.
        MedicalcarePanelTransform = SubMenu<MedicalcarePanel>(MedicalcarePanel.Template);
        EntertainmenTransform = SubMenu<EntertainmentPanel>(EntertainmentPanel.Template);
        RelevantDepartmentPanelContent = SubMenu<RelevantDepartmentPanel>(RelevantDepartmentPanel.Template);
        m_DoctorPanel = Of<Ombrel.DoctorPanel>(Ombrel.DoctorPanel.Template)?.Widget;

        foreach (var row in ActivityMenu.Rows)
        {
            if (ContainerOf(row.Container) is not { } container) continue;
            m_Entries.Add((row, MenuEntry.Bind(container, row.Child, row.Icon, row.Opens.Open)));
        }
        DisableAll();
    }

    static Widget? SubMenu<T>(string template) where T : Panel, new() =>
        Of<T>(template) is { } menu ? Templates.Bind<Widget>(menu.Widget, "Card/Content") : null;

    Widget? ContainerOf(ActivityContainer container) => container switch
    {
        ActivityContainer.List => Content,
        ActivityContainer.Medicalcare => MedicalcarePanelTransform,
        ActivityContainer.Entertainment => EntertainmenTransform,
        ActivityContainer.RelevantDepartment => RelevantDepartmentPanelContent,
        ActivityContainer.Doctor => m_DoctorPanel,
        _ => null,
    };

    /// <summary>The entries, in the table's order.</summary>
    public IReadOnlyList<MenuEntry> Entries => m_Entries.Select(e => e.Entry).ToList();

    public MenuEntry? Entry(string name) => m_Entries.FirstOrDefault(e => e.Row.Child == name).Entry;

    public MenuEntry LicenseButton => Entry(ActivityMenu.DrivingLicense)!;

    /// <summary>Every gated entry drawn refused; the entries every player may press are left as they are.</summary>
    public void DisableAll()
    {
        foreach (var (row, entry) in m_Entries)
            if (row.IsGated) entry.SetEnabled(false);
    }

    /// <summary>Draws each entry allowed or refused for a player of this age (an ungated entry is allowed at every age).</summary>
    public void ChangeButtonEnabled(int age)
    {
        foreach (var (row, entry) in m_Entries)
        {
            // The build does not change while the game runs: an entry it leaves out is switched off for good.
            if (!row.IsShown) entry.Hide();
            entry.SetEnabled(row.IsEnabled(age));
        }
    }

    public void Share() { }

    /// <summary>Each opening starts at the top of the list.</summary>
    protected override void OnOpening() => m_ActivitiesPanel.ScrollPosition = new Point(m_ActivitiesPanel.ScrollPosition.X, 0);

    /// <summary>The gates for the player's age, the build and this year, and the ligation entry's caption.</summary>
    public override void Refresh()
    {
        ChangeButtonEnabled(UserInfo.Instance.Me?.Age ?? 0);
        if (LigationText is { } caption) caption.Text = ActivityMenu.LigationCaption(UserInfo.Instance.isActionLigation);
    }
}
