namespace Ombrel.Tests.Services.Ads;

/// <summary>The desktop's simulated ad network for a headless test: videos that load at once, played by the test's presenter.</summary>
public static class SimulatedVideos
{
    /// <summary>
    /// Starts the advertising layer anew over videos that <paramref name="presenter"/> plays; a fill of 0 never
    /// has one. With a fill, returns once the first video has loaded.
    /// </summary>
    public static void Use(IRewardVideoPresenter presenter, double fill)
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = () => new AdSdkPlatform(new SimulatedAdSdk(fill, presenter) { LoadDelay = TimeSpan.FromMilliseconds(5) });
        Advertisement.Instance.Init();
        // The SDK starts on its own thread and preloads a first video; a load before its start would fail.
        var placement = AdConfig.Instance(MarketPlatform.None).RewardVideoId;
        if (fill > 0) Assert.True(ServiceTestScope.PumpUntil(() => Advertisement.Instance.AdsPlatform!.IsRewardVideoReady(placement)));
    }
}
