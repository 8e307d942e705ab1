namespace Ombrel;

/// <summary>
/// The activities menu as one table: every entry of the menu and its sub-menus, with its gates and the slot
/// it opens. The menu's screen binds its buttons from these rows, the gates read them, and a feature's folder
/// fills its row's slot (<see cref="Fill"/>) from its plug; a new entry is one row here and its button in
/// the layout.
/// </summary>
public static class ActivityMenu
{
    public const string SlotPrefix = "Activities/";

    public const string Entertainment = "Entertainment";
    public const string RelevantDepartment = "RelevantDepartment";
    public const string DrivingLicense = "DrivingLicense";
    public const string SuperBrain = "SuperBrain";
    public const string SocialSecurityInstitution = "SocialSecurityInstitution";
    public const string ChangeFirstName = "ChangeFirstName";
    public const string ChangeLastName = "ChangeLastName";

    public const int DrivingAgeMin = 18;
    public const int DrivingAgeMax = 60;

    /// <summary>The menu's entry asks for the test fee.</summary>
    public const bool LicenceNeedsCost = true;

    /// <summary>Every entry, in the menu's order within each container.</summary>
    public static IReadOnlyList<ActivityRow> Rows { get; } = new ActivityRow[]
    {
        new(Entertainment, ActivityContainer.List, 10, "娱乐"),
        new(RelevantDepartment, ActivityContainer.List, 18, "相关部门"),
        new(DrivingLicense, ActivityContainer.List, DrivingAgeMin, "驾照", maxAge: DrivingAgeMax),
        new(SuperBrain, ActivityContainer.Entertainment, 10, "最强大脑"),
        new(SocialSecurityInstitution, ActivityContainer.RelevantDepartment, 18, "社保局"),
        new(ChangeFirstName, ActivityContainer.RelevantDepartment, 0, "改名"),
        new(ChangeLastName, ActivityContainer.RelevantDepartment, 0, "改姓"),
    };

    /// <summary>The row of a child name; fails loudly for a name the table lacks.</summary>
    public static ActivityRow Row(string child) =>
        Rows.FirstOrDefault(r => r.Child == child) ?? throw new ArgumentException("The activities menu has no entry " + child, nameof(child));

    /// <summary>Whether a player of this age may press the entry now (the build's gates aside).</summary>
    public static bool IsEnabled(string child, int age) => Row(child).IsEnabled(age);

    /// <summary>A feature's plug puts its screen behind its entry.</summary>
    public static void Fill(string child, Action open) => Row(child).Opens.Fill(open);

    /// <summary>
    /// The menu's own openings: the sub-menus, the menu itself for the effect that sends the player here,
    /// and the entries whose screens the careers already have.
    /// </summary>
    public static void Plug()
    {
        EffectSlots.ActivityPanel.Fill(() => Panel.Of<Activities>(Activities.Template)?.ShowPanel());
        Fill(Entertainment, () => Panel.Of<EntertainmentPanel>(EntertainmentPanel.Template)?.ShowPanel());
        Fill(RelevantDepartment, () => Panel.Of<RelevantDepartmentPanel>(RelevantDepartmentPanel.Template)?.ShowPanel());
    }
}
