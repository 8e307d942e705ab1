namespace Ombrel;

/// <summary>The Chinese source name of each of the vessel types; shown through <see cref="LocalizationManager.GetLocYachtType"/>.</summary>
public static class YachtTypeNames
{
    [DictionarySource]
    static readonly IReadOnlyDictionary<YachtType, string> s_Names = new Dictionary<YachtType, string>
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

    /// <summary>The source text of a member; empty for a value the table lacks.</summary>
    public static string SourceText(YachtType value) => s_Names.GetValueOrDefault(value) ?? string.Empty;
}
