using Ombrel.Tests.Life.Events;
using static Ombrel.Tests.Life.Events.TestPools;

namespace Ombrel.Tests.Activities.Leisure;

/// <summary>
/// A calm player over the shipped tables (films, bars, the addiction catalogue) and no event pools of the
/// shipped content: a test that wants the gym's, the library's, the studio's or the bar's event writes a
/// pool of one plain tree (<see cref="WritePlainPool"/>), so an event comes exactly when the rules try one.
/// Rewarded videos are the desktop's simulated ones, played to their end by a scripted presenter.
/// </summary>
public sealed class LeisureTestScope : IDisposable
{
    readonly EventTestScope m_Events;

    public LeisureTestScope(int age = 30, int seed = 7)
    {
        m_Events = new EventTestScope(age: age, seed: seed, shippedTables: true);
        LifeTestScope.Calm(Me);
        Me.Gender = Gender.Male;
        UserInfo.Instance.YearData = new YearData(Me);
        // The year turn's own offers stay away.
        UserInfo.Instance.HasWatchMovie = true;
        UserInfo.Instance.HasReceiveADSocialAssistance = true;
        // The life log takes the lines people write too (a habit caught).
        _ = HistoryRecord.Instance;
    }

    public Person Me => m_Events.Me;

    public YearData Year => UserInfo.Instance.ThisYear();

    public IReadOnlyList<string> Log => m_Events.LifeLog;

    public HeadlessDialogPresenter Dialogs => m_Events.Dialogs;

    public LocalizationTestScope Assets => m_Events.Assets;

    public ScriptedVideoPresenter Videos { get; } = new();

    /// <summary>A pool of one tree that always holds, so that a try of the pool starts it.</summary>
    public void WritePlainPool(string pool, string title = "插曲") =>
        Assets.Write(Zh + pool + ".json", OneTree(pool + "Plain", Node("\"Id\": 1, \"Title\": \"" + title + "\", \"Content\": \"发生了一件事。\"")));

    /// <summary>Every dialog shown or waiting, oldest first.</summary>
    public IReadOnlyList<DialogData> All() => Dialogs.All();

    /// <summary>Videos that load at once; fill 0 never has one.</summary>
    public void UseVideos(double fill)
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = () => new AdSdkPlatform(new SimulatedAdSdk(fill, Videos) { LoadDelay = TimeSpan.FromMilliseconds(5) });
        Advertisement.Instance.Init();
        var placement = AdConfig.Instance(MarketPlatform.None).RewardVideoId;
        if (fill > 0) Assert.True(ServiceTestScope.PumpUntil(() => Advertisement.Instance.AdsPlatform!.IsRewardVideoReady(placement)));
    }

    public void Dispose()
    {
        if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
        Advertisement.CreatePlatform = Advertisement.DefaultPlatform;
        PersonLog.Sink = null;
        m_Events.Dispose();
    }
}
