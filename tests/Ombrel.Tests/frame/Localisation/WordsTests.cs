/*
 * Pins down how names, articles, labels, counted texts and notices are worded in English, and that
 * Chinese leaves them alone or has a simpler rule. The tests of Words and L that depend on the
 * current language open a PeopleTestScope in English, and some then switch the LocalizationManager
 * to Chinese inside the same scope, so the second assertion also shows that the language is looked
 * up at the time of the call. Full names take the language as an argument and need no scope.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Frame.Localisation;

/// <summary>The choices of words that English needs and Chinese does without, in each language.</summary>
public class WordsTests
{
    /// <summary>
    /// The script of the name counts as well as the language: 王 and 伟 stay family first and
    /// unspaced even in English, while Payne and Larry become "Larry Payne". A null or empty part
    /// leaves no stray space.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Payne", "Larry", "Larry Payne")]
    [InlineData(SystemLanguage.English, "Payne", "", "Payne")]
    [InlineData(SystemLanguage.English, null, "Larry", "Larry")]
    [InlineData(SystemLanguage.ChineseSimplified, "王", "伟", "王伟")]
    [InlineData(SystemLanguage.Japanese, "山田", "太郎", "山田太郎")]
    [InlineData(SystemLanguage.English, "王", "伟", "王伟")]
    [InlineData(SystemLanguage.French, "Martin", "Léa", "Léa Martin")]
    public void AFullNameFollowsTheLanguagesOrder(SystemLanguage language, string? family, string? given, string shown) =>
        Assert.Equal(shown, Words.FullName(family, given, language));

    /// <summary>
    /// The article follows the sound, not the first letter: "university" begins with a vowel but
    /// takes "a", and "honest" begins with a consonant but takes "an". An empty phrase gets no
    /// article at all.
    /// </summary>
    [Theory]
    // text, English, Chinese
    [InlineData("ordinary and genuine", "an ordinary and genuine")]
    [InlineData("brilliant", "a brilliant")]
    [InlineData("university graduate", "a university graduate")]
    [InlineData("honest", "an honest")]
    [InlineData("Education Major", "an Education Major")]
    [InlineData("", "")]
    public void AnArticleIsChosenInEnglishOnly(string phrase, string english)
    {
        using var scope = new PeopleTestScope(language: SystemLanguage.English);
        Assert.Equal(english, Words.WithArticle(phrase));
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        // Chinese has no article, so the phrase must come back exactly as it went in.
        Assert.Equal(phrase, Words.WithArticle(phrase));
    }

    /// <summary>
    /// Only an ordinary word loses its capital. "HIV" is an abbreviation and "Alzheimer's" a proper
    /// name, so lowering the first letter blindly would spoil both; a label already in lower case
    /// passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("Lung cancer", "lung cancer")]
    [InlineData("Drink-driving", "drink-driving")]
    [InlineData("HIV infection", "HIV infection")]
    [InlineData("Alzheimer's disease", "Alzheimer's disease")]
    [InlineData("natural causes", "natural causes")]
    public void ALabelReadsInsideAnEnglishSentence(string label, string inSentence)
    {
        using var scope = new PeopleTestScope(language: SystemLanguage.English);
        Assert.Equal(inSentence, Words.InSentence(label));
    }

    /// <summary>
    /// Both 1 and -1 take the singular, whereas 0 and 3 take the plural.
    /// </summary>
    [Theory]
    [InlineData(1, "Served: 1 year", "已完成：1年")]
    [InlineData(0, "Served: 0 years", "已完成：0年")]
    [InlineData(3, "Served: 3 years", "已完成：3年")]
    [InlineData(-1, "Served: -1 year", "已完成：-1年")]
    public void ACountedTextTakesTheFormOfItsCount(long count, string english, string chinese)
    {
        using var scope = new PeopleTestScope(language: SystemLanguage.English);
        // The Chinese text is itself the lookup key, so English finds its singular or plural form
        // through it and Chinese just fills in the number.
        Assert.Equal(english, L.GetString("已完成：{0}年", count));
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        Assert.Equal(chinese, L.GetString("已完成：{0}年", count));
    }

    /// <summary>
    /// A stored name is family and given name joined without a space, so the split is found by
    /// trying the table. "ParkerAnn" could start with "Park", but "erAnn" is not a given name, so
    /// "Parker" and "Ann" win. A text that fits no pair is shown as it is.
    /// </summary>
    [Theory]
    [InlineData("PayneLarry", "Larry Payne")]
    [InlineData("ParkerAnn", "Ann Parker")]      // "Park" is a family name too, but leaves no given name of the table
    [InlineData("Nobody", "Nobody")]
    [InlineData("", "")]
    public void AStoredNameIsSplitByTheNameTable(string joined, string shown)
    {
        using var scope = new PeopleTestScope(language: SystemLanguage.English);
        // "Park" stands before "Parker" on purpose: taking the first family name that matches the
        // start would split "ParkerAnn" in the wrong place.
        var names = new NameDatabase { LastName = { "Park", "Parker", "Payne" }, MaleFirstName = { "Larry" }, FemaleFirstName = { "Ann" } };
        Assert.Equal(shown, names.AsShown(joined));
    }

    /// <summary>
    /// "You" turns into "I" or "me" by its part in the sentence, so plain replacement is not
    /// enough. "You and {0}" also changes order to "{0} and I", and there "your separate ways"
    /// becomes "our". The placeholders must survive, because they are filled in later.
    /// </summary>
    [Theory]
    [InlineData("Unfortunately, {0} did not hire you.", "Unfortunately, {0} did not hire me.")]
    [InlineData("{0} felt you lacked experience.", "{0} felt I lacked experience.")]
    [InlineData("{0} hired you; your position is {1}.", "{0} hired me; my position is {1}.")]
    [InlineData("After three rounds of interviews, {0} finally took you on as {1}.", "After three rounds of interviews, {0} finally took me on as {1}.")]
    [InlineData("Your performance impressed the interviewers at {0}; you will work as {1}.", "My performance impressed the interviewers at {0}; I will work as {1}.")]
    [InlineData("{0} sent you an offer for the position of {1}.", "{0} sent me an offer for the position of {1}.")]
    [InlineData("The HR manager of {0} was pleased with you, and you were hired as {1}.", "The HR manager of {0} was pleased with me, and I was hired as {1}.")]
    [InlineData("You were late for the interview, and {0} turned you down.", "I was late for the interview, and {0} turned me down.")]
    [InlineData("You and {0} had a romantic night and went your separate ways the next day.", "{0} and I had a romantic night and went our separate ways the next day.")]
    [InlineData("You spent the night with {0}, and you were both pleased.", "I spent the night with {0}, and we were both pleased.")]
    [InlineData("They showed no interest in you and walked away.", "They showed no interest in me and walked away.")]
    [InlineData("You told the gravestone of your {0} {1} everything that was on your mind.", "I told the gravestone of my {0} {1} everything that was on my mind.")]
    [InlineData("Young people like you.", "Young people like me.")]
    public void ANoticeIsRetoldInTheFirstPersonWhereItIsGrammatical(string notice, string line)
    {
        using var scope = new PeopleTestScope(language: SystemLanguage.English);
        Assert.Equal(line, Words.FirstPerson(notice));
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        // Chinese uses one word for subject and object, so both occurrences of 你 simply become 我.
        // This check does not depend on the row.
        Assert.Equal("我的面试官对我很满意", Words.FirstPerson("你的面试官对你很满意"));
    }
}
