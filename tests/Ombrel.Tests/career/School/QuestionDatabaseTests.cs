namespace Ombrel.Tests.Career.School;

/// <summary>The rules of the question banks, each on a small broken copy of the shipped file.</summary>
public sealed class QuestionDatabaseTests : IDisposable
{
    const string Zh = "Database/Localization/ChineseSimplified/QuestionDatabase.json";
    const string Junior = nameof(QuestionDatabase.TheAcademicTestForTheJuniorHighSchoolStudents);
    const string College = nameof(QuestionDatabase.TheNationalCollegeEntranceExamination);

    readonly TempAssets m_Assets = TempAssets.CopyOfShippedContent("questions");

    public void Dispose() => m_Assets.Dispose();

    static string Bank(params string[] questions) => "[" + string.Join(",", questions) + "]";

    static string Q(string content, params string[] answers) =>
        "{\"Icon\": \"\", \"Content\": \"" + content + "\", \"Answer\": [" + string.Join(",", answers.Select(a => "\"" + a + "\"")) + "]}";

    static string Five => Bank(Enumerable.Range(1, 5).Select(i => Q("题" + i, "对", "错")).ToArray());

    void WriteBanks(string junior, string college, string quiz = "[]") =>
        m_Assets.Write(Zh, "{\"" + Junior + "\": " + junior + ", \"" + College + "\": " + college +
                           ", \"SuperBrainQuestions\": " + quiz + ", \"DrivingLicenseQuestions\": []}");

    List<ContentError> ZhErrors() => ContentCheck.Run(m_Assets.Root).Where(e => e.File == Zh).ToList();

    public static TheoryData<string, string, string, string> BrokenBanks => new()
    {
        // junior bank, college bank, quiz bank, record named
        { "[]", Five, "[]", Junior },
        { Five, Bank(Q("一", "对", "错"), Q("二", "对", "错"), Q("三", "对", "错"), Q("四", "对", "错")), "[]", College },
        { Five, Five, Bank(Q("只有一个答案", "对")), "SuperBrainQuestions[0].Answer" },
        { Five, Bank(Q("一", "对", ""), Q("二", "对", "错"), Q("三", "对", "错"), Q("四", "对", "错"), Q("五", "对", "错")), "[]", College + "[0].Answer[1]" },
        { Bank(Q("", "对", "错"), Q("二", "对", "错"), Q("三", "对", "错"), Q("四", "对", "错"), Q("五", "对", "错")), Five, "[]", Junior + "[0]" },
        { Five, Five, Bank("null"), "SuperBrainQuestions[0]" },
    };

    [Theory]
    [MemberData(nameof(BrokenBanks))]
    public void ABrokenBankIsNamed(string junior, string college, string quiz, string record)
    {
        WriteBanks(junior, college, quiz);
        Assert.Contains(ZhErrors(), e => e.Record == record);
    }

    [Fact]
    public void EmptyQuizAndDrivingBanksPassWhileTheirContentIsStillToCome()
    {
        WriteBanks(Five, Five);
        Assert.Empty(ZhErrors());
    }

    [Fact]
    public void TheTableMustBeShipped()
    {
        File.Delete(m_Assets.PathOf(Zh));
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
            Assert.Equal(bank.Count, bank.Select(q => q.Content).Distinct().Count());
        }
    }
}
