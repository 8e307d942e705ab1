/*
 * Plays whole exams through the headless dialogs and checks the score, the life log, the order of
 * dialogs and the move to the next school. A test calls Exam.Instance.StartExam, lets
 * ExamPlayer.Answer tap the notice away and press the answers, then reads the result dialog with
 * Dialogs.Next. xUnit builds a new instance for each test case, so LifeTestScope sets up a
 * 15-year-old before a case and Dispose ends that life after it. The exam, the score and the year
 * data are reached through singletons. A test that plays the same exam twice and wants a second
 * result therefore resets YearData, and clears the queue before starting again.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Career.School;

public sealed class ExamTests : IDisposable
{
    readonly LifeTestScope m_Life = new(age: 15);

    /// <summary>
    /// The exam's aftermath writes this name into the "我从…毕业了" line, and the junior exam then
    /// replaces it, so the tests need a known school to start from.
    /// </summary>
    public ExamTests() => m_Life.Me.OtherSchoolName = m_Life.Me.City + "第三中学";

    public void Dispose() => m_Life.Dispose();

    HeadlessDialogPresenter Dialogs => m_Life.Game.Dialogs;

    /// <summary>
    /// Five questions at twenty points give 0 to 100, so three right answers must show 60. The same
    /// number is expected in the result text, in UserInfo.Score and in the log line, whose wording
    /// depends on the exam.
    /// </summary>
    [Theory]
    [InlineData(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents, 0, 0)]
    [InlineData(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents, 3, 60)]
    [InlineData(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents, 5, 100)]
    [InlineData(ExamType.TheNationalCollegeEntranceExamination, 0, 0)]
    [InlineData(ExamType.TheNationalCollegeEntranceExamination, 1, 20)]
    [InlineData(ExamType.TheNationalCollegeEntranceExamination, 5, 100)]
    public void EachRightAnswerIsWorthTwentyPoints(ExamType type, int right, int score)
    {
        UserInfo.Instance.Score = 77;   // the last exam's score does not carry into this one
        Exam.Instance.StartExam(type);
        ExamPlayer.Answer(Dialogs, type, right);

        var result = Dialogs.Next();
        Assert.Equal("公布成绩", result.Title);
        Assert.Equal("你考了" + score + "分", result.Text);
        Assert.Equal(new[] { "确定" }, result.OptionTexts);
        Assert.Equal(score, UserInfo.Instance.Score);
        var line = type == ExamType.TheAcademicTestForTheJuniorHighSchoolStudents ? "我中考考了{0}分" : "我高考考了{0}分";
        Assert.Contains(Utility.Text.Format(line, score), m_Life.Log);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NoQuestionComesTwiceInOneExamWhenTheBankHoldsJustFive(int seed)
    {
        var bank = ExamPlayer.Bank(ExamType.TheNationalCollegeEntranceExamination);
        // Shortens the list that the exam itself draws from, which works because Bank hands out
        // the database's list and not a copy. With five questions left for a five-question exam,
        // any repeat would have to push another question out.
        bank.RemoveRange(5, bank.Count - 5);
        LifeSeed.Use(seed);

        Exam.Instance.StartExam(ExamType.TheNationalCollegeEntranceExamination);
        var asked = ExamPlayer.Answer(Dialogs, ExamType.TheNationalCollegeEntranceExamination, 5);

        // Sorting the asked questions by their place in the bank removes the random order, so
        // equality means that all five came exactly once. A repeat of the third would give places
        // 0, 1, 2, 2, 3 or similar and fail.
        Assert.Equal(bank, asked.Select(a => a.Question).OrderBy(bank.IndexOf));
        // The next exam starts afresh: the same questions may come again.
        UserInfo.Instance.YearData!.Reset(m_Life.Me);
        // The first exam's result is still waiting at this point, and Answer expects the notice to
        // be the next dialog.
        ExamPlayer.ClearQueue(Dialogs);
        Exam.Instance.StartExam(ExamType.TheNationalCollegeEntranceExamination);
        Assert.Equal(5, ExamPlayer.Answer(Dialogs, ExamType.TheNationalCollegeEntranceExamination, 0).Count);
    }

    [Fact]
    public void TheAnswersAreShuffledAndTheRightOneKeepsItsHandlerWhereverItLands()
    {
        var places = new List<int>();
        for (var exam = 0; exam < 4; exam++)
        {
            // Without a reset the second and later rounds would count as the same exam in the same
            // year, and their result dialog, awaited below, would not appear.
            UserInfo.Instance.YearData!.Reset(m_Life.Me);
            Exam.Instance.StartExam(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
            Dialogs.Next();
            Dialogs.Tap();
            for (var i = 0; i < Exam.QuestionCount; i++)
            {
                var dialog = Dialogs.Next();
                var question = ExamPlayer.QuestionOf(dialog, ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
                // Both sides are sorted by ordinal value, so this compares the answers as a set
                // and leaves their order on the buttons free.
                Assert.Equal(question.Answer.Order(StringComparer.Ordinal), dialog.OptionTexts.Order(StringComparer.Ordinal));
                // Answer[0] is the right answer in the bank; its index among the option texts is
                // where the shuffle put it. Pressing by that index shows that the scoring handler
                // moved along with the text.
                var right = dialog.OptionTexts.ToList().IndexOf(question.Answer[0]);
                places.Add(right);
                var before = UserInfo.Instance.Score;
                Dialogs.Press(right);
                Assert.Equal(before + Exam.PointsPerAnswer, UserInfo.Instance.Score);
            }
            Assert.Equal(100, UserInfo.Instance.Score);
            Assert.Equal("公布成绩", Dialogs.Next().Title);
            ExamPlayer.ClearQueue(Dialogs);
        }
        // Four exams of five questions give twenty places. At least two must differ, since a
        // shuffle that did nothing would leave the right answer at one index throughout.
        Assert.True(places.Distinct().Count() > 1, "the right answer always stood at " + places[0]);
    }

    [Fact]
    public void TheResultComesRightBehindTheLastQuestionAndTheJuniorExamLeadsToSeniorSchool()
    {
        var me = m_Life.Me;
        // Kept from before the exam, because the aftermath overwrites OtherSchoolName while the
        // graduation line must still name the old school.
        var junior = me.OtherSchoolName!;
        Exam.Instance.StartExam(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
        ExamPlayer.Answer(Dialogs, ExamType.TheAcademicTestForTheJuniorHighSchoolStudents, 4);

        // The aftermath, one of the "Examination" events, was queued first; the result still comes next.
        var result = Dialogs.Next();
        Assert.Equal("公布成绩", result.Title);
        // Assert.Single returns the one waiting dialog, so the end of the test can check that this
        // very object, and not a similar one, comes up once the result is closed.
        var aftermath = Assert.Single(Dialog.Instance.Waiting);
        Assert.Equal("事件", aftermath.BandText);
        // The filter keeps the log's own order, so this checks the sequence score, graduation, new
        // school as well as the wording. Four right answers make the 80.
        Assert.Equal(new[]
        {
            "我中考考了80分",
            "我从" + junior + "毕业了",
            "我开始上高中了",
        }, m_Life.Log.Where(l => l.StartsWith("我中考") || l.StartsWith("我从") || l.StartsWith("我开始")));
        // The senior school is in the same city and carries one numeral from 一 to 九, so its name
        // varies from run to run and only the pattern can be checked.
        Assert.Matches("^" + me.City + "第[一二三四五六七八九]中学$", me.OtherSchoolName!);

        Dialogs.Press("确定");
        Assert.Same(aftermath, Dialogs.Next());
    }

    [Fact]
    public void TheCollegeExamLeavesTheSchoolNameAndCountsTheScoreForTheUsageReport()
    {
        var school = m_Life.Me.OtherSchoolName;
        // Starts from empty counters, so that the figures collected below come from this exam
        // alone.
        UserInfo.Instance.AnalyticsData = new AnalyticsData();
        Exam.Instance.StartExam(ExamType.TheNationalCollegeEntranceExamination);
        ExamPlayer.Answer(Dialogs, ExamType.TheNationalCollegeEntranceExamination, 2);
        Dialogs.Next();

        Assert.Equal(school, m_Life.Me.OtherSchoolName);
        Assert.Contains("我从" + school + "毕业了", m_Life.Log);
        Assert.DoesNotContain("我开始上高中了", m_Life.Log);
        var counts = UserInfo.Instance.AnalyticsData.Collect();
        // The report is keyed by exam and then by score: two right answers are 40 points, reached
        // once. The junior exam's key must be missing altogether, not present with a zero.
        Assert.Equal("1", counts["Exam2score"]["40"]);
        Assert.False(counts.ContainsKey("Exam1score"));
    }

    [Fact]
    public void ASecondResultOfTheSameExamInOneYearIsNeitherShownNorLogged()
    {
        Exam.Instance.StartExam(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
        ExamPlayer.Answer(Dialogs, ExamType.TheAcademicTestForTheJuniorHighSchoolStudents, 5);
        Assert.Equal("公布成绩", Dialogs.Next().Title);
        ExamPlayer.ClearQueue(Dialogs);
        // Taken after the first result has moved the player to senior school, so a second move or
        // another log line would show up as a difference.
        var school = m_Life.Me.OtherSchoolName;
        var lines = m_Life.Log.Count;

        Exam.Instance.StartExam(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
        ExamPlayer.Answer(Dialogs, ExamType.TheAcademicTestForTheJuniorHighSchoolStudents, 1);

        // The second round still asks its five questions; what is held back is everything after
        // them. TryNext gives null when no dialog turns up within its limit, which covers the
        // result and the aftermath alike.
        Assert.Null(Dialogs.TryNext(60));
        Assert.Equal(lines, m_Life.Log.Count);
        Assert.Equal(school, m_Life.Me.OtherSchoolName);
        // The other exam has a key of its own.
        Exam.Instance.StartExam(ExamType.TheNationalCollegeEntranceExamination);
        ExamPlayer.Answer(Dialogs, ExamType.TheNationalCollegeEntranceExamination, 1);
        Assert.Equal("公布成绩", Dialogs.Next().Title);
    }

    [Fact]
    public void ABankTooSmallForAnExamEndsItEarlyWithALogLineAndTheResult()
    {
        var bank = ExamPlayer.Bank(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
        bank.RemoveRange(3, bank.Count - 3);

        Exam.Instance.StartExam(ExamType.TheAcademicTestForTheJuniorHighSchoolStudents);
        // Answer must be told to stop after three, or it would wait for a fourth question that the
        // bank cannot supply. Three right answers still score 60, and the move to senior school
        // follows as after a full exam.
        ExamPlayer.Answer(Dialogs, ExamType.TheAcademicTestForTheJuniorHighSchoolStudents, 3, questions: 3);

        Assert.Equal("你考了60分", Dialogs.Next().Text);
        Assert.Contains(m_Life.Texts, t => t.Contains("no question left to ask after 3"));
        Assert.Contains("我开始上高中了", m_Life.Log);
    }

    /// <summary>
    /// C# lets any integer be cast to an enum, so an undefined value can reach the method and has
    /// to be turned away there.
    /// </summary>
    [Fact]
    public void AnUnknownExamTypeIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Exam.Instance.ShowQuestionDialog((ExamType)7));

    /// <summary>
    /// At 15 the player remains a student, while at 18 the status is already Unemployed before a
    /// single question is answered. The planted score of 55 must be back at 0 as soon as the stage
    /// callback has run.
    /// </summary>
    [Theory]
    [InlineData(15, "中考", LifeStatus.Student)]
    [InlineData(18, "高考", LifeStatus.Unemployed)]
    public void TheAgeStagesStartTheExams(int age, string notice, LifeStatus after)
    {
        m_Life.Me.LifeStatus = LifeStatus.Student;
        m_Life.Me.Age = age;
        UserInfo.Instance.Score = 55;

        Status.CallBackByAgeUpdate();

        Assert.Equal(0, UserInfo.Instance.Score);
        Assert.Equal(after, m_Life.Me.LifeStatus);
        Assert.Equal(notice, Dialogs.Next().Title);
    }
}
