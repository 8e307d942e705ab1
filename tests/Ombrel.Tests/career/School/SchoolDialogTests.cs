/*
 * Checks the school dialog: the years it shows, and what its options for studying hard and
 * dropping out do to the player. Tests of the text build the dialog directly with
 * Status.SchoolDialog, while tests of the options go through Status.ShowSchoolPanel and the
 * headless presenter, then press an option by its caption. The constructor makes a ten-year-old
 * student at a named primary school, and a test changes age, university or counters before it
 * opens the dialog. Results are read back from the player, from UserInfo and from the life log.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Career.School;

public sealed class SchoolDialogTests : IDisposable
{
    readonly LifeTestScope m_Life = new(age: 10);

    public SchoolDialogTests()
    {
        m_Life.Me.LifeStatus = LifeStatus.Student;
        m_Life.Me.OtherSchoolName = m_Life.Me.City + "第五小学";
    }

    public void Dispose() => m_Life.Dispose();

    /// <summary>
    /// Looks the singleton up at every use, so it follows the life that the scope has set up.
    /// </summary>
    UserInfo User => UserInfo.Instance;

    /// <summary>
    /// Up to 14 the years left run to age 15, from 15 on they run to 18: at 10 there are 15 - 10 =
    /// 5 left, at 17 there is 18 - 17 = 1. The years done are printed from ReadYears and are not
    /// worked out from the age.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 9)]
    [InlineData(10, 4, 5)]
    [InlineData(14, 8, 1)]
    [InlineData(15, 0, 3)]
    [InlineData(17, 2, 1)]
    public void TheSchoolYearsLeftAndDoneFollowTheStage(int age, int readYears, int left)
    {
        m_Life.Me.Age = age;
        User.ReadYears = readYears;

        var dialog = Status.SchoolDialog()!;

        Assert.Equal(DialogKind.Closable, dialog.Kind);
        Assert.Equal(DialogStyle.School, dialog.Style);
        Assert.Equal("学校", dialog.BandText);
        Assert.Equal(m_Life.Me.OtherSchoolName, dialog.Title);
        Assert.Equal("离毕业还剩：" + left + "年\n已完成学业：" + readYears + "年", dialog.Text);
        Assert.Equal(new[] { "努力学习", "辍学", "我再想想" }, dialog.OptionTexts);
    }

    /// <summary>
    /// The years left are the course length less the years done: 4 - 1 = 3 for university 0 and 5 -
    /// 5 = 0 for university 2. A student who has just reached the full length is still shown as
    /// such. With no university the title is empty and the number is left out of the text.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "望川大学", "离毕业还剩：3年\n已完成学业：1年")]
    [InlineData(2, 5, "青囊医科大学", "离毕业还剩：0年\n已完成学业：5年")]
    [InlineData(null, 2, "", "离毕业还剩：年\n已完成学业：2年")]
    public void AtUniversityTheDialogCountsTheCourse(int? university, int done, string title, string text)
    {
        m_Life.Me.Age = 19;
        m_Life.Me.University = university;
        User.AlreadyUniversityyear = done;

        var dialog = Status.SchoolDialog()!;

        Assert.Equal(title, dialog.Title);
        Assert.Equal(text, dialog.Text);
    }

    [Fact]
    public void AStudentPastTheCourseLengthGraduatesWhenTheDialogOpens()
    {
        m_Life.Me.Age = 23;
        m_Life.Me.University = 0;
        User.AlreadyUniversityyear = 5;

        // Building the dialog also changes state here. Five years done exceed the four-year
        // course, so the counter goes back to 0 before the text is made, and the same dialog
        // already reads four years left.
        var dialog = Status.SchoolDialog()!;

        Assert.Equal(0, User.AlreadyUniversityyear);
        Assert.Equal("离毕业还剩：4年\n已完成学业：0年", dialog.Text);
    }

    [Fact]
    public void TheStatusButtonOfAStudentQueuesTheSchoolDialog()
    {
        Status.ShowSchoolPanel();
        var dialog = m_Life.Game.Dialogs.Next();
        Assert.Equal(m_Life.Me.OtherSchoolName, dialog.Title);
        m_Life.Game.Dialogs.Press("我再想想");
        Assert.True(dialog.IsDestroyed);
    }

    /// <summary>One study-hard press in each of <paramref name="years"/> years; returns the IQ gained.</summary>
    int StudyHardForYears(int years)
    {
        // Remembered so that the method returns only what its own presses added, which lets a test
        // call it several times in a row.
        var iq = m_Life.Me.Iq;
        for (var year = 0; year < years; year++)
        {
            User.isStardhard = false;   // the year turn clears it
            var dialog = OpenSchoolDialog();
            dialog.Press("努力学习");
            Assert.True(dialog.IsClosing);
        }
        return m_Life.Me.Iq - iq;
    }

    /// <summary>
    /// Goes through the queue as the status button does, so the dialog returned is the one on
    /// screen and its options can be pressed.
    /// </summary>
    DialogData OpenSchoolDialog()
    {
        Status.ShowSchoolPanel();
        return m_Life.Game.Dialogs.Next();
    }

    /// <summary>
    /// The gain is random, hence several seeds. Presses one to three only raise StartHardNum, the
    /// fourth adds 0 to 9 IQ and sets it back to 0, and a fifth makes it 1 again. Since a gain of 0
    /// is allowed, it is the counter's return to 0 that proves the fourth press was handled.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EveryFourthYearOfStudyingHardRaisesIqByZeroToNine(int seed)
    {
        LifeSeed.Use(seed);
        User.YearData!.StartHardNum = 0;

        Assert.Equal(0, StudyHardForYears(3));
        Assert.Equal(3, User.YearData!.StartHardNum);
        var gain = StudyHardForYears(1);
        Assert.InRange(gain, 0, 9);
        Assert.Equal(0, User.YearData!.StartHardNum);
        Assert.Equal(4, m_Life.Log.Count(l => l == "好好学习，天天向上"));

        // A fifth year starts a new count.
        Assert.Equal(0, StudyHardForYears(1));
        Assert.Equal(1, User.YearData!.StartHardNum);
    }

    [Fact]
    public void TheCountCarriesOverTheYearButASecondPressInOneYearOnlyCloses()
    {
        StudyHardForYears(1);
        // Resetting the year data keeps StartHardNum and does not clear isStardhard, which sits on
        // UserInfo. The next press therefore still falls in the same year: it closes the dialog
        // without a count or a log line.
        User.YearData!.Reset(m_Life.Me);
        Assert.Equal(1, User.YearData.StartHardNum);

        var dialog = OpenSchoolDialog();
        dialog.Press("努力学习");

        Assert.True(dialog.IsClosing);
        Assert.Equal(1, User.YearData.StartHardNum);
        Assert.Equal(1, m_Life.Log.Count(l => l == "好好学习，天天向上"));
    }

    /// <summary>
    /// 17 is the last age at which the parents decide. The refusal changes nothing but the log, so
    /// status and school must be as before.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(17)]
    public void ParentsRefuseADropOutUnderEighteen(int age)
    {
        m_Life.Me.Age = age;
        var school = m_Life.Me.OtherSchoolName;
        OpenSchoolDialog().Press("辍学");

        var refusal = m_Life.Game.Dialogs.Next();
        Assert.Equal(DialogKind.TapToClose, refusal.Kind);
        Assert.Equal("辍学失败", refusal.Title);
        Assert.Equal("你的辍学申请被父母驳回了，你还挨了一巴掌", refusal.Text);
        Assert.Equal("父母拒绝在我的辍学申请上签字，还狠狠揍了我一顿", m_Life.Log[^1]);
        Assert.Equal(LifeStatus.Student, m_Life.Me.LifeStatus);
        Assert.Equal(school, m_Life.Me.OtherSchoolName);
    }

    [Fact]
    public void DroppingOutOfUniversityLeavesForTheJobMarketKeepingTheMajors()
    {
        var me = m_Life.Me;
        me.Age = 20;
        me.University = 1;
        me.Major.Add("计算机专业");
        // Set to values other than the defaults, so that the checks below can tell "left alone"
        // from "cleared". Dropping out empties University and changes the status, but majors, the
        // started flag and the two years done remain.
        User.isStartUniversity = true;
        User.AlreadyUniversityyear = 2;

        OpenSchoolDialog().Press("辍学");

        Assert.Null(me.University);
        Assert.Equal(LifeStatus.Unemployed, me.LifeStatus);
        Assert.Equal(new[] { "计算机专业" }, me.Major);
        Assert.True(User.isStartUniversity);
        Assert.Equal(2, User.AlreadyUniversityyear);
        Assert.Equal("在学校读书不适合我，我要早点工作赚钱", m_Life.Log[^1]);
    }
}
