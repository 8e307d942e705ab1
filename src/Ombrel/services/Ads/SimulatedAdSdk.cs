using System.Collections.Concurrent;
using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The advertising SDK of the desktop: no network, a configurable fill, and reports that arrive on a
/// thread of the SDK, as a phone SDK's would. A rewarded video is played by a presenter on the main
/// thread (the overlay of <see cref="RewardVideoOverlayPresenter"/> by default).
/// </summary>
public sealed class SimulatedAdSdk : IAdSdk, IDisposable
{
    /// <summary>The fill (0 to 1) of the desktop SDK, from 0 (never a video) to 1 (always).</summary>
    public const string FillVariable = "OMBREL_AD_FILL";

    public const int NoFillCode = 204;
    public const int NotStartedCode = 100;
    public const int NotLoadedCode = 300;

    readonly BlockingCollection<Action> m_Reports = new();
    readonly object m_ThreadLock = new();
    Thread? m_Thread;
    readonly ConcurrentDictionary<string, bool> m_Loaded = new();
    readonly Random m_Random;
    readonly object m_RandomLock = new();
    volatile bool m_Started;
    volatile IRewardedVideoSdkListener? m_Rewarded;
    volatile IInterstitialSdkListener? m_Interstitial;
    volatile IBannerSdkListener? m_Banner;

    /// <summary>The share of loads that get a video, 0 to 1.</summary>
    public double Fill { get; set; }

    /// <summary>How long a load takes before its report.</summary>
    public TimeSpan LoadDelay { get; set; } = TimeSpan.FromMilliseconds(300);

    /// <summary>Plays rewarded videos; replaceable (tests use a scripted one).</summary>
    public IRewardVideoPresenter Presenter { get; set; }

    public int ManagedThreadId => ReportingThread().ManagedThreadId;

    public SimulatedAdSdk(double? fill = null, IRewardVideoPresenter? presenter = null, int? seed = null)
    {
        Fill = fill ?? FillFromEnvironment();
        Presenter = presenter ?? new RewardVideoOverlayPresenter();
        m_Random = seed is int s ? new Random(s) : new Random();
    }

    // The thread starts with the first report: an SDK dropped before its start was reported (every
    // simulated life makes one and drops it at once) costs no thread to start and wait for.
    Thread ReportingThread()
    {
        lock (m_ThreadLock)
        {
            if (m_Thread == null)
            {
                m_Thread = new Thread(Run) { IsBackground = true, Name = "Ad SDK" };
                m_Thread.Start();
            }
            return m_Thread;
        }
    }

    static double FillFromEnvironment()
    {
        var text = Environment.GetEnvironmentVariable(FillVariable);
        if (string.IsNullOrWhiteSpace(text)) return 1;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fill) && fill >= 0 && fill <= 1) return fill;
        Logger.Error(FillVariable + " must be a number from 0 to 1; the ad fill stays at 1");
        return 1;
    }

    void Run()
    {
        foreach (var report in m_Reports.GetConsumingEnumerable())
        {
            try { report(); }
            catch (Exception e) { Logger.Exception(e, "An ad report handler failed"); }
        }
    }

    /// <summary>Runs <paramref name="report"/> on the SDK's thread, after <paramref name="delay"/>.</summary>
    void Report(Action report, TimeSpan delay = default)
    {
        if (delay <= TimeSpan.Zero) { TryAdd(report); return; }
        _ = Task.Delay(delay).ContinueWith(_ => TryAdd(report), TaskScheduler.Default);
    }

    void TryAdd(Action report)
    {
        try
        {
            if (m_Reports.IsAddingCompleted) return;
            ReportingThread();
            m_Reports.Add(report);
        }
        catch (InvalidOperationException) { }
    }

    bool DrawFill()
    {
        lock (m_RandomLock) return Fill >= 1 || m_Random.NextDouble() < Fill;
    }

    public void SetRewardedVideoListener(IRewardedVideoSdkListener listener) => m_Rewarded = listener;
    public void SetInterstitialListener(IInterstitialSdkListener listener) => m_Interstitial = listener;
    public void SetBannerListener(IBannerSdkListener listener) => m_Banner = listener;

    public void SetDebugLog(bool on) { }

    public void GetUserLocation(Action<int> answer) => Report(() => answer(AdSdkLocation.OutsideEu));

    public bool IsConsentUnknown => false;

    public void ShowConsentDialog() { }

    public void Init(string appId, string appKey, Action<bool> done)
    {
        Logger.Info("Simulated ad SDK starting");
        Report(() =>
        {
            m_Started = true;
            done(true);
        }, TimeSpan.FromMilliseconds(50));
    }

    public void LoadRewardedVideo(string placeId, IReadOnlyDictionary<string, string> extra)
    {
        Report(() =>
        {
            var listener = m_Rewarded;
            if (!m_Started) listener?.OnRewardedVideoAdLoadFail(placeId, NotStartedCode, "sdk not started");
            else if (m_Loaded.ContainsKey(placeId) || DrawFill())
            {
                m_Loaded[placeId] = true;
                listener?.OnRewardedVideoAdLoaded(placeId);
            }
            else listener?.OnRewardedVideoAdLoadFail(placeId, NoFillCode, "no fill");
        }, LoadDelay);
    }

    public bool IsRewardedVideoReady(string placeId) => m_Loaded.ContainsKey(placeId);

    public void ShowRewardedVideo(string placeId)
    {
        if (!m_Loaded.TryRemove(placeId, out _))
        {
            Report(() => m_Rewarded?.OnRewardedVideoAdPlayFail(placeId, NotLoadedCode, "no video loaded"));
            return;
        }
        // The presenter lives on the main thread; this may be called from the SDK's own thread.
        MainThread.Post(() =>
        {
            bool rewarded = false;
            Report(() => m_Rewarded?.OnRewardedVideoAdPlayStart(placeId, Info(placeId)));
            Presenter.Present(placeId,
                watchedToEnd: () =>
                {
                    rewarded = true;
                    Report(() =>
                    {
                        m_Rewarded?.OnRewardedVideoAdPlayEnd(placeId, Info(placeId));
                        m_Rewarded?.OnReward(placeId, Info(placeId));
                    });
                },
                closed: () =>
                {
                    var isReward = rewarded;
                    Report(() => m_Rewarded?.OnRewardedVideoAdPlayClosed(placeId, isReward, Info(placeId)));
                });
        });
    }

    static string Info(string placeId) => "{\"placementId\":\"" + placeId.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\",\"network\":\"desktop\"}";

    public void LoadInterstitial(string placeId, IReadOnlyDictionary<string, string> extra) =>
        Report(() =>
        {
            if (m_Started && DrawFill()) m_Interstitial?.OnInterstitialAdLoaded(placeId);
            else m_Interstitial?.OnInterstitialAdLoadFail(placeId, NoFillCode, "no fill");
        }, LoadDelay);

    // The desktop shows no interstitial: it is reported as shown and closed at once.
    public void ShowInterstitial(string placeId) =>
        Report(() =>
        {
            m_Interstitial?.OnInterstitialAdShow(placeId);
            m_Interstitial?.OnInterstitialAdClose(placeId);
        });

    public void LoadBanner(string placeId, IReadOnlyDictionary<string, object> extra) =>
        Report(() =>
        {
            if (m_Started && DrawFill()) m_Banner?.OnAdLoad(placeId);
            else m_Banner?.OnAdLoadFail(placeId, NoFillCode, "no fill");
        }, LoadDelay);

    public void RemoveBanner(string placeId) { }

    /// <summary>Stops the SDK's thread; reports not yet delivered are dropped.</summary>
    public void Dispose()
    {
        m_Reports.CompleteAdding();
        Thread? thread;
        lock (m_ThreadLock) thread = m_Thread;
        if (thread != null && Thread.CurrentThread != thread) thread.Join(TimeSpan.FromSeconds(2));
    }
}
