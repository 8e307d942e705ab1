namespace Ombrel;

/// <summary>The Chinese source name of each of the aircraft types; shown through <see cref="LocalizationManager.GetLocAircraftType"/>.</summary>
public static class AircraftTypeNames
{
    [DictionarySource]
    static readonly IReadOnlyDictionary<AircraftType, string> s_Names = new Dictionary<AircraftType, string>
    {
        [AircraftType.PropellerAircraft] = "螺旋桨飞机",
        [AircraftType.LightAircraft] = "轻型飞机",
        [AircraftType.Helicopter] = "直升机",
        [AircraftType.BusinessJet] = "公务机",
    };

    /// <summary>The source text of a member; empty for a value the table lacks.</summary>
    public static string SourceText(AircraftType value) => s_Names.GetValueOrDefault(value) ?? string.Empty;
}
