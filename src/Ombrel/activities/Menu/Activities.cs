using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The activities menu behind the main screen's activities button, with its sub-menus. Every showing
/// decides again from the player's age which entries may be pressed (<see cref="ActivityGates"/>); the
/// panel keeps nothing else.
/// </summary>
public sealed class Activities : Panel
{
    public const string Template = "UI/ActivitiesPanel";

    /// <summary>The menu's entry asks for the test fee.</summary>
    public const bool LicenceNeedsCost = true;

    ScrollViewer m_ActivitiesPanel = null!;
    readonly List<MenuEntry> m_Gated = new();

    /// <summary>The list of the menu's entries (child "Scroll View/Viewport/Content").</summary>
    public Widget Content { get; private set; } = null!;

    /// <summary>The entry buttons' containers of the two sub-menus.</summary>
    public Widget? EntertainmenTransform { get; private set; }
    public Widget? RelevantDepartmentPanelContent { get; private set; }

    public MenuEntry LicenseButton { get; private set; } = null!;

    protected override void OnAwake()
    {
        m_ActivitiesPanel = Bind<ScrollViewer>("Card/Scroll View");
        Content = Bind<Widget>("Card/Scroll View/Viewport/Content");
        Bind<Button>("Card/Close").Click += (_, _) => HidePanel();

        var windows = Widget.Parent ?? Widget;
        var entertainment = SubMenu<EntertainmentPanel>(EntertainmentPanel.Template, windows);
        var departments = SubMenu<RelevantDepartmentPanel>(RelevantDepartmentPanel.Template, windows);

        Gate(Content, ActivityGates.Entertainment, () => entertainment?.ShowPanel());
        Gate(Content, ActivityGates.RelevantDepartment, () => departments?.ShowPanel());
        LicenseButton = Gate(Content, ActivityGates.DrivingLicense, () => DrivingLicensePanel.ShowDrivingLicenseDialog(LicenceNeedsCost));

        if (entertainment != null)
        {
            EntertainmenTransform = Templates.Bind<Widget>(entertainment.Widget, "Card/Content");
            Gate(EntertainmenTransform, ActivityGates.SuperBrain, SuperBrainPanel.EnterSuperBrain);
        }
        if (departments != null)
        {
            RelevantDepartmentPanelContent = Templates.Bind<Widget>(departments.Widget, "Card/Content");
            Gate(RelevantDepartmentPanelContent, ActivityGates.SocialSecurityInstitution, SocialSecurityInstitutionPanel.ShowSocialAssistanceDialog);
            MenuEntry.Bind(RelevantDepartmentPanelContent, "ChangeFirstName", () => PoliceStationPanel.ChangeFirstName());
            MenuEntry.Bind(RelevantDepartmentPanelContent, "ChangeLastName", () => PoliceStationPanel.ChangeLastName());
        }
        DisableAll();
    }

    // The sub-menus open over the menu on the same layer; they are made with it.
    static T? SubMenu<T>(string template, Widget windows) where T : Panel, new() =>
        Registered.OfType<T>().FirstOrDefault() ?? Create<T>(template, windows);

    MenuEntry Gate(Widget container, string name, Action press)
    {
        var entry = MenuEntry.Bind(container, name, press);
        m_Gated.Add(entry);
        return entry;
    }

    /// <summary>The gated entries, in menu order.</summary>
    public IReadOnlyList<MenuEntry> Gated => m_Gated;

    public MenuEntry? Entry(string name) => m_Gated.FirstOrDefault(e => e.Name == name);

    public void DisableAll()
    {
        foreach (var entry in m_Gated) entry.SetEnabled(false);
    }

    public void ChangeButtonEnabled(int age)
    {
        foreach (var entry in m_Gated) entry.SetEnabled(ActivityGates.IsEnabled(entry.Name, age));
    }

    public void Share() { }

    /// <summary>Every showing: the gates for the player's age, and the list back at its top.</summary>
    public override void Refresh()
    {
        ChangeButtonEnabled(UserInfo.Instance.Me?.Age ?? 0);
        m_ActivitiesPanel.ScrollPosition = new Point(m_ActivitiesPanel.ScrollPosition.X, 0);
    }
}
