using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Translates Chinese source texts into the player's language through the dictionary of that language,
/// whose keys are <see cref="MD5.Encrypt"/> of the source texts, and keeps the localised widgets so they
/// can be filled again after a language change. Reach it through <see cref="L"/>. Main thread only.
/// </summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    /// <summary>Key → translation, of the current language.</summary>
    readonly Dictionary<string, string> m_Dictionary = new(StringComparer.Ordinal);

    /// <summary>Source texts already translated, by the text itself; emptied with every dictionary loaded.</summary>
    readonly Dictionary<string, string> m_Translated = new(StringComparer.Ordinal);

    // Texts made at run time (names, sums) can be many: past this the remembered ones start again.
    const int MaxRemembered = 20000;

    /// <summary>Every localised widget registered so far, each once; kept after its widget is gone.</summary>
    readonly List<Localization> m_AllLocalizations = new();

    LocalizationManager()
    {
        SupportTypes = new[] { typeof(ILocalizedText), typeof(ILocalizedImage), typeof(ILocalizedAudio) };
        ChangeLanguage(PlayerGuid.Instance.Language);
    }

    /// <summary>The widget kinds a localisation component can fill: text, image, audio source.</summary>
    public IReadOnlyList<Type> SupportTypes { get; }

    /// <summary>The language of every text and content table: the profile's.</summary>
    public static SystemLanguage PlayerLanguage => PlayerGuid.Instance.Language;

    public int DictionaryCount => m_Dictionary.Count;

    public IReadOnlyList<Localization> Localizations => m_AllLocalizations;

    /// <summary>
    /// Stores the language in the profile (Chinese as ChineseSimplified), loads its dictionary and drops
    /// every cached content table and event pool. Localised widgets are filled again only by
    /// <see cref="DoLocalization()"/>.
    /// </summary>
    public void ChangeLanguage(SystemLanguage language)
    {
        PlayerGuid.Instance.Language = language == SystemLanguage.Chinese ? SystemLanguage.ChineseSimplified : language;
        // Read back through the profile, which turns Unknown into English.
        LoadDictionary(LocalizationDictionary.AssetName(SystemLanguageNames.GetName(PlayerGuid.Instance.Language)));
        Database.Instance.ClearDatabase();
        Database.Instance.ClearEvent();
    }

    /// <summary>
    /// Replaces the entries with those of the text asset "Localization/" + name. A damaged file gives the
    /// entries that can be read, each line that cannot is logged once; a missing asset, or one of which no
    /// line can be read, keeps the current entries, which is why the source language ships a dictionary
    /// of its own.
    /// </summary>
    public void LoadDictionary(string dictionaryAssetName)
    {
        var path = "Localization/" + dictionaryAssetName;
        if (Assets.FindFile(path, ".txt") == null)
        {
            Assets.LoadText(path);   // the missing asset is logged once, as every missing asset
            return;
        }
        var bytes = Assets.LoadBytes(path, ".txt");
        if (bytes == null || bytes.Length == 0) return;
        var entries = LocalizationDictionary.Parse(LocalizationDictionary.Decode(bytes), (line, text) =>
        {
            if (m_ReportedLines.Add(path + ":" + line + ":" + text))
                Logger.Error("Dictionary " + path + ".txt line " + line + " is not key=translation; skipped: " + Shorten(text));
        });
        if (entries.Count == 0)
        {
            if (m_ReportedLines.Add(path))
                Logger.Error("Dictionary " + path + ".txt has no readable line; the current translations stay");
            return;
        }
        m_Dictionary.Clear();
        m_Translated.Clear();
        foreach (var (key, value) in entries) m_Dictionary[key] = value;
    }

    /// <summary>Dictionary lines (and dictionaries) already reported as unreadable in this run.</summary>
    readonly HashSet<string> m_ReportedLines = new(StringComparer.Ordinal);

    static string Shorten(string text) => text.Length <= 80 ? text : text[..80] + "...";

    /// <summary>The translation of a Chinese source text, or the text itself (logged) when there is none.</summary>
    public string GetString(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Logger.Error("NoKey");
            return key ?? string.Empty;
        }
        if (m_Translated.TryGetValue(key, out var known)) return known;
        if (m_Dictionary.TryGetValue(MD5.Encrypt(key), out var translation))
        {
            // Texts are asked again and again (every year's lines, every redraw): the digest is made once each.
            if (m_Translated.Count >= MaxRemembered) m_Translated.Clear();
            m_Translated[key] = translation;
            return translation;
        }
        Logger.Error("<NoKey>" + key);
        return key;
    }

    /// <summary>The kinship word of a relation in the player's language; the member name when the table lacks it.</summary>
    public string GetLocAppellation(Appellation appellation)
    {
        var table = Database.Instance.GetDatabase<LocAppellation>();
        if (table?.AppellationDictionary != null &&
            table.AppellationDictionary.TryGetValue(appellation, out var word) && !string.IsNullOrEmpty(word))
            return word;
        return Enum.IsDefined(appellation) ? appellation.ToString() : ((int)appellation).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public string GetLocCarModel(CarModel model) => GetString(CarModelNames.SourceText(model));

    public string GetLocYachtType(YachtType type) => GetString(YachtTypeNames.SourceText(type));

    public string GetLocAircraftType(AircraftType type) => GetString(AircraftTypeNames.SourceText(type));

    /// <summary>Registers a localised widget; a component already registered is not added again.</summary>
    public void AppendToLocalizationCollection(Localization loc)
    {
        if (loc != null && !m_AllLocalizations.Contains(loc)) m_AllLocalizations.Add(loc);
    }

    /// <summary>Fills every registered localised widget again in the current language (after a language change).</summary>
    public void DoLocalization()
    {
        var language = PlayerLanguage;
        foreach (var loc in m_AllLocalizations.ToList())
            if (loc.Target != null && !loc.Target.IsGone) loc.DoLocalization(language);
    }

    /// <summary>Fills every registered localised widget that is shown now in the current language.</summary>
    public void LocalizationAll()
    {
        var language = PlayerLanguage;
        foreach (var loc in m_AllLocalizations.ToList())
            if (loc.Target is { IsGone: false, IsActive: true }) loc.DoLocalization(language);
    }
}
