using System.Globalization;
using System.Text.RegularExpressions;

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
    /// A full name as the player's language shows it: "王伟" in Chinese, "Larry Payne" in English; a name in
    /// Chinese characters keeps the Chinese order in every language. A missing part is left out, with no stray space.
    /// </summary>
    public static string FullName(string? familyName, string? givenName) => FullName(familyName, givenName, Language);

    /// <inheritdoc cref="FullName(string?, string?)"/>
    public static string FullName(string? familyName, string? givenName, SystemLanguage language)
    {
        familyName ??= "";
        givenName ??= "";
        // A name written in Chinese characters keeps its own order whatever the language shows it in.
        if (FamilyNameFirst(language) || WrittenInHan(familyName) || WrittenInHan(givenName)) return familyName + givenName;
        if (familyName.Length == 0) return givenName;
        return givenName.Length == 0 ? familyName : givenName + " " + familyName;
    }

    static bool WrittenInHan(string name) => name.Any(c => c is >= '\u3400' and <= '\u9fff');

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
    static readonly IReadOnlySet<string> s_KeptCapitals = new HashSet<string>(StringComparer.Ordinal) { "I", "Alzheimer's", "Parkinson's", "Chinese", "English" };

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

    /// <summary>
    /// A notice to the player ("you") retold as a line of the player's own life log ("I"). Chinese runs its
    /// words together and has one word for both, so every 你 becomes 我. English chooses by the place of
    /// the word: "your" → "my", "you were" → "I was", "you" as the subject → "I", after a preposition, a
    /// verb's particle, before what is given ("sent you an offer") or at the end of a clause → "me", and "you and {0}" → "{0} and I". Another
    /// language swaps its whole translated word for "you" with its word for "I".
    /// </summary>
    public static string FirstPerson(string text)
    {
        var you = L.GetString("你");
        var me = L.GetString("我");
        if (you == "你") return text.Replace(you, me, StringComparison.Ordinal);
        if (Language != SystemLanguage.English)
            return Regex.Replace(text, @"\b" + Regex.Escape(you) + @"\b", me, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        return EnglishFirstPerson(text);
    }

    static readonly (Regex Pattern, string Replacement)[] s_EnglishPhrases =
    {
        (new(@"\byou and (\{\d+\})", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "$1 and I"),
        (new(@"\byou were both\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "we were both"),
        (new(@"\byour separate ways\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "our separate ways"),
        (new(@"\byou were\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "I was"),
        (new(@"\byou are\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "I am"),
        (new(@"\byou're\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "I'm"),
        (new(@"\byou've\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "I've"),
        (new(@"\byou'll\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "I'll"),
        (new(@"\byou'd\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "I'd"),
        (new(@"\byourself\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "myself"),
        (new(@"\byours\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "mine"),
        (new(@"\byour\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant), "my"),
    };

    static readonly IReadOnlySet<string> s_Prepositions = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        "to", "with", "at", "for", "in", "on", "of", "by", "from", "about", "than", "like", "against", "towards",
        "toward", "behind", "beside", "without", "into", "onto", "upon", "around", "near", "past", "through",
    };

    static readonly IReadOnlySet<string> s_Particles = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        "on", "up", "down", "in", "out", "off", "away", "over", "back", "around", "aside",
    };

    static readonly Regex s_You = new(@"\byou\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    static string EnglishFirstPerson(string text)
    {
        foreach (var (pattern, replacement) in s_EnglishPhrases) text = pattern.Replace(text, m => Cased(m.Value, pattern.Replace(m.Value, replacement)));
        return s_You.Replace(text, m =>
        {
            var before = text[..m.Index].TrimEnd();
            var after = text[(m.Index + m.Length)..];
            var previous = Regex.Match(before, @"([A-Za-z']+)$").Groups[1].Value;
            var next = Regex.Match(after, @"^\s*([A-Za-z']+)").Groups[1].Value;
            var clauseStart = before.Length == 0 || before[^1] is '.' or '!' or '?' or ',' or ';' or ':' or '"' || previous.Length > 0 && s_Conjunctions.Contains(previous);
            // "sent you an offer": a determiner after it makes "you" the one given to.
            var objectPlace = !clauseStart && (s_Prepositions.Contains(previous) || next.Length == 0 || s_Particles.Contains(next) || s_Determiners.Contains(next));
            return objectPlace ? "me" : "I";
        });
    }

    static readonly IReadOnlySet<string> s_Determiners = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        "a", "an", "the", "some", "my", "his", "her", "their", "its", "no", "every", "one", "this",
    };

    static readonly IReadOnlySet<string> s_Conjunctions = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        "and", "but", "so", "that", "when", "because", "if", "as", "while", "until", "before", "after", "then", "or", "once",
    };

    /// <summary>A replacement with the first letter capitalised when the replaced text began with a capital ("Your" → "My"); "I" stays capitalised.</summary>
    static string Cased(string replaced, string replacement) =>
        replaced.Length > 0 && char.IsUpper(replaced[0]) ? Capitalised(replacement) : replacement;
}
