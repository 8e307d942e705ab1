/*
 * Reads the quiz bank of each language straight from the JSON in the assets folder, with no game
 * running, and checks that it is large, unambiguous and, where answers are numbers, in step with
 * its twin in the other language.
 */
using Newtonsoft.Json;

namespace Ombrel.Tests.Career.Quiz;

public sealed class QuizBankTests
{
    /// <summary>
    /// A missing file throws here, so a language without a bank fails instead of passing as empty.
    /// </summary>
    static List<Question> BankOf(string language) =>
        JsonConvert.DeserializeObject<QuestionDatabase>(File.ReadAllText(Path.Combine(RepoPaths.Assets, "Database", "Localization", language, "QuestionDatabase.json")))!
            .SuperBrainQuestions;

    [Theory]
    [InlineData("ChineseSimplified")]
    [InlineData("English")]
    public void EachLanguageAsksAHundredDistinctQuestionsOfFourDistinctAnswers(string language)
    {
        var bank = BankOf(language);
        Assert.True(bank.Count >= 100, language + ": " + bank.Count + " questions");
        Assert.Equal(bank.Count, bank.Select(q => q.Content).Distinct().Count());
        Assert.All(bank, q =>
        {
            Assert.False(string.IsNullOrWhiteSpace(q.Content));
            Assert.Equal(4, q.Answer.Count);
            Assert.Equal(4, q.Answer.Distinct().Count());
            Assert.DoesNotContain(q.Answer, string.IsNullOrWhiteSpace);
        });
    }

    [Fact]
    public void TheEnglishBankIsTheChineseOneQuestionForQuestion()
    {
        var chinese = BankOf("ChineseSimplified");
        var english = BankOf("English");
        // Equal lengths come first because the loop below walks both lists with one index.
        Assert.Equal(chinese.Count, english.Count);
        // Numbers are written alike in both: a twin whose numeric answers differ is out of step.
        for (var i = 0; i < chinese.Count; i++)
            if (chinese[i].Answer.All(a => a.All(char.IsAsciiDigit)))
                Assert.Equal(chinese[i].Answer, english[i].Answer);
    }
}
