using Newtonsoft.Json;
using Ombrel.Engine;

namespace MorvantBuild.Runtime;

/// <summary>The channel this app was built for, read from the asset "ChannelSetting" when one ships.</summary>
public class ChannelSetting
{
    public const string AssetPath = "ChannelSetting";

    static ChannelSetting? m_Instance;

    public ChannelConfig? Config;

    /// <summary>The cached asset, else the asset loaded now; null when none ships or it cannot be read (logged).</summary>
    public static ChannelSetting? Instance
    {
        get
        {
            if (m_Instance != null) return m_Instance;
            var text = Assets.LoadText(AssetPath);
            if (text == null) return null;
            try { m_Instance = JsonConvert.DeserializeObject<ChannelSetting>(text); }
            catch (JsonException e) { Logger.Error(AssetPath + " cannot be read: " + e.Message); }
            return m_Instance;
        }
    }

    /// <summary>Drops the cached asset (tests, and a new assets folder).</summary>
    public static void ResetInstance() => m_Instance = null;
}
