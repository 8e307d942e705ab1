/*
 * Checks the three ways to a BuildConfiguration: Instance for the shipped asset, Parse for a text,
 * and Load for a folder that lacks the asset. Where messages matter, a TestLog collects them for
 * the length of the test.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Config;

public class BuildConfigurationTests
{
    [Fact]
    public void TheShippedAssetLoads()
    {
        // Clears state left by earlier tests, so that Instance loads the asset anew.
        Statics.ResetAll();
        var config = BuildConfiguration.Instance;
        Assert.Same(config, BuildConfiguration.Instance);
        Assert.Equal(MarketPlatform.None, config.MarketPlatform);
        Assert.NotNull(config.AdConfig);
        Assert.Same(config.AdConfig, AdConfig.Instance(MarketPlatform.Vivo));
    }

    /// <summary>
    /// Only the first two rows carry values that must survive; the others must end in defaults,
    /// with AdConfig and SaveKey never null.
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
        using var log = new TestLog();
        var config = BuildConfiguration.Parse(text);
        Assert.Equal(market, config.MarketPlatform);
        Assert.Equal(r18, config.R18);
        Assert.Equal(rewardId, config.AdConfig.RewardVideoId);
        Assert.NotNull(config.SaveKey);
    }

    [Fact]
    public void AMissingAssetIsLoggedAndGivesDefaults()
    {
        var oldRoot = Assets.Root;
        // Declared outside the try, so it is disposed only after the finally block has put the old
        // root back.
        using var log = new TestLog();
        try
        {
            // Load looks under this root, where the asset does not exist.
            Assets.Root = SaveTestScope.NewFolder();
            var config = BuildConfiguration.Load();
            Assert.Equal("", config.SaveKey);
            Assert.Contains(log.All, l => l.Contains("Config/BuildConfiguration", StringComparison.Ordinal));
        }
        finally
        {
            Assets.Root = oldRoot;
        }
    }
}
