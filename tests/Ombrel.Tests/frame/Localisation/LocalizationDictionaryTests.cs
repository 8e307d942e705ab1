namespace Ombrel.Tests.Frame.Localisation;

public sealed class LocalizationDictionaryTests
{
    [Theory]
    [InlineData("年龄：{0}岁", "19300fe78fc55508c83d52616007aa14")]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void KeyIsLowerCaseMd5OfUtf8(string text, string key) => Assert.Equal(key, MD5.Encrypt(text));

    [Theory]
    // text, key to look up, expected translation (null: no entry)
    [InlineData("k=v", "k", "v")]
    [InlineData("k=v\r", "k", "v")]
    [InlineData("k=v\r\r\nz=w", "k", "v")]
    [InlineData("k=a=b", "k", null)]
    [InlineData("k=first\nk=second", "k", "first")]
    [InlineData("no separator\nk=v", "no separator", null)]
    [InlineData(" k =v", " k ", "v")]
    [InlineData(" k =v", "k", null)]
    [InlineData("k=", "k", "")]
    public void LinesAreReadAsKeyEqualsTranslation(string text, string key, string? expected)
    {
        var entries = LocalizationDictionary.Parse(text);
        if (expected == null) Assert.False(entries.ContainsKey(key));
        else Assert.Equal(expected, entries[key]);
    }

    [Fact]
    public void FormatRefusesWhatCannotBeReadBack()
    {
        var text = LocalizationDictionary.Format(new[] { KeyValuePair.Create("a", "x"), KeyValuePair.Create("b", "y") });
        Assert.Equal(new Dictionary<string, string> { ["a"] = "x", ["b"] = "y" }, LocalizationDictionary.Parse(text));
        Assert.Throws<ArgumentException>(() => LocalizationDictionary.Format(new[] { KeyValuePair.Create("a", "x=y") }));
        Assert.Throws<ArgumentException>(() => LocalizationDictionary.Format(new[] { KeyValuePair.Create("a", "x\ny") }));
    }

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
