/*
 * Checks that translations can be filled in and read, using dictionaries and table JSON made for
 * each case. Dictionary cases go through CheckDictionary, which writes a Chinese and an English
 * file and returns the errors found; table cases hand parsed JSON and a ContentReport to
 * CheckTable. Broken input must be named at its record, and the mended form must give no error.
 */
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Frame.Content;

/// <summary>
/// The translation rules on small fixtures: a translation that reads a value the code does not fill in, a
/// count form that does, Chinese left in an English dictionary line or table text; each mended passes.
/// </summary>
public sealed class TranslationCheckTests : IDisposable
{
    readonly TempAssets m_Assets = new("translations");

    public void Dispose() => m_Assets.Dispose();

    /// <summary>
    /// A dictionary line is keyed by the MD5 of its source text, so the two files are matched by
    /// that key.
    /// </summary>
    static string Line(string source, string translation) => MD5.Encrypt(source) + "=" + translation + "\n";

    /// <summary>
    /// Each call writes the same two paths and starts a new list, so the mended translation is
    /// judged apart from the broken one.
    /// </summary>
    List<ContentError> CheckDictionary(string source, string translation)
    {
        m_Assets.Write("Localization/LocalizationDictionary_ChineseSimplified.txt", Line(source, source));
        m_Assets.Write("Localization/LocalizationDictionary_English.txt", Line(source, translation));
        var errors = new List<ContentError>();
        TranslationCheck.CheckDictionaries(m_Assets.Root, errors);
        return errors;
    }

    /// <summary>
    /// Placeholders count from zero, so {1} is already beyond one value. The limit can exceed what
    /// the source shows: {0}得了{1} uses two, yet {3} passes and only {4} is beyond its 4 values.
    /// </summary>
    [Theory]
    // the source, a broken translation, what the error says, the translation mended
    [InlineData("{0}岁", "{1} years old", "a placeholder {1} beyond the 1 values", "aged {0}")]
    [InlineData("你好", "Hello {0}", "where nothing is filled in", "Hello")]
    [InlineData("{0}年", "{0} year|{1} years", "a placeholder {1} beyond the 1 values", "{0} year|{0} years")]
    [InlineData("{0}得了{1}", "{2} ({4}).", "a placeholder {4} beyond the 4 values", "{2} ({3}).")]
    [InlineData("你好", "Hello 你好", "\"你好\" is Chinese left", "Hello")]
    [InlineData("好的", "OK。", "\"。\" is Chinese left", "OK.")]
    public void ATranslationThatAPlayerCouldNotReadIsNamedWithItsLine(string source, string broken, string message, string mended)
    {
        Assert.Contains(CheckDictionary(source, broken), e => e.File == "Localization/LocalizationDictionary_English.txt" &&
                                                             e.Record == "line 1 (" + source + ")" && e.Message.Contains(message));
        Assert.Empty(CheckDictionary(source, mended));
    }

    [Fact]
    public void AnEnglishTableTextWithChineseIsNamedButItsPicturesAndEnumerationsAreNot()
    {
        var errors = new List<ContentError>();
        var report = new ContentReport("Database/Localization/English/SickDatabase.json", "English", m_Assets.Root, errors);
        // All three values are Chinese, but only Name may be reported; the picture path and the
        // enumeration value are left alone.
        TranslationCheck.CheckTable(JToken.Parse("{ \"Sicks\": [ { \"Name\": \"流感\", \"Icon\": \"UI/图标\", \"Severity\": \"轻度疾病\" } ] }"), report);
        Assert.Equal("Sicks[0].Name", Assert.Single(errors).Record);

        // The report keeps adding to this same list, so it is emptied before the next check.
        errors.Clear();
        TranslationCheck.CheckTable(JToken.Parse("{ \"Sicks\": [ { \"Name\": \"Flu\", \"Icon\": \"UI/图标\", \"Severity\": \"轻度疾病\" } ] }"), report);
        Assert.Empty(errors);
        var chinese = new ContentReport("Database/Localization/ChineseSimplified/SickDatabase.json", "ChineseSimplified", m_Assets.Root, errors);
        TranslationCheck.CheckTable(JToken.Parse("{ \"Sicks\": [ { \"Name\": \"流感\" } ] }"), chinese);
        Assert.Empty(errors);
    }

    [Fact]
    public void AQuizQuestionAboutAChineseWordMayQuoteIt()
    {
        // The words before 苹果 decide: once the question calls it a Chinese word the quote is
        // allowed, and without them the same characters are returned.
        Assert.Null(TranslationCheck.ChineseIn("What does the Chinese word 苹果 mean?"));
        Assert.Equal("苹果", TranslationCheck.ChineseIn("What does 苹果 mean?"));
    }
}
