namespace Ombrel;

/// <summary>The question banks of one language: the two school exams, the television quiz and the driving test.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class QuestionDatabase : ICheckedContent
{
    public List<Question> TheAcademicTestForTheJuniorHighSchoolStudents = new();

    public List<Question> TheNationalCollegeEntranceExamination = new();

    [DrawnFrom]
    public List<Question> SuperBrainQuestions = new();

    [DrawnFrom]
    public List<Question> DrivingLicenseQuestions = new();

    public Question RandomTheAcademicTestForTheJuniorHighSchoolStudents() => Pick(TheAcademicTestForTheJuniorHighSchoolStudents);

    public Question RandomTheNationalCollegeEntranceExamination() => Pick(TheNationalCollegeEntranceExamination);

    public Question RandomSuperBrainQuestions() => Pick(SuperBrainQuestions);

    public Question RandomDrivingLicenseQuestion() => Pick(DrivingLicenseQuestions);

    static Question Pick(List<Question> bank) => bank[Utility.Random.GetRandom(bank.Count)];

    public void CheckContent(ContentReport report)
    {
        // An exam asks five different questions.
        CheckBank(report, nameof(TheAcademicTestForTheJuniorHighSchoolStudents), TheAcademicTestForTheJuniorHighSchoolStudents, Exam.QuestionCount);
        CheckBank(report, nameof(TheNationalCollegeEntranceExamination), TheNationalCollegeEntranceExamination, Exam.QuestionCount);
        CheckBank(report, nameof(SuperBrainQuestions), SuperBrainQuestions, SuperBrainPanel.TopRightNumber + 1);   // a whole show with its revival
        CheckBank(report, nameof(DrivingLicenseQuestions), DrivingLicenseQuestions, 1);
    }

    static void CheckBank(ContentReport report, string name, List<Question>? bank, int atLeast)
    {
        if (atLeast > 0 && !ContentRules.RequireList(report, name, bank, atLeast)) return;
        foreach (var (record, question, _) in ContentRules.Records(report, name, bank))
        {
            ContentRules.RequirePicture(report, record + ".Icon", question.Icon);
            if (string.IsNullOrWhiteSpace(question.Content) && string.IsNullOrEmpty(question.Icon))
                report.Error(record, "neither a text nor a picture asks the question");
            // The first answer is the right one; a question needs a wrong one beside it.
            if (question.Answer == null || question.Answer.Count < 2)
            {
                report.Error(record + ".Answer", (question.Answer?.Count ?? 0) + " answers; at least 2 are needed");
                continue;
            }
            for (var i = 0; i < question.Answer.Count; i++)
                report.RequireText(record + ".Answer[" + i + "]", question.Answer[i]);
        }
    }
}
