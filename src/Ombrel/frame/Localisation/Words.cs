using System.Globalization;

namespace Ombrel;

/// <summary>
/// The small choices of words that a translated template cannot make by itself: the order of a full name,
/// an indefinite article, a plural, a capital letter. Chinese needs none of them, so its templates ignore
/// the extra values the code fills in for the other languages; each choice here leaves a Chinese text as
/// it is.
/// </summary>
public static class Words
{
    /// <summary>The separator between the forms of a translation that depends on a count: "{0} year|{0} years".</summary>
    public const char FormSeparator = '|';

    static SystemLanguage Language => LocalizationManager.PlayerLanguage;

    /// <summary>Whether the language writes the family name first, directly followed by the given name.</summary>
    public static bool FamilyNameFirst(SystemLanguage language) => language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified
        or SystemLanguage.ChineseTraditional or SystemLanguage.ClassicalChinese or SystemLanguage.Cantonese
        or SystemLanguage.Japanese or SystemLanguage.Korean;

    /// <summary>
    /// A full name as the player's language shows it: "王伟" in Chinese, "Larry Payne" in English. A missing
    /// part is left out, with no stray space.
    /// </summary>
    public static string FullName(string? familyName, string? givenName) => FullName(familyName, givenName, Language);

    /// <inheritdoc cref="FullName(string?, string?)"/>
    public static string FullName(string? familyName, string? givenName, SystemLanguage language)
    {
        familyName ??= "";
        givenName ??= "";
        if (FamilyNameFirst(language)) return familyName + givenName;
        if (familyName.Length == 0) return givenName;
        return givenName.Length == 0 ? familyName : givenName + " " + familyName;
    }

    /// <summary>
    /// A phrase with its indefinite article in English ("an ordinary", "a brilliant"; "an" before a vowel
    /// sound, with the usual exceptions "a university", "an honest"); any other language gets the phrase as it is.
    /// </summary>
    public static string WithArticle(string phrase)
    {
        if (Language != SystemLanguage.English || string.IsNullOrWhiteSpace(phrase)) return phrase;
        return (StartsWithVowelSound(phrase.TrimStart()) ? "an " : "a ") + phrase.TrimStart();
    }

    static readonly string[] s_ConsonantSoundVowels = { "uni", "use", "usu", "uti", "eu", "one", "once", "ewe" };
    static readonly string[] s_SilentH = { "honest", "honour", "hour", "heir" };

    static bool StartsWithVowelSound(string phrase)
    {
        var word = phrase.ToLowerInvariant();
        if (s_SilentH.Any(h => word.StartsWith(h, StringComparison.Ordinal))) return true;
        if (s_ConsonantSoundVowels.Any(v => word.StartsWith(v, StringComparison.Ordinal))) return false;
        return word.Length > 0 && "aeiou".Contains(word[0]);
    }

    /// <summary>
    /// A label written to stand alone ("Lung cancer") as it reads inside an English sentence ("lung cancer"):
    /// the first letter lower-cased unless the first word is an abbreviation ("HIV") or a name the
    /// language keeps capitalised. Other languages get the text as it is.
    /// </summary>
    public static string InSentence(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        return Language != SystemLanguage.English ? text : InSentenceEnglish(text);
    }

    /// <summary><see cref="InSentence"/> by the rules of English, whatever the player's language.</summary>
    public static string InSentenceEnglish(string text)
    {
        if (string.IsNullOrEmpty(text) || !char.IsUpper(text[0])) return text;
        if (text.Length > 1 && char.IsUpper(text[1])) return text;
        var firstWord = text.Split(' ', '-')[0];
        if (s_KeptCapitals.Contains(firstWord)) return text;
        return char.ToLower(text[0], CultureInfo.InvariantCulture) + text[1..];
    }

    /// <summary>First words that stay capitalised inside a sentence (the pronoun, and names written first in labels).</summary>
    static readonly HashSet<string> s_KeptCapitals = new(StringComparer.Ordinal) { "I", "Alzheimer's", "Parkinson's", "Chinese", "English" };

    /// <summary>A text with its first letter capitalised, for a sentence that begins with a filled-in word ("his" → "His").</summary>
    public static string Capitalised(string? text) =>
        string.IsNullOrEmpty(text) ? text ?? "" : char.ToUpper(text[0], CultureInfo.InvariantCulture) + text[1..];

    /// <summary>
    /// The form of a translation that fits <paramref name="count"/>, filled with the count: a translation
    /// may hold several forms separated by "|" ("{0} year|{0} years"), the first for one and the second
    /// for any other count; a translation with one form is used for every count.
    /// </summary>
    public static string ForCount(string translation, long count)
    {
        var forms = translation.Split(FormSeparator);
        var form = forms.Length > 1 && System.Math.Abs(count) != 1 ? forms[1] : forms[0];
        return Utility.Text.Format(form, count);
    }
}
