/*
 * Switches the language, builds the default confirmation and compares its band and buttons with
 * the wording expected in English and Chinese, then does the same for the numeral words. The
 * scope's error log is checked too, because a missing key would be reported there.
 */
namespace Ombrel.Tests.Frame.Dialogs;

/// <summary>The common confirmation's own texts, in each shipped language.</summary>
public sealed class ConfirmDialogTextTests : IDisposable
{
    readonly LocalizationTestScope m_Language = new(shippedAssets: true);
    readonly HeadlessDialogPresenter m_Dialogs = HeadlessDialogPresenter.Install();

    public void Dispose()
    {
        m_Dialogs.Dispose();
        m_Language.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Notice", "OK", "Let me think it over")]
    [InlineData(SystemLanguage.ChineseSimplified, "通知", "确定", "我再想想")]
    public void TheDefaultButtonsAndBandAreInThePlayersLanguage(SystemLanguage language, string band, string confirm, string cancel)
    {
        // Comes before the dialog is built, since its texts are fetched while it is being built.
        LocalizationManager.Instance.ChangeLanguage(language);
        var dialog = Dialog.Instance.ShowConfirmDialog("title", "content", null, null);
        Assert.Equal(band, dialog.BandText);
        Assert.Equal(new[] { confirm, cancel }, dialog.OptionTexts);
        Assert.DoesNotContain(m_Language.Errors, e => e.Contains("NoKey"));
    }

    [Theory]
    [InlineData(SystemLanguage.English, 1, "one")]
    [InlineData(SystemLanguage.English, 12, "one")]
    [InlineData(SystemLanguage.English, 10, "ten")]
    [InlineData(SystemLanguage.ChineseSimplified, 9, "九")]
    [InlineData(SystemLanguage.ChineseSimplified, 0, "零")]
    public void NumeralWordsAreTranslated(SystemLanguage language, int number, string expected)
    {
        LocalizationManager.Instance.ChangeLanguage(language);
        Assert.Equal(expected, ChineseNumber.GetValue(number));
        // An empty error log shows that the word was found in the language's table. The rows also
        // pin that 12 gives the same word as 1.
        Assert.Empty(m_Language.Errors);
    }
}
