using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The exam in progress, a scene singleton: a notice, then five distinct questions one after another,
/// 20 points for each right answer, and the result dialog right behind the last question. The state lives
/// only while the exam's dialogs run; the score is written to the player as the answers come in.
/// </summary>
public sealed class Exam : MonoSingleton<Exam>
{
    public const int QuestionCount = 5;
    public const int PointsPerAnswer = 20;

    /// <summary>Questions answered in this exam.</summary>
    int m_ShowCount;

    /// <summary>The questions already asked in this exam, by identity: no question comes twice.</summary>
    readonly HashSet<Question> m_QuestionHashCodes = new(ReferenceEqualityComparer.Instance);

    protected override bool EndsWithScene => true;

    /// <summary>Starts an exam from nothing: no question asked, a score of 0; the notice comes first.</summary>
    public void StartExam(ExamType type)
    {
        m_QuestionHashCodes.Clear();
        m_ShowCount = 0;
        UserInfo.Instance.Score = 0;
        ShowReadyStartExam(type);
    }

    public void ShowReadyStartExam(ExamType type)
    {
        var notice = DialogData.TapToClose(DialogStyle.Exam)
            .WithBand(L.GetString("通知"))
            .WithTitle(type == ExamType.TheAcademicTestForTheJuniorHighSchoolStudents ? L.GetString("中考") : L.GetString("高考"))
            .AddText(L.GetString("考试要来了，不要紧张哦"));
        Dialog.Instance.AddLast(notice, AnimType.Scale);
        ShowQuestionDialog(type);
    }

    /// <summary>Queues the next question of the exam, its answers in a shuffled order.</summary>
    public void ShowQuestionDialog(ExamType type) => AskNext(type, null);

    /// <summary>The next question; <paramref name="answered"/> is the one just answered, behind which a result would go.</summary>
    void AskNext(ExamType type, DialogObj? answered)
    {
        var bank = Bank(type);
        if (NextQuestion(bank) is not { } question)
        {
            // The bank is checked when content loads; should it still run dry, the exam ends with what was
            // answered, so the school years still move on.
            Logger.Error("Exam " + type + ": the question bank has no question left to ask after " + m_ShowCount);
            m_ShowCount = QuestionCount;
            Finish(type, answered);
            return;
        }
        m_QuestionHashCodes.Add(question);

        var dialog = DialogData.Fixed(DialogStyle.Exam)
            .WithBand(L.GetString("考试"))
            .WithTitle(L.GetString("请看题"));
        var entry = new DialogObj(dialog, AnimType.Scale);
        AnswerButtons.Add(dialog, question, () => Result(true, type, entry), () => Result(false, type, entry));
        Dialog.Instance.AddLast(entry);
    }

    Question? NextQuestion(List<Question>? bank)
    {
        if (bank == null || !bank.Any(q => q != null && !m_QuestionHashCodes.Contains(q))) return null;
        while (true)
        {
            var question = bank[Utility.Random.GetRandom(bank.Count)];
            if (question != null && !m_QuestionHashCodes.Contains(question)) return question;
        }
    }

    static List<Question>? Bank(ExamType type)
    {
        var database = Database.Instance.GetDatabase<QuestionDatabase>();
        return type switch
        {
            ExamType.TheAcademicTestForTheJuniorHighSchoolStudents => database?.TheAcademicTestForTheJuniorHighSchoolStudents,
            ExamType.TheNationalCollegeEntranceExamination => database?.TheNationalCollegeEntranceExamination,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no such exam"),
        };
    }

    /// <summary>Scores one answer; <paramref name="dialogObj"/> is the queue entry of the question just answered.</summary>
    public void Result(bool isCorrect, ExamType type, DialogObj dialogObj)
    {
        if (isCorrect)
        {
            AudioManager.Instance.PlayUISound(AudioEnum.回答正确);
            Platform.CorrectAnswer();
            UserInfo.Instance.Score += PointsPerAnswer;
        }
        else
        {
            AudioManager.Instance.PlayUISound(AudioEnum.回答错误);
            Platform.WrongAnswer();
        }
        m_ShowCount++;
        if (m_ShowCount < QuestionCount) AskNext(type, dialogObj);
        else Finish(type, dialogObj);
    }

    void Finish(ExamType type, DialogObj? dialogObj)
    {
        // One result a year per exam: a second run of the same exam in the year counts for nothing.
        if (UserInfo.Instance.YearData is { } year && !year.IsFirstDoSomething(type.ToString())) return;
        ExamResult(dialogObj, type);
    }

    /// <summary>The result: the score shown and logged, the school left behind, and what comes next.</summary>
    public void ExamResult(DialogObj? dialogObj, ExamType type)
    {
        var user = UserInfo.Instance;
        var me = user.Me;
        var score = user.Score;
        var junior = type == ExamType.TheAcademicTestForTheJuniorHighSchoolStudents;
        var result = DialogData.Fixed(DialogStyle.Exam)
            .WithBand(L.GetString("考试"))
            .WithTitle(L.GetString("公布成绩"))
            .AddText(Utility.Text.Format(L.GetString("你考了{0}分"), score))
            .AddOption(L.GetString("确定"), () =>
            {
                if (!junior) Status.ShowGoToUniversityDialog();
            });

        var scoreText = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        user.AnalyticsData?.Event(junior ? "Exam1score" : "Exam2score", scoreText);
        var log = HistoryRecord.Instance;
        log.Append(Utility.Text.Format(junior ? L.GetString("我中考考了{0}分") : L.GetString("我高考考了{0}分"), score));
        log.Append(Utility.Text.Format(L.GetString("我从{0}毕业了"), me?.OtherSchoolName));
        if (junior)
        {
            if (me != null) me.OtherSchoolName = Status.SchoolName(me.City, primary: false);
            log.Append(L.GetString("我开始上高中了"));
            EventTimeline.Instance.MustRandomForEvent("Examination");
        }
        Dialog.Instance.AddAfter(dialogObj, new DialogObj(result, AnimType.Scale));
    }
}
