using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The bridge to the makers' plug-in for app-market services (start-up with the market's credentials,
/// exit, privacy agreement, the market's leisure page). The plug-in class is bound by name once, when
/// the bridge is first used; without it every call logs an error and does nothing.
/// </summary>
public sealed class MorvantMarketsManager : Singleton<MorvantMarketsManager>
{
    public const string JavaClassName = "com.morvant.marketmanager.MarketManager";
    public const string JavaClassStaticMethod_InitSdk = "Init";
    public const string JavaClassStaticMethod_Exit = "Exit";
    public const string JavaClassStaticMethod_RunPrivacyAgreement = "RunPrivacyAgreement";
    public const string JavaClassStaticMethod_JumpToLeisureSubject = "JumpToLeisureSubject";

    /// <summary>
    /// Environment variable that gives the desktop a simulated plug-in ("1"); without it the desktop has
    /// none, as a build for a market without one.
    /// </summary>
    public const string SimulateVariable = "OMBREL_MARKET_PLUGIN";

    /// <summary>Where the plug-in class is looked for; set before the first use (tests).</summary>
    public static IMarketPluginBinder Binder { get; set; } = DefaultBinder();

    static IMarketPlugin? s_Jc;

    MorvantMarketsManager()
    {
    }

    public override void OnSingletonInit() => s_Jc = Binder.Bind(JavaClassName);

    /// <summary>The default binder and no plug-in bound, as before the first use.</summary>
    internal static void Reset()
    {
        Binder = DefaultBinder();
        s_Jc = null;
    }

    public static IMarketPluginBinder DefaultBinder() =>
        Environment.GetEnvironmentVariable(SimulateVariable) == "1" ? DesktopMarketPluginBinder.Simulate() : new DesktopMarketPluginBinder();

    public bool IsBound => s_Jc != null;

    public void Init(MarketPlatform platform, string appId, string appKey) =>
        Call(JavaClassStaticMethod_InitSdk, Server.PlatformName(platform), appId, appKey);

    public void Exit() => Call(JavaClassStaticMethod_Exit);

    public void Jump() => Call(JavaClassStaticMethod_JumpToLeisureSubject);

    public void RunPrivacyAgreement(MarketPlatform platform, bool agree) =>
        Call(JavaClassStaticMethod_RunPrivacyAgreement, Server.PlatformName(platform), agree);

    /// <summary>
    /// Start-up of the plug-in on the markets that have one (Vivo, Oppo, OppoSuperCasual, Mi), with the
    /// market's credential and the app key " "; false on every other market.
    /// </summary>
    public bool InitForMarket(MarketPlatform platform)
    {
        string? appId = platform switch
        {
            MarketPlatform.Vivo => ServiceSettings.VivoAppId,
            MarketPlatform.Oppo or MarketPlatform.OppoSuperCasual => ServiceSettings.OppoAppId,
            MarketPlatform.Mi => ServiceSettings.MiAppId,
            _ => null,
        };
        if (appId == null) return false;
        Init(platform, appId, " ");
        return true;
    }

    /// <summary>Markets whose exit goes through the plug-in's own exit flow.</summary>
    public static bool ExitsThroughPlugin(MarketPlatform platform) => platform is MarketPlatform.Vivo or MarketPlatform.Oppo
        or MarketPlatform.OppoSuperCasual or MarketPlatform.HUAWEI or MarketPlatform.Mi or MarketPlatform.QH360
        or MarketPlatform.MEIZU or MarketPlatform.NGame;

    void Call(string method, params object[] args)
    {
        if (s_Jc == null)
        {
            Logger.Error("MarketManager: the plug-in class handle is missing; " + method + " not called");
            return;
        }
        try { s_Jc.CallStatic(method, args); }
        catch (Exception e) { Logger.Error("MarketManager: " + method + " failed: " + e.GetType().Name); }
    }

    public override void Dispose()
    {
        s_Jc = null;
        base.Dispose();
    }
}
