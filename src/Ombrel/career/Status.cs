using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The player's life stage: the one way to change it (<see cref="SwitchLifeStatues"/>), the yearly stages
/// of childhood and school, and what the status button opens for each stage. The button itself, whose
/// caption, icon and the main screen's groups follow the stage, is drawn by <see cref="StatusButton"/>.
/// </summary>
public sealed partial class Status : MonoSingleton<Status>
{
    /// <summary>Set when the player drops out of school.</summary>
    public bool IsDropSchool;

    protected override bool EndsWithScene => true;

    /// <summary>
    /// Moves the player to <paramref name="status"/> and sets the main screen's mode. Refused (nothing
    /// changes, nothing is reported) for anything but death once dead, and for school or a job in prison.
    /// </summary>
    public static void SwitchLifeStatues(LifeStatus status)
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return;
        if (Refuses(me.LifeStatus, status)) return;
        me.LifeStatus = status;
    }

    /// <summary>Whether a player in <paramref name="current"/> stays there when asked to move to <paramref name="next"/>.</summary>
    public static bool Refuses(LifeStatus current, LifeStatus next) =>
        (current == LifeStatus.Death && next != LifeStatus.Death) ||
        (current == LifeStatus.Prison && next is LifeStatus.Student or LifeStatus.Employed);

    public static MainScreenMode ModeOf(LifeStatus status) => status switch
    {
        LifeStatus.Prison => MainScreenMode.Prison,
        LifeStatus.Death => MainScreenMode.Dead,
        _ => MainScreenMode.Normal,
    };

    /// <summary>The status button's caption (a source text) and icon of a stage; none in prison and death, which keep the last.</summary>
    public static (string Caption, string Icon)? ButtonOf(LifeStatus status) => status switch
    {
        LifeStatus.Infant => ("幼年", "UI/Menu/Infant"),
        LifeStatus.Student => ("学校", "UI/Menu/学生"),
        LifeStatus.Unemployed => ("职业", "UI/Menu/工作"),
        LifeStatus.Employed => ("工作", "UI/Menu/工作"),
        LifeStatus.MilitaryService => ("军队", "UI/Menu/MilitaryService"),
        LifeStatus.Retirement => ("职业", "UI/Menu/工作"),
        _ => null,
    };

    // The captions, written out so the dictionary finds them.
    [DictionarySource]
    public static readonly string[] Captions = { "幼年", "学校", "职业", "工作", "军队" };

    /// <summary>A line of the life log, for the career and school steps.</summary>
    static void Log(string line) => HistoryRecord.Instance.Append(line);

    /// <summary>
    /// The stages of childhood and school by the player's new age; the year turn calls it once a year
    /// after the player aged. The exams come at 15 and 18, the college exam before school ends.
    /// </summary>
    public static void CallBackByAgeUpdate()
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return;
        var log = HistoryRecord.Instance;
        switch (me.Age)
        {
            case <= 5:
                SwitchLifeStatues(LifeStatus.Infant);
                break;
            case 6:
                SwitchLifeStatues(LifeStatus.Student);
                me.OtherSchoolName = SchoolName(me.City, primary: true);
                log.Append(L.GetString("我开始上小学了"));
                break;
            case 12:
                log.Append(Utility.Text.Format(L.GetString("我从{0}毕业了"), me.OtherSchoolName));
                me.OtherSchoolName = SchoolName(me.City, primary: false);
                log.Append(L.GetString("我开始上初中了"));
                break;
            case 15:
                Exam.Instance.StartExam(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
                break;
            case 18:
                Exam.Instance.StartExam(ExamType.TheNationalCollegeEntranceExamination);
                // A prisoner stays one until released: becoming unemployed here would lift the prison mode
                // and open the job listings halfway through a sentence that goes on counting.
                if (me.LifeStatus != LifeStatus.Prison) SwitchLifeStatues(LifeStatus.Unemployed);
                break;
        }
    }

    /// <summary>A school's number word, one to nine.</summary>
    /// <summary>
    /// A primary or middle school of <paramref name="city"/> numbered one to nine: Chinese writes the number
    /// as a word (第五小学), English reads it as digits ("Primary School No. 5"), filled in after the word.
    /// </summary>
    internal static string SchoolName(string? city, bool primary)
    {
        var number = Utility.Random.GetRandom(1, 10);
        return Utility.Text.Format(primary ? L.GetString("{0}第{1}小学") : L.GetString("{0}第{1}中学"),
            city, L.GetString(ChineseNumber.GetSourceText(number)), number);
    }

    /// <summary>The status button: what fits the stage. Nothing in prison or when dead.</summary>
    public static void ShowFirstButtonPanel()
    {
        var me = UserInfo.Instance.Me;
        if (me == null) return;
        switch (me.LifeStatus)
        {
            case LifeStatus.Infant:
                Panel.GetPanel<ProfilePanel>()?.ShowPanel();
                break;
            case LifeStatus.Student:
                ShowSchoolPanel();
                break;
            case LifeStatus.Unemployed:
            case LifeStatus.Retirement:
                ShowOccupation();
                break;
            case LifeStatus.Employed:
                ShowJobPanel();
                break;
            case LifeStatus.MilitaryService:
                ShowMilitaryPanel();
                break;
        }
    }
}
