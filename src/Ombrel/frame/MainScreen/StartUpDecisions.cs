namespace Ombrel;

/// <summary>What the main screen's start-up shows, decided from plain values so each rule has its table.</summary>
public static class StartUpDecisions
{
    /// <summary>The start canvas greets a player who has not started a life yet, and everyone after an update.</summary>
    public static bool ShowsGreeting(int rebornCount, string? lastVersionCode, string? versionCode) =>
        rebornCount == 0 || lastVersionCode != versionCode;

    /// <summary>The permission tip shows on the two markets that ask for it, at every start until accepted.</summary>
    public static bool ShowsPermissionTip(MarketPlatform market, int acceptedPreference) =>
        market is MarketPlatform.Oppo or MarketPlatform.OppoSuperCasual && acceptedPreference == 0;
}
