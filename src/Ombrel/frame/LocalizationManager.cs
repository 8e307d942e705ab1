using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Translates Chinese source texts into the player's language through the dictionary of that language,
/// whose keys are <see cref="MD5.Encrypt"/> of the source texts, and keeps the localised widgets so they
/// can be filled again after a language change. Reach it through <see cref="L"/>. Main thread only.
/// </summary>
public sealed class LocalizationManager : Singleton<LocalizationManager>
{
    [DictionarySource]
    static readonly IReadOnlyDictionary<CarModel, string> s_CarModels = new Dictionary<CarModel, string>
    {
        [CarModel.Minicar] = "微型车",
        [CarModel.SmallCar] = "小型车",
        [CarModel.CompactCar] = "紧凑型车",
        [CarModel.MediumCar] = "中型车",
        [CarModel.MediumLargeCar] = "中大型车",
        [CarModel.LargeCar] = "大型车",
        [CarModel.SUV] = "SUV",
        [CarModel.MPV] = "MPV",
        [CarModel.SportsCar] = "跑车",
        [CarModel.RecreationalVehicle] = "房车",
        [CarModel.Motorcycle] = "摩托车",
        [CarModel.OffRoadVehicle] = "越野车",
        [CarModel.NewEnergyAutomobile] = "新能源",
        [CarModel.LandAndAirVehicle] = "陆空两用汽车",
        [CarModel.RaceCar1] = "一级赛事跑车",
        [CarModel.RaceCar2] = "二级赛事跑车",
        [CarModel.RaceCar3] = "三级赛事跑车",
        [CarModel.RaceCar4] = "四级赛事跑车",
        [CarModel.RallyCar1] = "一级拉力赛车",
        [CarModel.RallyCar2] = "二级拉力赛车",
        [CarModel.RallyCar3] = "三级拉力赛车",
        [CarModel.RallyCar4] = "四级拉力赛车",
        [CarModel.F1RacingCar] = "F1级赛车",
        [CarModel.F2RacingCar] = "F2级赛车",
        [CarModel.F3RacingCar] = "F3级赛车",
        [CarModel.PrimaryRacingCar] = "初级方程式赛车",
        [CarModel.SpecialCar] = "特种车辆",
    };

    [DictionarySource]
    static readonly IReadOnlyDictionary<YachtType, string> s_YachtTypes = new Dictionary<YachtType, string>
    {
        [YachtType.WaterScooter] = "水上摩托",
        [YachtType.Speedboat] = "快艇",
        [YachtType.SailBoat] = "帆艇",
        [YachtType.SeaFishingBoat] = "海钓船",
        [YachtType.MediumYacht] = "中型游艇",
        [YachtType.LargeYacht] = "大型游艇",
        [YachtType.Catamaran] = "双体游艇",
        [YachtType.VeryLargeYacht] = "超大型游艇",
        [YachtType.GroundEffectWing] = "地效翼船",
        [YachtType.Submarine] = "潜艇",
    };

    [DictionarySource]
    static readonly IReadOnlyDictionary<AircraftType, string> s_AircraftTypes = new Dictionary<AircraftType, string>
    {
        [AircraftType.PropellerAircraft] = "螺旋桨飞机",
        [AircraftType.LightAircraft] = "轻型飞机",
        [AircraftType.Helicopter] = "直升机",
        [AircraftType.BusinessJet] = "公务机",
    };

    /// <summary>Key → translation, of the current language.</summary>
    readonly Dictionary<string, string> m_Dictionary = new(StringComparer.Ordinal);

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
    /// Replaces the entries with those of the text asset "Localization/" + name. A missing or empty asset
    /// keeps the current entries, which is why the source language ships a dictionary of its own.
    /// </summary>
    public void LoadDictionary(string dictionaryAssetName)
    {
        var text = Assets.LoadText("Localization/" + dictionaryAssetName);
        if (string.IsNullOrEmpty(text)) return;
        m_Dictionary.Clear();
        foreach (var (key, value) in LocalizationDictionary.Parse(text)) m_Dictionary[key] = value;
    }

    /// <summary>The translation of a Chinese source text, or the text itself (logged) when there is none.</summary>
    public string GetString(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            Logger.Error("NoKey");
            return key ?? string.Empty;
        }
        if (m_Dictionary.TryGetValue(MD5.Encrypt(key), out var translation)) return translation;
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

    public string GetLocCarModel(CarModel model) => GetString(s_CarModels.GetValueOrDefault(model));

    public string GetLocYachtType(YachtType type) => GetString(s_YachtTypes.GetValueOrDefault(type));

    public string GetLocAircraftType(AircraftType type) => GetString(s_AircraftTypes.GetValueOrDefault(type));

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
