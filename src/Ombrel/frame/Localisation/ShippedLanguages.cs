using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The languages this build can play: those with a content folder ("Database/Localization/" + name). A
/// profile or a desktop may name any other language (traditional Chinese, French, a number that names no
/// language); without content no person can be made in it, so it is played in a shipped one instead.
/// </summary>
public static class ShippedLanguages
{
    /// <summary>Whether the build carries content in <paramref name="language"/>.</summary>
    public static bool IsShipped(SystemLanguage language) =>
        language != SystemLanguage.Unknown && Enum.IsDefined(language) &&
        Directory.Exists(Path.Combine(Assets.Root, "Database", "Localization", SystemLanguageNames.GetName(language)));

    /// <summary>The shipped language that stands in for one without content: simplified Chinese for every Chinese, else English.</summary>
    public static SystemLanguage StandIn(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional
            or SystemLanguage.ClassicalChinese or SystemLanguage.Cantonese => SystemLanguage.ChineseSimplified,
        _ => SystemLanguage.English,
    };

    /// <summary>
    /// The language to play for <paramref name="language"/>: itself when shipped, else its stand-in with one
    /// information line. Unknown is English whatever ships. When the stand-in has no content either (a
    /// build or test without content), the language stays as it is: there is nothing better to play.
    /// </summary>
    public static SystemLanguage Resolve(SystemLanguage language)
    {
        if (language == SystemLanguage.Unknown) return SystemLanguage.English;
        if (IsShipped(language)) return language;
        var standIn = StandIn(language);
        if (standIn == language || !IsShipped(standIn)) return language;
        Logger.Info("No content ships in the language " + SystemLanguageNames.GetName(language) + "; " +
                    SystemLanguageNames.GetName(standIn) + " is played instead");
        return standIn;
    }
}
