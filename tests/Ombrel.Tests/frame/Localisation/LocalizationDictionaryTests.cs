/*
 * Fixes the format of the dictionary files, where a line holds the MD5 key of a source text, an
 * equals sign and the translation. The tests cover the making of keys, reading with its
 * tolerances, writing with its refusals, and the check of placeholders in a text. All of it runs
 * on static helpers without files.
 */
namespace Ombrel.Tests.Frame.Localisation;

public sealed class LocalizationDictionaryTests
{
    /// <summary>
    /// The Chinese row is the one that proves UTF-8, since "abc" has the same bytes in ASCII. A
    /// changed hash would no longer match the keys in existing dictionary files.
    /// </summary>
    [Theory]
    [InlineData("年龄：{0}岁", "19300fe78fc55508c83d52616007aa14")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void KeyIsLowerCaseMd5OfUtf8(string text, string key) => Assert.Equal(key, MD5.Encrypt(text));

    /// <summary>
    /// Keys need the shape MD5.Encrypt gives, 32 lower-case hexadecimal digits, for the parser to
    /// take them.
    /// </summary>
    const string K = "0123456789abcdef0123456789abcdef";
    const string Z = "fedcba9876543210fedcba9876543210";

    /// <summary>
    /// The first of two equal keys wins, a second '=' makes the line unreadable, and an empty
    /// translation is still an entry. The small "k" is not replaced, so it reaches the parser as a
    /// one-letter key and is refused.
    /// </summary>
    [Theory]
    // text (K and Z stand for two keys), key to look up, expected translation (null: no entry)
    [InlineData("K=v", "K", "v")]
    [InlineData("K=v\r", "K", "v")]
    [InlineData("K=v\r\r\nZ=w", "Z", "w")]
    [InlineData("K=v\rZ=w", "Z", "w")]
    [InlineData("K=a=b", "K", null)]
    [InlineData("K=first\nK=second", "K", "first")]
    [InlineData("no separator\nK=v", "K", "v")]
    [InlineData(" K \t=v", "K", "v")]
    [InlineData("\uFEFFK=v", "K", "v")]
    [InlineData("k=v", "k", null)]
    [InlineData("K=", "K", "")]
    public void LinesAreReadAsKeyEqualsTranslation(string text, string key, string? expected)
    {
        // Replaces every capital K and Z, so the rows may use these letters only where a key is
        // meant.
        string Keys(string t) => t.Replace("K", K).Replace("Z", Z);
        var entries = LocalizationDictionary.Parse(Keys(text));
        if (expected == null) Assert.False(entries.ContainsKey(Keys(key)));
        else Assert.Equal(expected, entries[Keys(key)]);
    }

    [Fact]
    public void FormatRefusesWhatCannotBeReadBack()
    {
        // What Format writes must parse back to the same pairs. An '=' or a line break inside a
        // translation would break its line, so it throws instead.
        var text = LocalizationDictionary.Format(new[] { KeyValuePair.Create(K, "x"), KeyValuePair.Create(Z, "y") });
        Assert.Equal(new Dictionary<string, string> { [K] = "x", [Z] = "y" }, LocalizationDictionary.Parse(text));
        Assert.Throws<ArgumentException>(() => LocalizationDictionary.Format(new[] { KeyValuePair.Create("a", "x=y") }));
        Assert.Throws<ArgumentException>(() => LocalizationDictionary.Format(new[] { KeyValuePair.Create("a", "x\ny") }));
        Assert.Throws<ArgumentException>(() => LocalizationDictionary.Format(new[] { KeyValuePair.Create("a", "x\ry") }));
    }

    /// <summary>
    /// The count is the number of values to be filled in, so {1} needs at least 2. Null means no
    /// problem; unused values are none, and doubled braces are plain text.
    /// </summary>
    [Theory]
    [InlineData("你好", 0, null)]
    [InlineData("{0}和{1}", 2, null)]
    [InlineData("{{0}}", 0, null)]
    [InlineData("{1}", 1, "a placeholder {1} beyond the 1 values filled in")]
    [InlineData("{0}", 0, "a placeholder {0} where nothing is filled in")]
    [InlineData("a}b", 3, "a lone \"}\"")]
    [InlineData("a{0", 3, "a lone \"{\"")]
    [InlineData("{x}", 3, "a placeholder \"{x}\" without a number")]
    [InlineData("{0:N0}元", 1, null)]
    [InlineData("{ 1}", 2, "a placeholder \"{ 1}\" without a number")]
    [InlineData("{1 }", 2, "a placeholder \"{1 }\" without a number")]
    [InlineData("{1\u0000}", 2, "a placeholder \"{1\\u0000}\" without a number")]
    [InlineData("{1,}", 2, "a placeholder that cannot be filled in")]
    [InlineData("{0,-}", 1, "a placeholder that cannot be filled in")]
    [InlineData("{0,5}", 1, null)]
    public void FormatCheckFindsWhatWouldFailWhenFilledIn(string text, int count, string? problem) =>
        Assert.Equal(problem, TextFormatCheck.Find(text, count));
}
