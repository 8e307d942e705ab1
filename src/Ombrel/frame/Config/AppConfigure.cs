using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The start-up configuration, set once before the first scene from the build configuration asset:
/// version text, app market, adult-content switch, logging and the save format's conversions.
/// </summary>
public static class AppConfigure
{
    /// <summary>The app's package identifier, logged at start-up.</summary>
    public const string PackageName = "com.morvant.ombrel";

    /// <summary>"1.11" after <see cref="Init"/>; none before.</summary>
    public static string? VersionCode { get; private set; }

    public static MarketPlatform MarketPlatform { get; private set; } = MarketPlatform.None;

    public static bool R18 { get; private set; }

    public static bool IsInitialized { get; private set; }

    public static void Init()
    {
        var config = BuildConfiguration.Instance;
        R18 = config.R18;
        // Frame rate 30, no vsync, no anti-aliasing, never sleeping, running in the background: the game
        // host is built that way (GameHost), there is nothing left to switch here.
        Logger.Enabled = config.ShowLog;
        JsonTypeBindings.Register();
        // A damaged preferences file is kept aside by the store; the player hears of it as of a damaged save.
        Prefs.KeptAside = StorageNotice.ReportDamagedPreferences;
        DeviceGeneration.JudgeDevice();
        VersionCode = string.Format(CultureInfo.InvariantCulture, "{0}.{1}", 1, 11);
        Logger.Info("包名" + PackageName);
        MarketPlatform = Platform.IsiOS ? MarketPlatform.IOS : config.MarketPlatform;
        Advertisement.Instance.Market = MarketPlatform;
        MorvantMarketsManager.Instance.InitForMarket(MarketPlatform);
        IsInitialized = true;
    }

    /// <summary>Flips the log switch; while it is on, errors are mirrored into the life log.</summary>
    public static void LogEnable()
    {
        Logger.Enabled = !Logger.Enabled;
        if (Logger.Enabled) LogHelper.Attach();
        else LogHelper.Detach();
    }

    /// <summary>Back to the state before <see cref="Init"/> (tests).</summary>
    public static void Reset()
    {
        VersionCode = null;
        MarketPlatform = MarketPlatform.None;
        R18 = false;
        IsInitialized = false;
        LogHelper.Detach();
        DeviceGeneration.TopOffset = 0;
    }

    /// <summary>Sets the market without the rest of <see cref="Init"/> (tests of market-dependent screens).</summary>
    internal static void SetMarketForTests(MarketPlatform market) => MarketPlatform = market;

    /// <summary>Sets the adult-content switch without the rest of <see cref="Init"/> (tests of what it gates).</summary>
    internal static void SetR18ForTests(bool on) => R18 = on;
}
