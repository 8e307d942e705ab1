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
        // The other languages translate the same questions, so one language's repeats are every language's.
        if (report.LanguageName == null || report.LanguageName == SystemLanguageNames.GetName(ContentCheck.SourceLanguage)) CheckRepeats(report);
    }

    /// <summary>
    /// A question asked twice, in one bank or two, is one question the player meets again: reported when
    /// two questions want the same right answer and share at least half of the character pairs of the
    /// shorter question, or share nine tenths of them whatever the answers.
    /// </summary>
    void CheckRepeats(ContentReport report)
    {
        var asked = new List<(string Record, string Answer, HashSet<string> Pairs)>();
        foreach (var (name, bank) in new[]
                 {
                     (nameof(TheAcademicTestForTheJuniorHighSchoolStudents), TheAcademicTestForTheJuniorHighSchoolStudents),
                     (nameof(TheNationalCollegeEntranceExamination), TheNationalCollegeEntranceExamination),
                     (nameof(SuperBrainQuestions), SuperBrainQuestions), (nameof(DrivingLicenseQuestions), DrivingLicenseQuestions),
                 })
            for (var i = 0; i < (bank?.Count ?? 0); i++)
            {
                if (bank![i] is not { Content: { Length: > 0 } content, Answer: { Count: > 0 } answers } question) continue;
                var record = name + "[" + i + "]";
                var pairs = CharacterPairs(content);
                var answer = Plain(answers[0] ?? "");
                foreach (var (other, otherAnswer, otherPairs) in asked)
                {
                    var shared = (double)pairs.Intersect(otherPairs).Count() / Math.Max(1, Math.Min(pairs.Count, otherPairs.Count));
                    if (answer == otherAnswer && shared >= 0.5 || shared >= 0.9)
                    {
                        report.Error(record, "asks what " + other + " asks: \"" + question.Content + "\"");
                        break;
                    }
                }
                asked.Add((record, answer, pairs));
                var seen = new HashSet<string>(StringComparer.Ordinal);
                for (var a = 0; a < answers.Count; a++)
                    if (!seen.Add((answers[a] ?? "").Normalize(System.Text.NormalizationForm.FormKC).Trim()))
                        report.Error(record + ".Answer[" + a + "]", "offers the same answer twice");
            }
    }

    /// <summary>A text as it reads for comparison: letters and digits only, in one width and case.</summary>
    static string Plain(string text) =>
        new(text.Normalize(System.Text.NormalizationForm.FormKC).Where(char.IsLetterOrDigit).Select(char.ToLowerInvariant).ToArray());

    static HashSet<string> CharacterPairs(string text)
    {
        var plain = Plain(text);
        var pairs = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i + 1 < plain.Length; i++) pairs.Add(plain.Substring(i, 2));
        if (pairs.Count == 0) pairs.Add(plain);
        return pairs;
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
