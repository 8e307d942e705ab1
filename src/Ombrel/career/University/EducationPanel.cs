using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The university list: every university of the catalogue with its required score, in an order that holds
/// for the game year. A row tests the player's college-exam score and opens the admission dialog. The
/// admission rules (<see cref="ShowDialog"/>, the three ways of paying, <see cref="StartEducations"/>) are
/// static and build dialogs as data, so they run the same without a window.
/// </summary>
public sealed class EducationPanel : Panel
{
    public const string Template = "UI/EducationPanel";
    public const string RowTemplate = "UI/EducationRow";

    /// <summary>The random value of the year that decides whether the parents pay at once.</summary>
    public const int ParentsDrawIndex = 25;

    /// <summary>Below this year's draw the parents pay whatever they think of the player.</summary>
    public const float ParentsPayChance = 0.7f;

    /// <summary>The parents pay when their mean relationship is above this.</summary>
    public const int ParentsRelationshipNeeded = 80;

    VerticalStackPanel m_Content = null!;
    Label m_Score = null!;

    protected override void OnAwake()
    {
        m_Content = Bind<VerticalStackPanel>("Card/Scroll View/Content");
        m_Score = Bind<Label>("Card/Score");
        OnClick("Card/Close", HidePanel);
    }

    public override void Refresh() => Init();

    /// <summary>
    /// Draws one row per university, reusing the rows of earlier openings (each is named by its place);
    /// rows beyond the catalogue stay hidden.
    /// </summary>
    public void Init()
    {
        m_Score.Text = Utility.Text.Format(L.GetString("你的高考分数：{0}分"), UserInfo.Instance.Score);
        foreach (var child in m_Content.Widgets) child.Visible = false;
        var universities = UniversitiesOfTheYear();
        for (var i = 0; i < universities.Count; i++)
        {
            var name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (m_Content.Widgets.FirstOrDefault(w => w.Id == name) is not Button row)
            {
                if (Templates.Instantiate(RowTemplate) is not Button made) return;  // logged by the asset layer
                row = made;
                row.Id = name;
                // One handler per row for all its openings: it asks for the university the row shows now.
                Clicks.Bind(row, () => { if (m_RowUniversity.TryGetValue(row, out var shown)) Apply(shown); });
                m_Content.Widgets.Add(row);
            }
            m_RowUniversity[row] = universities[i];
            DrawRow(row, universities[i]);
            row.Visible = true;
        }
    }

    readonly Dictionary<Button, University> m_RowUniversity = new();

    static void DrawRow(Button row, University university)
    {
        Pictures.Set(Templates.Bind<Image>(row, "Icon"), university.Icon);
        Templates.Bind<Label>(row, "Name").Text = PlainText.ForLabel(university.Name);
        Templates.Bind<Label>(row, "RequiredScore").Text = RequiredScoreText(university);
    }

    public static string RequiredScoreText(University university) =>
        Utility.Text.Format(L.GetString("分数线：{0}分"), university.RequiredScore);

    /// <summary>
    /// A copy of the catalogue shuffled by the year's random values: the same order whenever the list is
    /// looked at within one game year, another after the next year turn. Empty without a catalogue.
    /// </summary>
    public static IReadOnlyList<University> UniversitiesOfTheYear()
    {
        var database = Database.Instance.GetDatabase<UniversityDatabase>();
        if (database == null) return Array.Empty<University>();
        var copy = database.Universities.Where(u => u != null).ToArray();
        Utility.Random.TheSameValueInSameYearRandomArray(copy, copy.Length);
        return copy;
    }

    /// <summary>A row's click: the admission dialog for a score at least the required one, else the refusal (queued).</summary>
    public static DialogData Apply(University university)
    {
        if (UserInfo.Instance.Score >= university.RequiredScore) return ShowDialog(university);
        return Dialog.Instance.ShowResultDialog(L.GetString("很遗憾"), L.GetString("你的高考分数不满足填报大学的录取要求"), Display.AddLast);
    }

    /// <summary>
    /// The admission dialog: a choice of major and the ways to pay. A refused way loses its button; the
    /// dialog stays open for the others. The parents' way is offered only while a parent lives.
    /// </summary>
    public static DialogData ShowDialog(University university)
    {
        var majors = new DialogRow(DialogRowKind.Dropdown);
        majors.Choices.AddRange(university.Majors);
        var dialog = DialogData.Closable(DialogStyle.General)
            .WithBand(L.GetString("大学"))
            .WithTitle(university.Name)
            .AddText(L.GetString("选择您想学的专业"))
            .AddRow(majors);
        string Major() => majors.Choices.Count == 0 ? "" : majors.Choices[Math.Clamp(majors.Selected, 0, majors.Choices.Count - 1)];

        var me = UserInfo.Instance.Me;
        if (me != null && LivingParents(me).Count > 0)
        {
            var parents = new DialogOption(L.GetString("希望父母出钱"), closes: false);
            parents.OnPress = () => { if (!ParentsPay(dialog, university, Major())) dialog.RemoveOption(parents); };
            dialog.AddOption(parents);
        }
        var scholarship = new DialogOption(L.GetString("申请奖学金"), closes: false);
        scholarship.OnPress = () => { if (!Scholarship(dialog, university, Major())) dialog.RemoveOption(scholarship); };
        dialog.AddOption(scholarship);
        dialog.AddOption(new DialogOption(L.GetString("申请助学贷款"), () => StudentLoan(dialog, university, Major()), closes: false));
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The player's father and mother that are in the store and alive.</summary>
    public static IReadOnlyList<Person> LivingParents(Person me) =>
        new[] { me.Father, me.Mother }.Where(p => p is { IsDead: false }).Select(p => p!).ToList();

    /// <summary>The mean relationship of the living parents, rounded down; 0 when none lives.</summary>
    public static int ParentsRelationship(Person me)
    {
        var parents = LivingParents(me);
        return parents.Count == 0 ? 0 : parents.Sum(p => p.Relationship) / parents.Count;
    }

    /// <summary>
    /// The parents pay, for good when the year's draw says so (the same answer for every try within the
    /// year), else when they like the player enough. No money moves. False when they refuse.
    /// </summary>
    static bool ParentsPay(DialogData dialog, University university, string major)
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return false;
        if (Utility.RandomSequence.GetValue(ParentsDrawIndex) < ParentsPayChance)
        {
            Admit(dialog, university, major, L.GetString("我选择了{0}{1}，父母将帮我支付大学学费"));
            return true;
        }
        if (ParentsRelationship(me) > ParentsRelationshipNeeded)
        {
            Admit(dialog, university, major, L.GetString("我选择了{0}{1}"));
            return true;
        }
        HistoryRecord.Instance.Append(L.GetString("我的父母拒绝帮我支付上学的费用"));
        Dialog.Instance.ShowResultDialog(L.GetString("好吧"), L.GetString("你的父母拒绝帮你支付上学的费用"), Display.Immediately);
        return false;
    }

    /// <summary>The university's scholarship predicate on the player; no predicate grants it. False when refused.</summary>
    static bool Scholarship(DialogData dialog, University university, string major)
    {
        if (GrantsScholarship(university, UserInfo.Instance.Me))
        {
            Admit(dialog, university, major, L.GetString("我选择了{0}{1}并且申请奖学金成功"));
            return true;
        }
        HistoryRecord.Instance.Append(L.GetString("我的奖学金申请没有被通过"));
        Dialog.Instance.ShowResultDialog(L.GetString("好吧"), L.GetString("你的奖学金申请没有被通过！"), Display.Immediately);
        return false;
    }

    /// <summary>
    /// Whether the scholarship is granted: always without a predicate; never for a name no predicate has,
    /// or for arguments that do not fit it (a content fault, logged).
    /// </summary>
    public static bool GrantsScholarship(University university, Person? person)
    {
        if (string.IsNullOrEmpty(university.ScholarshipCondition)) return true;
        var call = new Function<bool>(typeof(Condition), university.ScholarshipCondition, university.ScholarshipConditionPara ?? Array.Empty<object?>(), null);
        return call.Invoke(new Condition(person), "UniversityDatabase: the scholarship of " + university.Name);
    }

    /// <summary>The student loan always admits: one loan of the whole course's tuition, with nothing credited.</summary>
    static void StudentLoan(DialogData dialog, University university, string major)
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return;
        me.BankAccount.UnconditionalLoan(Utility.Text.Format(L.GetString("{0}{1}助学贷款"), university.Name, major), CourseTuition(university), me);
        Admit(dialog, university, major, L.GetString("我选择了{0}{1}并且申请了助学贷款"));
    }

    /// <summary>The tuition of the whole course; summed in 64 bits, so no catalogue can overflow it.</summary>
    public static long CourseTuition(University university) => (long)university.AnnualTuition * university.Years;

    static void Admit(DialogData dialog, University university, string major, string logLine)
    {
        HistoryRecord.Instance.Append(Utility.Text.Format(logLine, university.Name, major));
        HideAllPanel();
        dialog.Destroy();
        UserInfo.Instance.Majorname = major;
        StartEducations(university);
    }

    /// <summary>Admission: the player becomes a student of the university, and a job held is left.</summary>
    public static void StartEducations(University university)
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return;
        Dialog.Instance.ShowResultDialog(L.GetString("恭喜"),
            Utility.Text.Format(L.GetString("你已经被{0}录取，收拾好行李准备出发吧！"), university.Name), Display.AddLast);
        me.University = university.InstanceID;
        Status.SwitchLifeStatues(LifeStatus.Student);
        var user = UserInfo.Instance;
        user.UniversityName = university.Name;
        user.years = university.Years;
        user.AlreadyUniversityyear = 0;
        user.isStartUniversity = true;
        user.isGraduate = false;
        me.HavingStudiedAtTheUniversity = true;
        me.Career.RemoveJob();
    }
}
