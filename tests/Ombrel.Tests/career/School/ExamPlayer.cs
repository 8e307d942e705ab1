namespace Ombrel.Tests.Career.School;

/// <summary>Plays an exam through its dialogs as a player would, answering a chosen number of questions right.</summary>
public static class ExamPlayer
{
    public static List<Question> Bank(ExamType type)
    {
        var database = Database.Instance.GetDatabase<QuestionDatabase>()!;
        return type == ExamType.TheAcademicTestForTheJuniorHighSchoolStudents
            ? database.TheAcademicTestForTheJuniorHighSchoolStudents
            : database.TheNationalCollegeEntranceExamination;
    }

    /// <summary>The question a drawn question dialog asks, found by its text.</summary>
    public static Question QuestionOf(DialogData dialog, ExamType type) =>
        Bank(type).Single(q => q.Content == dialog.Text);

    /// <summary>
    /// Taps the notice away and answers the questions as they come: the first <paramref name="rightAnswers"/>
    /// right, the others wrong. Returns the questions asked with their dialogs.
    /// </summary>
    public static List<(Question Question, DialogData Dialog)> Answer(HeadlessDialogPresenter dialogs, ExamType type, int rightAnswers, int questions = Exam.QuestionCount)
    {
        var notice = dialogs.Next();
        Assert.Equal(type == ExamType.TheAcademicTestForTheJuniorHighSchoolStudents ? "中考" : "高考", notice.Title);
        Assert.Equal("考试要来了，不要紧张哦", notice.Text);
        dialogs.Tap();
        var asked = new List<(Question, DialogData)>();
        for (var i = 0; i < questions; i++)
        {
            var dialog = dialogs.Next();
            Assert.Equal("请看题", dialog.Title);
            var question = QuestionOf(dialog, type);
            asked.Add((question, dialog));
            dialogs.Press(i < rightAnswers ? question.Answer[0] : question.Answer[1]);
        }
        return asked;
    }

    /// <summary>Closes whatever the exam left queued (the result, the aftermath), so the next exam starts on a clear screen.</summary>
    public static void ClearQueue(HeadlessDialogPresenter dialogs)
    {
        foreach (var entry in Dialog.Instance.List.ToList()) entry.Dialog.Destroy();
        dialogs.Step(3);
        while (dialogs.TryNext(0) != null) { }
    }
}
