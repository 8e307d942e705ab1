using System.Globalization;

namespace MorvantFramework.Runtime;

public static class Constant
{
    public static class Ranking
    {
        /// <summary>1st, 2nd, 3rd, then "th" for every other number (11th, 21th, -1th); empty for 0.</summary>
        public static string Get(int ranking) => ranking switch
        {
            0 => "",
            1 => "1st",
            2 => "2nd",
            3 => "3rd",
            _ => ranking.ToString(CultureInfo.InvariantCulture) + "th",
        };
    }

    /// <summary>Preference keys of the framework; the game keeps its own settings in the player profile.</summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";
        public const string QualityLevel = "Setting.QualityLevel";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string UISoundMuted = "Setting.UISoundMuted";
        public const string UISoundVolume = "Setting.UISoundVolume";
    }
}
