namespace Ombrel.Tests.Frame.MainScreen;

public sealed class StartUpDecisionsTests
{
    [Theory]
    [InlineData(0, null, "1.11", true)]      // first run
    [InlineData(0, "1.11", "1.11", true)]    // no life started yet
    [InlineData(3, "1.11", "1.11", false)]   // a returning player on the same version
    [InlineData(3, "1.10", "1.11", true)]    // a new version greets again
    [InlineData(3, null, "1.11", true)]      // a profile from before versions were kept
    public void TheGreetingShowsOnAFirstRunOrANewVersion(int rebornCount, string? lastVersion, string version, bool shown) =>
        Assert.Equal(shown, StartUpDecisions.ShowsGreeting(rebornCount, lastVersion, version));

    [Theory]
    [InlineData(MarketPlatform.Oppo, 0, true)]
    [InlineData(MarketPlatform.OppoSuperCasual, 0, true)]
    [InlineData(MarketPlatform.Oppo, 1, false)]              // accepted once
    [InlineData(MarketPlatform.OppoSuperCasual, 1, false)]
    [InlineData(MarketPlatform.None, 0, false)]
    [InlineData(MarketPlatform.Vivo, 0, false)]
    [InlineData(MarketPlatform.Mi, 0, false)]
    public void ThePermissionTipShowsOnTheTwoMarketsUntilAccepted(MarketPlatform market, int accepted, bool shown) =>
        Assert.Equal(shown, StartUpDecisions.ShowsPermissionTip(market, accepted));
}
