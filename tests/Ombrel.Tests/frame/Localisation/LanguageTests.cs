/*
 * Pins down the mappings around SystemLanguage: from the device's language to the starting one,
 * from a locale name to a language, and between a language and its name. Each theory passes its
 * rows to one static helper and needs no data folder.
 */
namespace Ombrel.Tests.Frame.Localisation;

public class LanguageTests
{
    /// <summary>
    /// Chinese without a variant becomes ChineseSimplified and the traditional variant is kept,
    /// while French and Unknown both end in English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.Chinese, SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.ChineseTraditional, SystemLanguage.ChineseTraditional)]
    [InlineData(SystemLanguage.French, SystemLanguage.English)]
    [InlineData(SystemLanguage.Unknown, SystemLanguage.English)]
    public void ANewProfileStartsInTheDevicesChineseOrInEnglish(SystemLanguage device, SystemLanguage expected)
    {
        Assert.Equal(expected, LanguageHelper.GetDefaultLanguage(device));
    }

    /// <summary>
    /// Either '_' or '-' may separate the parts, and a suffix after '.' or '@' does not change the
    /// result. Region or script picks the Chinese variant: TW and Hant give ChineseTraditional, a
    /// bare "zh" stays Chinese.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("fr_FR.UTF-8", SystemLanguage.French)]
    [InlineData("en_US", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void TheDeviceLanguageComesFromTheLocaleName(string locale, SystemLanguage expected)
    {
        Assert.Equal(expected, LanguageHelper.FromLocaleName(locale));
    }

    /// <summary>
    /// A value without a member, such as 77, gives its number as text.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Hungarian, "Hugarian")] // the same value as Hugarian, declared first
    [InlineData(SystemLanguage.ChineseSimplified, "ChineseSimplified")]
    [InlineData(SystemLanguage.Afrikaans, "Afrikaans")]
    [InlineData(SystemLanguage.Cantonese, "Cantonese")]
    [InlineData((SystemLanguage)77, "77")]
    public void NamesAreTheFirstDeclaredMemberName(SystemLanguage language, string name)
    {
        Assert.Equal(name, SystemLanguageNames.GetName(language));
    }

    /// <summary>
    /// Stricter than Enum.TryParse, which would accept "10". A failed parse still sets the out
    /// value to Afrikaans, a real language, so callers must look at the returned bool.
    /// </summary>
    [Theory]
    [InlineData("English", true, SystemLanguage.English)]
    [InlineData("Hungarian", true, SystemLanguage.Hugarian)]
    [InlineData("english", false, SystemLanguage.Afrikaans)]
    [InlineData("10", false, SystemLanguage.Afrikaans)]
    [InlineData(null, false, SystemLanguage.Afrikaans)]
    public void NamesParseExactly(string? name, bool ok, SystemLanguage expected)
    {
        Assert.Equal(ok, SystemLanguageNames.TryParse(name, out var language));
        Assert.Equal(expected, language);
    }
}
