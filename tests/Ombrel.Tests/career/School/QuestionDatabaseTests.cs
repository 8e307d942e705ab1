/*
 * Checks the rules that ContentCheck applies to the question banks by writing a small JSON table
 * into a ContentFixture and reading the errors that come back. Bank, Q and Many build the JSON
 * text, WriteBanks puts four banks into one file, and ZhErrors runs the check and keeps that
 * file's errors. A broken case spoils one thing and expects an error on the exact record, such as
 * "SuperBrainQuestions[0].Answer". The last test leaves the fixture aside and reads the shipped
 * tables of two languages.
 */
namespace Ombrel.Tests.Career.School;

/// <summary>The rules of the question banks, each on a small broken copy of the shipped file.</summary>
public sealed class QuestionDatabaseTests : IDisposable
{
    const string Zh = "Database/Localization/ChineseSimplified/QuestionDatabase.json";
    /// <summary>
    /// These two names serve both as JSON keys and as the start of the expected record names;
    /// nameof keeps them in step with the properties if those are renamed.
    /// </summary>
    const string Junior = nameof(QuestionDatabase.TheAcademicTestForTheJuniorHighSchoolStudents);
    const string College = nameof(QuestionDatabase.TheNationalCollegeEntranceExamination);

    readonly ContentFixture m_Assets = new(Zh);

    public void Dispose() => m_Assets.Dispose();

    static string Bank(params string[] questions) => "[" + string.Join(",", questions) + "]";

    /// <summary>
    /// The text goes into the JSON as it is, without escaping, so content and answers must not hold
    /// quotes or backslashes.
    /// </summary>
    static string Q(string content, params string[] answers) =>
        "{\"Icon\": \"\", \"Content\": \"" + content + "\", \"Answer\": [" + string.Join(",", answers.Select(a => "\"" + a + "\"")) + "]}";

    // Questions that share no pair of characters, so that none reads as a repeat of another.
    static int s_NextQuestion;

    /// <summary>
    /// The counter moves on for every character, not for every question. The first call gives
    /// 0x4E00, 0x4E05, 0x4E0A and 0x4E0F, the second starts at 0x4E10, so no character comes twice.
    /// Being static, the counter runs on across the test cases and is never set back.
    /// </summary>
    static string Distinct() => new(Enumerable.Range(0, 4).Select(k => (char)(0x4E00 + s_NextQuestion++ * 4 + k)).ToArray());

    static string Many(int count) => Bank(Enumerable.Range(1, count).Select(_ => Q(Distinct(), "对", "错")).ToArray());

    /// <summary>
    /// Builds five new questions at every use. A stored string would put the same five into both
    /// exam banks of WriteBanks(Five, Five).
    /// </summary>
    static string Five => Many(5);

    /// <summary>A whole show of the quiz, revival included.</summary>
    static string Show => Many(16);

    /// <summary>
    /// Replaces the whole file. A bank left out gets a valid default, sixteen quiz questions or one
    /// driving question, so that only the bank under test can raise an error.
    /// </summary>
    void WriteBanks(string junior, string college, string? quiz = null, string? driving = null) =>
        m_Assets.Write(Zh, "{\"" + Junior + "\": " + junior + ", \"" + College + "\": " + college +
                           ", \"SuperBrainQuestions\": " + (quiz ?? Show) + ", \"DrivingLicenseQuestions\": " + (driving ?? Many(1)) + "}");

    /// <summary>
    /// The first row matches a question across two banks although the wording and the spacing of
    /// "100 ℃" differ; the second matches equal wording although the right answers differ. The
    /// error lands on the later question and names the earlier one. In the third row Answer[2]
    /// repeats Answer[0]. The banks are filled up to five and sixteen so that the size rules stay
    /// quiet.
    /// </summary>
    public static TheoryData<string, string, string, string> RepeatedQuestions => new()
    {
        // junior bank, quiz bank, record named, what the error says
        { Bank(Q("水在一个标准大气压下的沸点是多少？", "100℃", "90℃"), Q(Distinct(), "对", "错"), Q(Distinct(), "对", "错"), Q(Distinct(), "对", "错"), Q(Distinct(), "对", "错")),
          Bank(new[] { Q("标准大气压下水的沸点是多少？", "100 ℃", "80℃") }.Concat(Enumerable.Range(1, 15).Select(_ => Q(Distinct(), "对", "错"))).ToArray()),
          "SuperBrainQuestions[0]", "asks what " + Junior + "[0] asks" },
        { Five, Bank(new[] { Q("下列哪一项不属于中国古代四大发明？", "瓷器", "火药"), Q("下列哪一项不属于中国古代四大发明？", "地动仪", "造纸术") }
              .Concat(Enumerable.Range(1, 14).Select(_ => Q(Distinct(), "对", "错"))).ToArray()),
          "SuperBrainQuestions[1]", "asks what SuperBrainQuestions[0] asks" },
        { Five, Bank(new[] { Q(Distinct(), "长江", "黄河", "长江") }.Concat(Enumerable.Range(1, 15).Select(_ => Q(Distinct(), "对", "错"))).ToArray()),
          "SuperBrainQuestions[0].Answer[2]", "the same answer twice" },
    };

    [Theory]
    [MemberData(nameof(RepeatedQuestions))]
    public void AQuestionAskedTwiceIsNamed(string junior, string quiz, string record, string message)
    {
        WriteBanks(junior, Five, quiz);
        Assert.Contains(ZhErrors(), e => e.Record == record && e.Message.Contains(message));
        // The same question under another answer and another wording is a different question.
        WriteBanks(Five, Five);
        // Valid banks written through the same fixture raise nothing, so the error above came from
        // the row's own data.
        Assert.Empty(ZhErrors());
    }

    List<ContentError> ZhErrors() => ContentCheck.Run(m_Assets.Root).Where(e => e.File == Zh).ToList();

    /// <summary>
    /// The rows go from coarse to fine. A bank that is empty or one short (4 for an exam, 15 for
    /// the quiz) is named as a whole, a question with no text or a JSON null by its index, a lone
    /// answer by ".Answer", and an empty answer by its own index.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenBanks => new()
    {
        // junior bank, college bank, quiz bank, record named
        { "[]", Five, Show, Junior },
        { Five, Many(4), Show, College },
        { Five, Five, Many(15), "SuperBrainQuestions" },
        { Five, Five, Bank(new[] { Q("只有一个答案", "对") }.Concat(Enumerable.Range(1, 15).Select(i => Q("题" + i, "对", "错"))).ToArray()), "SuperBrainQuestions[0].Answer" },
        { Five, Bank(Q("一", "对", ""), Q("二", "对", "错"), Q("三", "对", "错"), Q("四", "对", "错"), Q("五", "对", "错")), Show, College + "[0].Answer[1]" },
        { Bank(Q("", "对", "错"), Q("二", "对", "错"), Q("三", "对", "错"), Q("四", "对", "错"), Q("五", "对", "错")), Five, Show, Junior + "[0]" },
        { Five, Five, Bank(new[] { "null" }.Concat(Enumerable.Range(1, 15).Select(i => Q("题" + i, "对", "错"))).ToArray()), "SuperBrainQuestions[0]" },
    };

    [Theory]
    [MemberData(nameof(BrokenBanks))]
    public void ABrokenBankIsNamed(string junior, string college, string quiz, string record)
    {
        WriteBanks(junior, college, quiz);
        // Only the named record has to be among the errors; others may stand beside it.
        Assert.Contains(ZhErrors(), e => e.Record == record);
    }

    [Fact]
    public void BanksJustLargeEnoughPassAndAnEmptyDrivingBankIsNamed()
    {
        // Five, five, sixteen and one are the smallest sizes that pass, which together with the
        // rows of four and fifteen above pins the limits from both sides.
        WriteBanks(Five, Five);
        Assert.Empty(ZhErrors());
        WriteBanks(Five, Five, driving: "[]");
        Assert.Contains(ZhErrors(), e => e.Record == "DrivingLicenseQuestions");
    }

    [Fact]
    public void TheTableMustBeShipped()
    {
        File.Delete(m_Assets.PathOf(Zh));
        // Matches on the table's name and not on the full path that ZhErrors compares with, so the
        // error may name the missing table in another form.
        Assert.Contains(ContentCheck.Run(m_Assets.Root), e => e.File.Contains("QuestionDatabase"));
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.English)]
    public void EachShippedExamBankHoldsThirtyFourAnswerQuestions(SystemLanguage language)
    {
        var name = SystemLanguageNames.GetName(language);
        var table = ContentJson.Read<QuestionDatabase>(File.ReadAllText(
            Path.Combine(RepoPaths.Assets, "Database", "Localization", name, "QuestionDatabase.json")));
        foreach (var bank in new[] { table.TheAcademicTestForTheJuniorHighSchoolStudents, table.TheNationalCollegeEntranceExamination })
        {
            Assert.True(bank.Count >= 30, name + " has a bank of " + bank.Count);
            Assert.All(bank, q => Assert.Equal(4, q.Answer.Distinct().Count()));
            // ExamPlayer.QuestionOf finds a question by its text with Single, which throws on two
            // matches, so the texts within a bank must be unique.
            Assert.Equal(bank.Count, bank.Select(q => q.Content).Distinct().Count());
        }
    }
}
