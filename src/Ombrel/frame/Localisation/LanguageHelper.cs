namespace Ombrel;

/// <summary>The device's language and the language a new profile starts with.</summary>
public static class LanguageHelper
{
    /// <summary>Simplified Chinese for a Chinese device, traditional Chinese for a traditional one, else English.</summary>
    public static SystemLanguage GetDefaultLanguage() => GetDefaultLanguage(GetDeviceLanguage());

    public static SystemLanguage GetDefaultLanguage(SystemLanguage deviceLanguage) => deviceLanguage switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => SystemLanguage.ChineseSimplified,
        SystemLanguage.ChineseTraditional => SystemLanguage.ChineseTraditional,
        _ => SystemLanguage.English,
    };

    /// <summary>
    /// The desktop's language from the locale variables (LC_ALL, LC_MESSAGES, LANG, in the order the C
    /// library reads them); <see cref="SystemLanguage.Unknown"/> when none names a known language.
    /// </summary>
    public static SystemLanguage GetDeviceLanguage()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(value)) return FromLocaleName(value);
        }
        return SystemLanguage.Unknown;
    }

    /// <summary>
    /// The language of a locale name such as "zh_CN.UTF-8", "zh-Hant-TW" or "fr_FR";
    /// <see cref="SystemLanguage.Unknown"/> for "C", "POSIX" and unknown codes.
    /// </summary>
    public static SystemLanguage FromLocaleName(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return SystemLanguage.Unknown;
        var name = locale.Split('.', '@')[0].Replace('-', '_');
        var parts = name.Split('_', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        var code = parts[0].ToLowerInvariant();
        if (code == "zh")
        {
            var rest = parts.Skip(1).Select(p => p.ToUpperInvariant()).ToArray();
            if (rest.Contains("HANT") || rest.Contains("TW") || rest.Contains("HK") || rest.Contains("MO"))
                return SystemLanguage.ChineseTraditional;
            if (rest.Contains("HANS") || rest.Contains("CN") || rest.Contains("SG"))
                return SystemLanguage.ChineseSimplified;
            return SystemLanguage.Chinese;
        }
        return code switch
        {
            "af" => SystemLanguage.Afrikaans, "ar" => SystemLanguage.Arabic, "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian, "bg" => SystemLanguage.Bulgarian, "ca" => SystemLanguage.Catalan,
            "cs" => SystemLanguage.Czech, "da" => SystemLanguage.Danish, "nl" => SystemLanguage.Dutch,
            "en" => SystemLanguage.English, "et" => SystemLanguage.Estonian, "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish, "fr" => SystemLanguage.French, "de" => SystemLanguage.German,
            "el" => SystemLanguage.Greek, "he" or "iw" => SystemLanguage.Hebrew, "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic, "id" or "in" => SystemLanguage.Indonesian, "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese, "ko" => SystemLanguage.Korean, "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian, "no" or "nb" or "nn" => SystemLanguage.Norwegian, "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese, "ro" => SystemLanguage.Romanian, "ru" => SystemLanguage.Russian,
            "sh" or "sr" or "hr" or "bs" => SystemLanguage.SerboCroatian, "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian, "es" => SystemLanguage.Spanish, "sv" => SystemLanguage.Swedish,
            "th" => SystemLanguage.Thai, "tr" => SystemLanguage.Turkish, "uk" => SystemLanguage.Ukrainian,
            "vi" => SystemLanguage.Vietnamese, "yue" => SystemLanguage.Cantonese,
            _ => SystemLanguage.Unknown,
        };
    }
}
