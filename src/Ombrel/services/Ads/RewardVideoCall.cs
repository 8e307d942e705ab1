using System.Diagnostics;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One <see cref="Advertisement.ShowRewardVideo"/> call, from its load to the close of its video. The SDK
/// may report on its own thread, late or more than once; every step here happens at most once
/// (one show per load, one payment per call, one preload per close), and a reward counts only while
/// this call's video is on screen. The reward and the failure action run on the main thread.
/// </summary>
sealed class RewardVideoCall
{
    const int Loading = 0, Showing = 1, Done = 2;

    readonly IAdsPlatform m_Platform;
    readonly string m_RewardVideoId;
    readonly Action? m_Reward;
    readonly Action? m_Failed;
    readonly Action<RewardVideoCall> m_Finished;
    readonly Stopwatch m_SinceLoad = Stopwatch.StartNew();
    int m_State = Loading;
    int m_Paid;

    public RewardVideoCall(IAdsPlatform platform, string rewardVideoId, Action? reward, Action? failed, Action<RewardVideoCall> finished)
    {
        m_Platform = platform;
        m_RewardVideoId = rewardVideoId;
        m_Reward = reward;
        m_Failed = failed;
        m_Finished = finished;
    }

    public bool IsDone => Volatile.Read(ref m_State) == Done;

    public bool IsShowing => Volatile.Read(ref m_State) == Showing;

    public void Start(TimeSpan loadTimeout)
    {
        var loadEvent = new RewardVideoLoadEvent();
        loadEvent.LoadResult += OnLoadResult;
        Routines.Start(WatchLoad(loadTimeout), Advertisement.RoutineKey);
        m_Platform.LoadRewardedVideoAd(m_RewardVideoId, loadEvent, null);
    }

    System.Collections.IEnumerator WatchLoad(TimeSpan timeout)
    {
        yield return new WaitUntil(() => IsDone || IsShowing || m_SinceLoad.Elapsed >= timeout);
        if (Interlocked.CompareExchange(ref m_State, Done, Loading) == Loading)
        {
            Logger.Info("激励视频加载超时");
            Fail();
        }
    }

    void OnLoadResult(string placeId, bool ok)
    {
        if (!ok)
        {
            if (Interlocked.CompareExchange(ref m_State, Done, Loading) == Loading) Fail();
            return;
        }
        // A second "loaded" for this call (a late preload report, a repeat) must not show a second video.
        if (Interlocked.CompareExchange(ref m_State, Showing, Loading) != Loading) return;
        Logger.Info("激励视频加载成功！");
        var playEvent = new RewardVideoPlayEvent();
        playEvent.Reward += OnReward;
        playEvent.Close += OnClose;
        playEvent.PlayFail += OnPlayFail;
        m_Platform.ShowRewardedVideoAd(placeId, playEvent, null);
    }

    void OnReward(string placeId)
    {
        Logger.Info("激励视频奖励事件触发！");
        if (Volatile.Read(ref m_State) != Showing) return;
        if (Interlocked.Exchange(ref m_Paid, 1) != 0) return;
        // The reward ends the player's wait: the frame redraws after it.
        if (m_Reward is { } reward) MainThread.Post(() => ShownScreens.Act(reward));
    }

    void OnClose(string placeId)
    {
        Logger.Info("关闭视频！");
        if (Interlocked.CompareExchange(ref m_State, Done, Showing) != Showing) return;
        m_Platform.LoadRewardedVideoAd(m_RewardVideoId, new RewardVideoLoadEvent(), null);
        MainThread.Post(() => m_Finished(this));
    }

    void OnPlayFail(string placeId)
    {
        if (Interlocked.CompareExchange(ref m_State, Done, Showing) == Showing) Fail();
    }

    void Fail()
    {
        MainThread.Post(() => ShownScreens.Act(() =>
        {
            m_Finished(this);
            m_Failed?.Invoke();
        }));
    }
}
