namespace Ombrel;

/// <summary>Chinese numeral words for 0 to 10 (school numbers and the like).</summary>
public static class ChineseNumber
{
    /// <summary>The source texts of 0 to 10; each language's dictionary translates them.</summary>
    [DictionarySource]
    public static readonly string[] Chinese = { "零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十" };

    /// <summary>The source text of <paramref name="number"/> modulo 11 (to be passed through the text lookup).</summary>
    public static string GetSourceText(int number) => Chinese[((number % Chinese.Length) + Chinese.Length) % Chinese.Length];

    /// <summary>The numeral word of <paramref name="number"/> modulo 11 in the player's language.</summary>
    public static string GetValue(int number) => L.GetString(GetSourceText(number));
}
