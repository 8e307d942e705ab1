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

    // The menu's own list.
    public const string Medicalcare = "Medicalcare";
    public const string Entertainment = "Entertainment";
    public const string Exercise = "Exercise";
    public const string YogaGym = "YogaGym";
    public const string Library = "Library/Library_Button";
    public const string Love = "Love";
    public const string Vacation = "Vacation";
    public const string Pet = "Pet";
    public const string RelevantDepartment = "RelevantDepartment";
    public const string DrivingLicense = "DrivingLicense";
    public const string CharitableActivities = "CharitableActivities";

    // The medical-care sub-menu.
    public const string Hospital = "Hospital";
    public const string Sexuality = "Sexuality";
    public const string Plastic = "Plastic";
    public const string WitchDoctor = "WitchDoctor";
    public const string Rehab = "Rehab";

    // The doctor sub-panel.
    const string DoctorList = "Scroll View/Viewport/Content/";
    public const string Doctor = DoctorList + "Doctor";
    public const string AlternativeDoctor = DoctorList + "AlternativeDoctor";
    public const string Ligation = DoctorList + "Ligation";

    // The entertainment sub-menu.
    public const string Movie = "Movie";
    public const string SuperBrain = "SuperBrain";
    public const string Club = "Club";
    public const string Lottery = "Lottery";
    public const string SlotMachine = "SlotMachine";

    // The relevant departments.
    public const string SocialSecurityInstitution = "SocialSecurityInstitution";
    public const string ChangeFirstName = "ChangeFirstName";
    public const string ChangeLastName = "ChangeLastName";

    public const int DrivingAgeMin = 18;
    public const int DrivingAgeMax = 60;

    /// <summary>The menu's entry asks for the test fee.</summary>
    public const bool LicenceNeedsCost = true;

    /// <summary>The place of this year's random sequence that decides whether charity is offered.</summary>
    public const int CharityDraw = 27;

    /// <summary>
    /// Whether charity is offered this game year: about one year in four. It reads the year's random
    /// sequence, which the year turn draws anew, so every showing within a year agrees and nothing is drawn.
    /// </summary>
    public static bool CharityOffered() => (int)(Utility.RandomSequence.GetValue(CharityDraw) * 100) <= 25;

    /// <summary>The adult-content switch of the build lets orientation choices and gambling machines in.</summary>
    static bool AdultContent() => AppConfigure.R18;

    /// <summary>Every entry, in the menu's order within each container.</summary>
    public static IReadOnlyList<ActivityRow> Rows { get; } = new ActivityRow[]
    {
        new(Medicalcare, ActivityContainer.List, 0, "医疗"),
        new(Entertainment, ActivityContainer.List, 10, "娱乐"),
        new(Exercise, ActivityContainer.List, 10, "健身房"),
        // The yoga studio stands beside the gym and opens with it.
        new(YogaGym, ActivityContainer.List, 10, "瑜伽馆"),
        new(Library, ActivityContainer.List, 14, "图书馆", icon: "Library/Library_Image"),
        new(Love, ActivityContainer.List, 18, "恋爱"),
        new(Vacation, ActivityContainer.List, 18, "度假"),
        new(RelevantDepartment, ActivityContainer.List, 18, "相关部门"),
        new(DrivingLicense, ActivityContainer.List, DrivingAgeMin, "驾照", maxAge: DrivingAgeMax),
        new(CharitableActivities, ActivityContainer.List, 18, "慈善", gate: CharityOffered),
        // Grooming, horse training, the pageant and the horse competitions, last, so that no entry moves;
        // the owner of a pet may go at any age.
        new(Pet, ActivityContainer.List, 0, "宠物"),

        new(Hospital, ActivityContainer.Medicalcare, 0, "医院"),
        new(Sexuality, ActivityContainer.Medicalcare, 10, "性取向", shown: AdultContent),
        new(Plastic, ActivityContainer.Medicalcare, 18, "整容"),
        new(WitchDoctor, ActivityContainer.Medicalcare, 18, "寻找方士"),
        new(Rehab, ActivityContainer.Medicalcare, 0, "康复中心"),

        new(Doctor, ActivityContainer.Doctor, 0, "看医生"),
        new(AlternativeDoctor, ActivityContainer.Doctor, 18, "理疗"),
        new(Ligation, ActivityContainer.Doctor, 18, "结扎"),

        new(Movie, ActivityContainer.Entertainment, 10, "电影院"),
        new(SuperBrain, ActivityContainer.Entertainment, 10, "电视答题"),
        new(Club, ActivityContainer.Entertainment, 18, "酒吧"),
        new(Lottery, ActivityContainer.Entertainment, 18, "彩票"),
        new(SlotMachine, ActivityContainer.Entertainment, 18, "老虎机",
            shown: () => AdultContent() && AppConfigure.MarketPlatform != MarketPlatform.IOS),

        new(SocialSecurityInstitution, ActivityContainer.RelevantDepartment, 18, "社会保障局"),
        new(ChangeFirstName, ActivityContainer.RelevantDepartment, 0, "改名"),
        new(ChangeLastName, ActivityContainer.RelevantDepartment, 0, "改姓"),
    };

    /// <summary>The row of a child name; fails loudly for a name the table lacks.</summary>
    public static ActivityRow Row(string child) =>
        Rows.FirstOrDefault(r => r.Child == child) ?? throw new ArgumentException("The activities menu has no entry " + child, nameof(child));

    /// <summary>Whether a player of this age may press the entry now (the build's gates aside).</summary>
    public static bool IsEnabled(string child, int age) => Row(child).IsEnabled(age);

    /// <summary>Whether the build shows the entry at all.</summary>
    public static bool IsShown(string child) => Row(child).IsShown;

    /// <summary>The caption of the ligation entry: the reversal once the player had the operation.</summary>
    public static string LigationCaption(bool hadLigation) => hadLigation ? L.GetString("解除结扎") : L.GetString("结扎");

    /// <summary>A feature's plug puts its screen behind its entry.</summary>
    public static void Fill(string child, Action open) => Row(child).Opens.Fill(open);

    /// <summary>
    /// The menu's own openings: the sub-menus and the menu itself for the effect that sends the player here.
    /// </summary>
    public static void Plug()
    {
        EffectSlots.ActivityPanel.Fill(() => Panel.Of<Activities>(Activities.Template)?.ShowPanel());
        Fill(Medicalcare, () => Panel.Of<MedicalcarePanel>(MedicalcarePanel.Template)?.ShowPanel());
        Fill(Hospital, () => Panel.Of<DoctorPanel>(DoctorPanel.Template)?.ShowPanel());
        Fill(Entertainment, () => Panel.Of<EntertainmentPanel>(EntertainmentPanel.Template)?.ShowPanel());
        Fill(RelevantDepartment, () => Panel.Of<RelevantDepartmentPanel>(RelevantDepartmentPanel.Template)?.ShowPanel());
    }
}
