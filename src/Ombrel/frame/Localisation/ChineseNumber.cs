namespace Ombrel;

/// <summary>Chinese numeral words for 0 to 10 (school numbers and the like).</summary>
public static class ChineseNumber
{
    /// <summary>The source texts of 0 to 10.</summary>
    [DictionarySource]
    public static readonly string[] Chinese = { "零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十" };

    /// <summary>The source text of <paramref name="number"/> modulo 11 (to be passed through the text lookup).</summary>
    public static string GetSourceText(int number) => Chinese[((number % Chinese.Length) + Chinese.Length) % Chinese.Length];
}
