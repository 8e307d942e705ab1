/*
 * Tests how LocalizationManager picks, loads and keeps dictionaries as the profile's language
 * changes, and what comes back when a translation, a file or an enum member is missing. Each test
 * writes small asset files through its LocalizationTestScope, sets the language, and then checks
 * the returned texts and the scope's logged errors. The files have to be in place before the
 * lookup or the language change that loads them. The scope starts in ChineseSimplified, so other
 * languages are set explicitly.
 */
using System.Text;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Localisation;

public sealed class LocalizationManagerTests : IDisposable
{
    readonly LocalizationTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    /// <summary>
    /// Both files have the same two keys but different translations, so a returned text tells which
    /// language is loaded.
    /// </summary>
    void WriteTwoLanguages()
    {
        m_Scope.WriteDictionary("ChineseSimplified", ("你好", "你好"), ("跑车", "跑车"));
        m_Scope.WriteDictionary("English", ("你好", "Hello"), ("跑车", "Sports car"));
    }

    /// <summary>
    /// The log line is "NoKey" alone here, while a missing translation of a real text is logged as
    /// "&lt;NoKey&gt;" followed by that text.
    /// </summary>
    [Fact]
    public void EmptyTextIsReturnedAndLoggedAsNoKey()
    {
        Assert.Equal("", L.GetString(""));
        Assert.Contains("NoKey", m_Scope.Errors);
    }

    [Fact]
    public void UntranslatedTextIsShownAsItIsAndLogged()
    {
        WriteTwoLanguages();
        Assert.Equal("没有翻译", L.GetString("没有翻译"));
        Assert.Contains("<NoKey>没有翻译", m_Scope.Errors);
    }

    [Fact]
    public void TranslatesThroughTheDictionaryOfTheProfileLanguage()
    {
        WriteTwoLanguages();
        // Set on the profile before the first lookup, so that lookup loads the English file
        // without a call to ChangeLanguage.
        PlayerGuid.Instance.Language = SystemLanguage.English;
        Assert.Equal("Hello", L.GetString("你好"));
        Assert.Equal(2, LocalizationManager.Instance.DictionaryCount);
    }

    [Fact]
    public void ChineseIsStoredAsChineseSimplifiedAndLoadsItsDictionary()
    {
        WriteTwoLanguages();
        PlayerGuid.Instance.Language = SystemLanguage.English;
        Assert.Equal("Hello", L.GetString("你好"));
        // No file is named after plain Chinese; the language is turned into ChineseSimplified
        // first, and that name leads to the dictionary.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.Chinese);
        Assert.Equal(SystemLanguage.ChineseSimplified, PlayerGuid.Instance.Language);
        Assert.Equal("你好", L.GetString("你好"));
        // An untranslated text comes back as itself, so the "你好" above would also appear with no
        // Chinese entry loaded. Only the absence of a "<NoKey>" error proves that the dictionary
        // was found.
        Assert.DoesNotContain(m_Scope.Errors, e => e.StartsWith("<NoKey>"));
    }

    [Fact]
    public void UnknownLanguageLoadsTheEnglishDictionary()
    {
        WriteTwoLanguages();
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.Unknown);
        Assert.Equal(SystemLanguage.English, PlayerGuid.Instance.Language);
        Assert.Equal("Hello", L.GetString("你好"));
    }

    [Fact]
    public void LanguageWithoutDictionaryKeepsTranslationsButLoadsItsOwnTables()
    {
        WriteTwoLanguages();
        m_Scope.Write("Database/Localization/English/TextDatabase.json", Ombrel.Tests.Frame.Content.DatabaseTests.Texts("""{ "Movies": ["English film"] }"""));
        m_Scope.Write("Database/Localization/French/TextDatabase.json", Ombrel.Tests.Frame.Content.DatabaseTests.Texts("""{ "Movies": ["Film français"] }"""));
        PlayerGuid.Instance.Language = SystemLanguage.English;
        Assert.Equal("Hello", L.GetString("你好"));
        Assert.Equal("English film", Database.Instance.GetDatabase<TextDatabase>()!.Movies[0]);

        // French has a table but no dictionary. The two are handled apart: the English
        // translations stay, while the content table follows the new language.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.French);

        Assert.Equal("Hello", L.GetString("你好"));
        Assert.Equal("Film français", Database.Instance.GetDatabase<TextDatabase>()!.Movies[0]);
    }

    [Fact]
    public void EmptyDictionaryKeepsTheCurrentEntries()
    {
        WriteTwoLanguages();
        m_Scope.Write("Localization/LocalizationDictionary_German.txt", "");
        PlayerGuid.Instance.Language = SystemLanguage.English;
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.German);
        Assert.Equal("Hello", L.GetString("你好"));
    }

    /// <summary>How a good English dictionary file (as bytes) is damaged.</summary>
    public static TheoryData<string, Func<byte[], byte[]>, bool> DamagedDictionaries => new()
    {
        // damage, what it does to the file, whether the English entries still read
        { "blanks only", _ => Encoding.UTF8.GetBytes(" \n\t\n  "), false },
        { "one garbage line first", b => Encoding.UTF8.GetBytes("garbage ### line\n").Concat(b).ToArray(), true },
        { "one garbage line between", b => Insert(b, "\nnot a line at all\n"), true },
        { "carriage returns only", b => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace('\n', '\r')), true },
        { "UTF-16 without a mark", b => Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(b)), true },
        { "UTF-16 big-endian without a mark", b => Encoding.BigEndianUnicode.GetBytes(Encoding.UTF8.GetString(b)), true },
        { "UTF-16 with a mark", b => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(b))).ToArray(), true },
        { "random bytes", _ => Enumerable.Range(0, 300).Select(i => (byte)(i * 37 % 251)).ToArray(), false },
        { "cut in a key", b => b[..10], false },
    };

    /// <summary>
    /// Inserts the text at the start of the second line: "a\nb\n" with "x" gives "a\nxb\n". Without
    /// a line break IndexOf gives -1, so the position is 0 and the text goes to the front.
    /// </summary>
    static byte[] Insert(byte[] bytes, string text)
    {
        var s = Encoding.UTF8.GetString(bytes);
        var middle = s.IndexOf('\n') + 1;
        return Encoding.UTF8.GetBytes(s[..middle] + text + s[middle..]);
    }

    /// <summary>
    /// Each row damages the English file while the profile is still Chinese, then switches to
    /// English. Cutting to 10 bytes leaves less than one 32-digit key, so nothing can be read; the
    /// UTF-16 rows must be recognised with or without a byte order mark.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedDictionaries))]
    public void ADamagedDictionaryKeepsWhatReadsAndLogsEachSkippedLineOnce(string damage, Func<byte[], byte[]> damageOf, bool stillReads)
    {
        WriteTwoLanguages();
        var file = Path.Combine(m_Scope.AssetsRoot, "Localization", "LocalizationDictionary_English.txt");
        File.WriteAllBytes(file, damageOf(File.ReadAllBytes(file)));
        // The file was changed directly and not through the scope's Write, so the asset cache has
        // to be dropped by hand.
        Assets.ClearCache();
        // From here on Errors holds only what loading the damaged file causes, which the count
        // below relies on.
        m_Scope.ClearLines();

        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        // With nothing readable the previous language's translations stay: the Chinese ones.
        Assert.True((stillReads ? "Hello" : "你好") == L.GetString("你好"), damage);
        Assert.Equal(stillReads ? "Sports car" : "跑车", L.GetString("跑车"));
        var errors = m_Scope.Errors.Count;
        // Chosen by the name of the row: only names with "garbage" are checked for exactly one
        // "skipped" message.
        if (damage.Contains("garbage")) Assert.Single(m_Scope.Errors, e => e.Contains("skipped"));

        // Leaving English and coming back goes through the damaged file's language a second time,
        // which must not add to the errors.
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.ChineseSimplified);
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        Assert.Equal(errors, m_Scope.Errors.Count);   // each unreadable line is told once
    }

    [Fact]
    public void KinshipWordComesFromTheTableElseTheMemberName()
    {
        WriteTwoLanguages();
        Assert.Equal("Father", L.GetLocAppellation(Appellation.Father));
        // The lookup above found no table; Write drops the asset cache, so the next one sees the
        // new file. An empty word, as for Mother, and an absent one, as for Son, both fall back to
        // the member name.
        m_Scope.Write("Database/Localization/ChineseSimplified/LocAppellation.json",
            """{ "AppellationDictionary": { "Father": "父亲", "Mother": "" } }""");
        Assert.Equal("父亲", L.GetLocAppellation(Appellation.Father));
        Assert.Equal("Mother", L.GetLocAppellation(Appellation.Mother));
        Assert.Equal("Son", L.GetLocAppellation(Appellation.Son));
    }

    [Fact]
    public void ClassNamesAreTranslatedAndAnUnlistedValueGivesNoText()
    {
        WriteTwoLanguages();
        PlayerGuid.Instance.Language = SystemLanguage.English;
        Assert.Equal("Sports car", LocalizationManager.Instance.GetLocCarModel(CarModel.SportsCar));
        // Clears the log so that the "NoKey" checked below can only come from the next call. The
        // value 99 has no member and is handled like an empty text.
        m_Scope.ClearLines();
        Assert.Equal("", LocalizationManager.Instance.GetLocCarModel((CarModel)99));
        Assert.Contains("NoKey", m_Scope.Errors);
    }
}
