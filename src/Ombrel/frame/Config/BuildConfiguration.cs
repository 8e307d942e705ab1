using Newtonsoft.Json;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The build configuration asset "Config/BuildConfiguration" (assets/Config/BuildConfiguration.json),
/// chosen when the app is built. A missing or malformed asset is logged and every field keeps its
/// default below; the save key has no default in code, so such a build cannot save.
/// </summary>
public class BuildConfiguration
{
    public const string AssetPath = "Config/BuildConfiguration";

    /// <summary>Build numbers; the game does not read them.</summary>
    public int MainVer;
    public int SubVer;
    public int BuildVer;

    /// <summary>The app market of this build.</summary>
    public MarketPlatform MarketPlatform;

    /// <summary>Start the anti-addiction service at start-up.</summary>
    public bool ShowAntiAddictionDialog;

    /// <summary>Adult content allowed.</summary>
    public bool R18;

    public AdConfig AdConfig = new();

    /// <summary>The platform log is on at start-up.</summary>
    public bool ShowLog;

    /// <summary>
    /// The cipher key of the save records: exactly 32 printable ASCII characters. Every build that must
    /// read existing saves carries the same one. The environment variable OMBREL_SAVE_KEY overrides it
    /// (see <see cref="LocalSave.Key"/>). Never log or show it.
    /// </summary>
    public string SaveKey = "";

    // Settings of the outside services; each can be overridden by an environment variable (see
    // ServiceSettings). The key, password, credentials and the server address are never logged.

    /// <summary>Base address of the game server (OMBREL_SERVER_URL).</summary>
    public string ServerUrl = "http://127.0.0.1:4401";

    /// <summary>The ad SDK's app key, 32 lower-case hexadecimal characters (OMBREL_AD_APP_KEY).</summary>
    public string AdAppKey = "";

    /// <summary>The game's id at the anti-addiction service (OMBREL_ANTI_ADDICTION_GAME_ID).</summary>
    public string AntiAddictionGameId = "";

    /// <summary>The anti-addiction service's default password, 4 digits (OMBREL_ANTI_ADDICTION_PASSWORD).</summary>
    public string AntiAddictionPassword = "";

    /// <summary>The contact address given to the anti-addiction service (OMBREL_ANTI_ADDICTION_CONTACT).</summary>
    public string AntiAddictionContact = "";

    /// <summary>Market plug-in credentials (OMBREL_VIVO_APP_ID, OMBREL_OPPO_APP_ID, OMBREL_MI_APP_ID).</summary>
    public string VivoAppId = "";
    public string OppoAppId = "";
    public string MiAppId = "";

    /// <summary>The makers' page on the social network, opened by the share panel (OMBREL_SOCIAL_URL).</summary>
    public string SocialPageUrl = "";

    static BuildConfiguration? s_Instance;
    static readonly object s_Lock = new();

    /// <summary>The asset, loaded on first use.</summary>
    public static BuildConfiguration Instance
    {
        get
        {
            lock (s_Lock) return s_Instance ??= Load();
        }
    }

    /// <summary>Forgets the loaded asset (tests; the next <see cref="Instance"/> reads it again).</summary>
    public static void ResetInstance()
    {
        lock (s_Lock) s_Instance = null;
    }

    /// <summary>Reads the asset; defaults (logged) when it is missing or cannot be read.</summary>
    public static BuildConfiguration Load()
    {
        var text = Assets.LoadText(AssetPath);
        if (text == null)
        {
            Logger.Error("Build configuration \"" + AssetPath + "\" is missing; using defaults");
            return new BuildConfiguration();
        }
        return Parse(text);
    }

    /// <summary>The configuration in <paramref name="text"/>; defaults (logged) when it is malformed.</summary>
    public static BuildConfiguration Parse(string text)
    {
        try
        {
            var config = JsonConvert.DeserializeObject<BuildConfiguration>(text, new JsonSerializerSettings
            {
                ObjectCreationHandling = ObjectCreationHandling.Replace,
            });
            if (config == null) throw new JsonSerializationException("the asset holds no object");
            config.AdConfig ??= new AdConfig();
            config.SaveKey ??= "";
            return config;
        }
        catch (Exception e)
        {
            Logger.Error("Build configuration \"" + AssetPath + "\" cannot be read; using defaults: " + e.Message);
            return new BuildConfiguration();
        }
    }
}
