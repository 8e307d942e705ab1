/*
 * Checks the driving questions straight from each language's JSON file: at least 30 of them, no
 * text used twice, four different answers each, and no Chinese left in the English ones. Unique
 * texts matter beyond the content, because the driving tests find a question by its text.
 */
using Newtonsoft.Json;

namespace Ombrel.Tests.Career.Licence;

public class DrivingQuestionContentTests
{
    static List<Question> Bank(string language) =>
        JsonConvert.DeserializeObject<QuestionDatabase>(File.ReadAllText(Path.Combine(RepoPaths.Assets, "Database", "Localization", language, "QuestionDatabase.json")))!
            .DrivingLicenseQuestions;

    [Theory]
    [InlineData("ChineseSimplified")]
    [InlineData("English")]
    public void EveryDrivingQuestionAsksOnceWithFourDistinctAnswers(string language)
    {
        var bank = Bank(language);
        Assert.True(bank.Count >= 30, language + " has " + bank.Count + " driving questions");
        Assert.All(bank, q =>
        {
            Assert.False(string.IsNullOrWhiteSpace(q.Content));
            // Repeats are dropped before blanks, so a repeated or blank answer leaves fewer than
            // four.
            Assert.Equal(4, q.Answer.Distinct(StringComparer.Ordinal).Count(a => !string.IsNullOrWhiteSpace(a)));
        });
        Assert.Equal(bank.Count, bank.Select(q => q.Content).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void TheEnglishBankTranslatesTheChineseOneQuestionForQuestion()
    {
        var chinese = Bank("ChineseSimplified");
        var english = Bank("English");
        Assert.Equal(chinese.Count, english.Count);
        // The range covers the common block of Chinese characters, searched in the question and
        // its answers together.
        Assert.All(english, q => Assert.DoesNotContain(q.Content + string.Concat(q.Answer), c => c >= '\u4e00' && c <= '\u9fff'));
    }
}
