/*
 * Stands in for the ad SDK without doing any work of its own: calls are written down, and answers
 * come from fields that the test sets. The platform registers its listeners here, and a test then
 * plays the SDK by sending reports through them or by running the stored start callback. Nothing
 * is reported unless the test asks for it.
 */
namespace Ombrel.Tests.Services.Ads;

/// <summary>
/// A test double of the ad SDK: records every call and lets the test send any report, on a thread of
/// its own as a real SDK would, including late and repeated ones.
/// </summary>
public sealed class FakeAdSdk : IAdSdk
{
    /// <summary>
    /// Guards the two rewarded lists, since a show started from inside a report runs on the thread
    /// made by Send while the test reads from its own.
    /// </summary>
    readonly object m_Lock = new();
    public IRewardedVideoSdkListener? Rewarded;
    public IInterstitialSdkListener? Interstitial;
    public IBannerSdkListener? Banner;
    /// <summary>
    /// Kept by Init and not run there, so the test decides when the start is reported, with which
    /// outcome and how often.
    /// </summary>
    public Action<bool>? InitDone;
    public (string AppId, string AppKey)? InitArgs;
    public List<string> RewardedLoads { get; } = new();
    public List<string> RewardedShows { get; } = new();
    public List<IReadOnlyDictionary<string, object>> BannerLoads { get; } = new();
    public int ReadyQuestions;
    public bool Ready;
    /// <summary>
    /// Null until SetDebugLog is called, so a test can tell "never set" from "set to false".
    /// </summary>
    public bool? DebugLog;
    public int ConsentDialogs;
    public bool ConsentUnknown;
    public int Location = AdSdkLocation.OutsideEu;

    public void SetRewardedVideoListener(IRewardedVideoSdkListener listener) => Rewarded = listener;
    public void SetInterstitialListener(IInterstitialSdkListener listener) => Interstitial = listener;
    public void SetBannerListener(IBannerSdkListener listener) => Banner = listener;
    public void SetDebugLog(bool on) => DebugLog = on;
    /// <summary>
    /// Answers within the call, on the caller's thread, unlike the reports that go through Send.
    /// </summary>
    public void GetUserLocation(Action<int> answer) => answer(Location);
    public bool IsConsentUnknown => ConsentUnknown;
    public void ShowConsentDialog() => ConsentDialogs++;

    public void Init(string appId, string appKey, Action<bool> done)
    {
        InitArgs = (appId, appKey);
        InitDone = done;
    }

    public void LoadRewardedVideo(string placeId, IReadOnlyDictionary<string, string> extra)
    {
        lock (m_Lock) RewardedLoads.Add(placeId);
    }

    public void ShowRewardedVideo(string placeId)
    {
        lock (m_Lock) RewardedShows.Add(placeId);
    }

    /// <summary>
    /// Counts are read under the lock that the adding side takes; prefer them to reading the lists
    /// directly.
    /// </summary>
    public int LoadCount { get { lock (m_Lock) return RewardedLoads.Count; } }
    public int ShowCount { get { lock (m_Lock) return RewardedShows.Count; } }

    public bool IsRewardedVideoReady(string placeId)
    {
        Interlocked.Increment(ref ReadyQuestions);
        return Ready;
    }

    public void LoadInterstitial(string placeId, IReadOnlyDictionary<string, string> extra) { }
    public void ShowInterstitial(string placeId) { }
    public void LoadBanner(string placeId, IReadOnlyDictionary<string, object> extra) => BannerLoads.Add(extra);
    public void RemoveBanner(string placeId) { }

    /// <summary>Sends a rewarded-video report from another thread and waits until it was handled.</summary>
    public void Send(Action<IRewardedVideoSdkListener> report)
    {
        // Rewarded is null until a platform has registered, so Send needs one to exist first. An
        // exception in the report is not caught on this thread and would end the test process.
        var thread = new Thread(() => report(Rewarded!)) { IsBackground = true };
        thread.Start();
        // Waiting makes the report's direct effects visible to the next line of the test; one that
        // hangs fails after 5 seconds. Actions queued for the main thread still need a drain.
        Assert.True(thread.Join(TimeSpan.FromSeconds(5)));
    }
}
