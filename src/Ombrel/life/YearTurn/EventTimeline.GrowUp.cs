using Ombrel.Engine;

namespace Ombrel;

// The year turn: the one action of the next-year button. Its order is fixed: the old year's share
// rounds and the save come before anything ages, and the event part sees the new age and status.
public sealed partial class EventTimeline
{
    /// <summary>Seconds the next-year button rests after a press.</summary>
    public const float NextYearCoolDown = 0.5f;

    // Turns until each offer may come again; kept only while the app runs.
    int m_RemainingShowWatchMovieTimes;
    int m_RemainingShowReceiveSocialAssistanceTimes;
    int m_RemainingShowAdTimes;
    int m_RemainingShowSuperBrainTimes;

    double m_NextYearReadyAt = double.NegativeInfinity;
    long m_NextYearPressedFrame = -1;

    /// <summary>
    /// The next-year button responds again: the cool-down of the last press is over, or the player has
    /// answered a dialog since that press. The rest keeps a double click from playing two years; a dialog
    /// answered in between shows that the next press is meant, however quick.
    /// </summary>
    public bool NextYearReady =>
        FrameClock.Time >= m_NextYearReadyAt || (Dialog.HasInstance && Dialog.Instance.AnsweredFrame > m_NextYearPressedFrame);

    /// <summary>A turn failed half-way and was undone; the exception that ended it.</summary>
    public event Action<Exception>? TurnFailed;

    public int RemainingShowWatchMovieTimes => m_RemainingShowWatchMovieTimes;

    public int RemainingShowAdTimes => m_RemainingShowAdTimes;

    /// <summary>The button's press: a year turn unless the cool-down still runs.</summary>
    public void PressNextYear()
    {
        if (!NextYearReady) return;
        GrowUp();
    }

    /// <summary>
    /// One year turn, an action of its own: the frame redraws what is shown once it ended. A turn that
    /// fails half-way is logged and undone: the records saved at its start go back into the live state,
    /// the event engine tests the restored player, the year's dialogs are dropped and one notice says the
    /// year could not be played (and, with saving off, that nothing could be taken back).
    /// </summary>
    public void GrowUp() => ShownScreens.Act(Turn);

    void Turn()
    {
        var user = UserInfo.Instance;
        // Before a life exists (the start canvas is still up) there is no year to play, and a dead
        // player's life is over: only a way into the next life goes on from there.
        if (user.Me is not { IsDead: false }) return;
        m_RemainingShowWatchMovieTimes -= 1;
        m_RemainingShowReceiveSocialAssistanceTimes -= 1;
        m_RemainingShowAdTimes -= 1;
        m_RemainingShowSuperBrainTimes -= 1;
        try
        {
            StockMarket.NextYear(user);
        }
        catch (Exception e)
        {
            Logger.Exception(e, "股市结算失败");
        }
        m_NextYearReadyAt = FrameClock.Time + NextYearCoolDown;
        m_NextYearPressedFrame = FrameClock.FrameCount;
        var start = new YearStart(LifeRecords.Save(toDisk: false), Dialog.Instance.Mark(), m_EventPool.ToList(),
            (m_RemainingShowWatchMovieTimes, m_RemainingShowReceiveSocialAssistanceTimes, m_RemainingShowAdTimes, m_RemainingShowSuperBrainTimes));
        try
        {
            PlayYear(user);
        }
        catch (Exception e)
        {
            Logger.Exception(e, "这一年出错了，回到年初");
            TurnFailed?.Invoke(e);
            UndoYear(start);
        }
    }

    /// <summary>What a year turn goes back to when it fails: the records as saved at its start, the dialog queue, the waiting nodes and the offer counters.</summary>
    sealed record YearStart(LifeRecords.Snapshot? Records, DialogQueueMark Dialogs, List<Node> Waiting, (int, int, int, int) Offers);

    void UndoYear(YearStart start)
    {
        Dialog.Instance.DropSince(start.Dialogs);
        m_EventPool.Clear();
        m_EventPool.AddRange(start.Waiting);
        (m_RemainingShowWatchMovieTimes, m_RemainingShowReceiveSocialAssistanceTimes, m_RemainingShowAdTimes, m_RemainingShowSuperBrainTimes) = start.Offers;
        var restored = start.Records != null && LifeRecords.Restore(start.Records);
        // The restored records hold new person objects: predicates must read those, not the discarded player.
        SetMe(UserInfo.Instance.Me);
        Dialog.Instance.ShowResultDialog(L.GetString("出错了"), restored
            ? L.GetString("这一年没能过完，人生回到了年初")
            : L.GetString("这一年没能过完。没有存档可以回到年初，这一年里已经发生的事情保留了下来。"), Display.AddLast);
        ShownScreens.Redraw();
    }

    void PlayYear(UserInfo user)
    {
        Platform.ShowPanelFeedback();
        if (AudioManager.HasInstance)
        {
            AudioManager.Instance.PlayUISound(AudioEnum.Special);
            AudioManager.Instance.PlayUISound(AudioEnum.下一年);
        }
        var me = user.Me ?? throw new InvalidOperationException("no player");
        HistoryRecord.Instance.AppendLine(2);
        user.ThisYear().Reset(me);
        HistoryRecord.Instance.AppendTitle(Utility.Text.Format(L.GetString("年龄：{0}岁"), me.Age + 1));
        user.UpdateAge();
        user.isStardhard = false;
        var people = PersonCollection.Instance;
        people.CurrentDateTime = people.CurrentDateTime.AddYears(1);
        if (me.IsDead || me.Age is 15 or 18) return;
        if (me.LifeStatus == LifeStatus.Prison)
        {
            RandomForEvent("Prison", null);
            return;
        }
        if (ProgressEventNodeInPool()) return;
        if (DrawYearEvent(user, me) || MakeOffer(user, me))
        {
            user.NoEventsForSeveralConsecutiveYears = 0;
            return;
        }
        user.NoEventsForSeveralConsecutiveYears += 1;
        if (user.NoEventsForSeveralConsecutiveYears > 3 && me.Age > 18)
        {
            user.NoEventsForSeveralConsecutiveYears = 0;
            MustRandomForEvent("Active", null);
        }
    }

    bool DrawYearEvent(UserInfo user, Person me)
    {
        var aged = TryAgePool(user, me);
        var fired = me.Age == 100 ? RandomForEvent("Random_100Years", null) : aged;
        return fired || DrawChain(me);
    }

    /// <summary>
    /// The age pool, under a coin: only the first pool (in the content store's order) with trees whose
    /// range holds the player's age is tried, with one tree drawn from it. A tree shown before, or one
    /// whose root does not hold, leaves the year without an age event.
    /// </summary>
    bool TryAgePool(UserInfo user, Person me)
    {
        if (MT19937.Real2() >= 0.5) return false;
        Forest? pool = null;
        foreach (var (range, forest) in EventPools.AgePools())
        {
            if (forest.TreeCount == 0 || me.Age < range.Lowest || me.Age > range.Highest) continue;
            pool = forest;
            break;
        }
        if (pool == null) return false;
        var tree = pool.GetTree(Utility.Random.GetRandom(pool.TreeCount));
        var shown = user.TriggeredEvent ??= new List<int>();
        if (tree.Root == null || shown.Contains(tree.Identity)) return false;
        if (!Holds(tree.Root, null))
        {
            Logger.Info("没有随机到事件");
            return false;
        }
        shown.Add(tree.Identity);
        ProgressEvent(null, tree.Root, AnimType.UpDown, null);
        return true;
    }

    static readonly (string Pool, Func<Person, bool> Holds)[] s_Chain =
    {
        ("University", me => me.Age > 18 && UserInfo.Instance.AlreadyUniversityyear > 0 && !UserInfo.Instance.isGraduate && me.LifeStatus == LifeStatus.Student),
        ("ArmedForce", me => me.Age > 18 && me.LifeStatus == LifeStatus.MilitaryService),
        ("VocationalExclusive", me => me.Age > 18 && me.LifeStatus == LifeStatus.Employed),
        ("Job", me => me.Age > 18 && me.LifeStatus == LifeStatus.Employed),
        ("Child", me => new Condition(me).HasChild(Bool.True)),
        // A living lover: a dead one who is still linked brings no lover's year.
        ("Lover", me => new Condition(me).HasLover(Bool.True)),
        ("Parents", _ => true),
        ("Ability", me => me.Age > 18 && me.Age < 60),
        ("Disease", _ => true),
        ("News", _ => true),
        ("Festival", _ => true),
    };

    /// <summary>The chain of pools: each link has its own coin, drawn before its condition.</summary>
    bool DrawChain(Person me)
    {
        foreach (var (pool, holds) in s_Chain)
        {
            if (MT19937.Real2() >= 0.5 || !holds(me)) continue;
            var fired = pool switch
            {
                "Child" => RandomForEvent(pool, me.Children[Utility.Random.GetRandom(me.Children.Count)]),
                "Ability" => RandomForEvent(pool, null) || RandomForEvent(pool, null),
                _ => RandomForEvent(pool, null),
            };
            if (fired) return true;
        }
        return false;
    }

    /// <summary>A year without an event may bring a rewarded-video offer; the free quiz does not count as the year's event.</summary>
    bool MakeOffer(UserInfo user, Person me)
    {
        if (m_RemainingShowAdTimes <= 0)
        {
            if (m_RemainingShowWatchMovieTimes <= 0 && !user.HasWatchMovie && me.Happiness <= 49 && me.Age >= 16)
            {
                m_RemainingShowWatchMovieTimes = 30;
                m_RemainingShowAdTimes = 5;
                Dialog.Instance.ShowGoToSeeMovie();
                return true;
            }
            if (m_RemainingShowReceiveSocialAssistanceTimes <= 0 && !user.HasReceiveADSocialAssistance
                && me.Career.AnnualIncome() <= 49999 && me.Age >= 24)
            {
                m_RemainingShowReceiveSocialAssistanceTimes = 30;
                m_RemainingShowAdTimes = 5;
                Dialog.Instance.ShowGoToReceiveSocialAssistance();
                return true;
            }
            if (me.Age >= 24 && m_RemainingShowSuperBrainTimes <= 0 && 80 - me.Age >= 1 && MT19937.Real2() * 100 < 80 - me.Age)
            {
                m_RemainingShowSuperBrainTimes = 20;
                SuperBrainPanel.FreeToEnterSuperBrain();
            }
        }
        return false;
    }
}
