namespace Ombrel;

/// <summary>The advertising placements of this build, held by the build configuration asset.</summary>
public class AdConfig
{
    public string AppId = "";
    public string BannerId = "";
    public string InterstitialId = "";
    public string RewardVideoId = "";
    public bool ShowSplash;
    public string SplashId = "";

    /// <summary>One build carries one set of placements, whatever the market asked for.</summary>
    public static AdConfig Instance(MarketPlatform platform) => BuildConfiguration.Instance.AdConfig;
}
