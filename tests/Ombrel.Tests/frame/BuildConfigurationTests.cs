/*
 * Checks that BuildConfiguration keeps one loaded instance, survives malformed text and replaces a
 * missing asset with defaults. The console switch, the Written event and Assets.Root are static,
 * so the tests that change them restore them in a finally block.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Frame;

public class BuildConfigurationTests
{
    [Fact]
    public void TheShippedAssetLoads()
    {
        // Drops an instance that another test may have loaded, so the next line really loads the
        // asset.
        BuildConfiguration.ResetInstance();
        var config = BuildConfiguration.Instance;
        Assert.Same(config, BuildConfiguration.Instance);
        Assert.Equal(MarketPlatform.None, config.MarketPlatform);
        Assert.NotNull(config.AdConfig);
        // The platform asked for is Vivo although the asset says None: the same AdConfig object
        // comes back.
        Assert.Same(config.AdConfig, AdConfig.Instance(MarketPlatform.Vivo));
    }

    /// <summary>
    /// The platform may be given as a number or a name. Keys left out keep their defaults, a null
    /// AdConfig becomes an object, and cut-off text, an array or a bare null give a default
    /// configuration.
    /// </summary>
    [Theory]
    [InlineData("{\"MarketPlatform\":4,\"R18\":true,\"ShowLog\":true,\"AdConfig\":{\"RewardVideoId\":\"r\"}}", MarketPlatform.Vivo, true, "r")]
    [InlineData("{\"MarketPlatform\":\"Oppo\"}", MarketPlatform.Oppo, false, "")]
    [InlineData("{\"AdConfig\":null}", MarketPlatform.None, false, "")]
    [InlineData("{\"R18\":", MarketPlatform.None, false, "")]
    [InlineData("[1,2]", MarketPlatform.None, false, "")]
    [InlineData("null", MarketPlatform.None, false, "")]
    public void AMalformedAssetFallsBackToDefaults(string text, MarketPlatform market, bool r18, string rewardId)
    {
        var old = Logger.ToConsole;
        Logger.ToConsole = false;
        try
        {
            var config = BuildConfiguration.Parse(text);
            Assert.Equal(market, config.MarketPlatform);
            Assert.Equal(r18, config.R18);
            Assert.Equal(rewardId, config.AdConfig.RewardVideoId);
            Assert.NotNull(config.SaveKey);
        }
        finally
        {
            Logger.ToConsole = old;
        }
    }

    [Fact]
    public void AMissingAssetIsLoggedAndGivesDefaults()
    {
        var oldRoot = Assets.Root;
        var lines = new List<string>();
        void OnWritten(LogLevel level, string text) => lines.Add(text);
        var oldConsole = Logger.ToConsole;
        Logger.ToConsole = false;
        Logger.Written += OnWritten;
        try
        {
            // The new folder holds no asset, which forces the fallback.
            Assets.Root = SaveTestScope.NewFolder();
            var config = BuildConfiguration.Load();
            Assert.Equal("", config.SaveKey);
            // The log must name the asset's path, so that the reader knows what is missing.
            Assert.Contains(lines, l => l.Contains("Config/BuildConfiguration", StringComparison.Ordinal));
        }
        finally
        {
            Logger.Written -= OnWritten;
            Logger.ToConsole = oldConsole;
            Assets.Root = oldRoot;
        }
    }
}
