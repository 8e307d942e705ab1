using System.Diagnostics;
using Ombrel.Engine;

namespace Ombrel.Simulate;

/// <summary>
/// Plays whole lives on the headless game, from a new life's birth to the player's death, answering every
/// dialog by a policy and, unless told not to, making a player's own moves between turns (each feature's
/// <see cref="BetweenTurnPlayer"/> of <see cref="BetweenTurnPlayers.All"/>), and sums what happened into a <see cref="LifeTally"/>. Each life is played from its
/// own seed in a fresh game, so any life of a run plays the same alone, in any worker, in any order.
/// </summary>
public sealed class LifeSimulator
{
    /// <summary>Frames a year's dialogs get to be answered before the next turn is played regardless.</summary>
    public const int MaxFramesPerYear = 600;

    readonly SimulationOptions m_Options;
    readonly LifeTally m_Tally = new();
    readonly MoveCounts m_Moves;
    int m_Thread;
    /// <summary>The pools and trees the life being played has drawn.</summary>
    readonly HashSet<string> m_LifePools = new(StringComparer.Ordinal);
    readonly HashSet<string> m_LifeTrees = new(StringComparer.Ordinal);

    public LifeSimulator(SimulationOptions options)
    {
        m_Options = options;
        m_Moves = new MoveCounts(m_Tally.Choices, m_Tally.Amounts);
    }

    /// <summary>
    /// Plays the lives of seeds <paramref name="firstSeed"/> onwards; <paramref name="progress"/> hears of
    /// each finished life.
    /// </summary>
    public LifeTally Run(int firstSeed, int lives, Action? progress = null)
    {
        m_Thread = Environment.CurrentManagedThreadId;
        var logWritten = (Action<LogLevel, string>)OnLog;
        Logger.Written += logWritten;
        var shared = SharedContent.IsOn;
        SharedContent.IsOn = shared || m_Options.ShareContent;
        try
        {
            for (var i = 0; i < lives; i++)
            {
                PlayLife(firstSeed + i);
                progress?.Invoke();
            }
        }
        finally
        {
            Logger.Written -= logWritten;
            // Whoever had sharing on keeps what was read; a run that switched it on lets it go with the run.
            if (!shared)
            {
                SharedContent.IsOn = false;
                SharedContent.Forget();
            }
        }
        return m_Tally;
    }

    void PlayLife(int seed)
    {
        var policy = m_Options.Policy == "first" ? DialogAnswerPolicy.First : DialogAnswerPolicy.Random(seed);
        var age = 0;
        m_Tally.Lives++;
        m_LifePools.Clear();
        m_LifeTrees.Clear();
        try
        {
            using var game = HeadlessGame.Start(seed, policy, m_Options.Language);
            // The simulated advertising service loads its videos on the clock, which no seed replays: a
            // life is offered no video, so an offer ends the same way in every run.
            Advertisement.CreatePlatform = () => new AdSdkPlatform(new SimulatedAdSdk(fill: 0));
            if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
            EventTimeline.Instance.NodeShown += OnNodeShown;
            EventTimeline.Instance.TurnFailed += e => CountException(e, seed, age);
            Dialog.Instance.DeathShown += OnDeath;
            EndOmbrel.StartNewLife();
            AnswerAll(game);
            var players = m_Options.Choices ? BetweenTurnPlayers.For(seed, m_Moves) : new List<BetweenTurnPlayer>();
            var turn = new Stopwatch();
            for (var year = 0; year < m_Options.MaxYears; year++)
            {
                if (UserInfo.Instance.Me is not { IsDead: false } me) break;
                age = me.Age;
                var eventsBefore = m_Tally.Events;
                turn.Restart();
                EventTimeline.Instance.GrowUp();
                turn.Stop();
                m_Tally.TurnMicros.Add(turn.Elapsed.TotalMicroseconds);
                m_Tally.Years++;
                AnswerAll(game);
                foreach (var player in players) player.Act(game, () => AnswerAll(game));
                CountLateYear(me.Age, m_Tally.Events == eventsBefore);
            }
            if (UserInfo.Instance.Me is not { } end) return;
            m_Tally.MaxAge = Math.Max(m_Tally.MaxAge, end.Age);
            if (!end.IsDead) return;
            m_Tally.Dead++;
            m_Tally.AgeSumAtDeath += end.Age;
        }
        catch (Exception e)
        {
            // Escaped the turn's own safety net: the life ends here and the run goes on with the next.
            CountException(e, seed, age);
        }
        finally
        {
            foreach (var pool in m_LifePools) LifeTally.Increment(m_Tally.PoolLives, pool);
            foreach (var tree in m_LifeTrees) LifeTally.Increment(m_Tally.TreeLives, tree);
            m_Tally.DistinctTrees.Add(m_LifeTrees.Count);
        }
    }

    /// <summary>A turn lived at 40 or over, counted by its decade, and as empty when it showed no event node.</summary>
    void CountLateYear(int age, bool empty)
    {
        if (age < 40) return;
        var decade = (Math.Min(age, 100) / 10 * 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
        LifeTally.Increment(m_Tally.LateYears, decade);
        if (empty) LifeTally.Increment(m_Tally.LateEmptyYears, decade);
    }

    /// <summary>Steps frames while a dialog is on screen or waits, so the policy answers all of the year's.</summary>
    static void AnswerAll(HeadlessGame game)
    {
        for (var frame = 0; frame < MaxFramesPerYear; frame++)
        {
            game.Step();
            if (game.Dialogs.Top == null && game.Dialogs.Waiting.Count == 0) return;
        }
    }

    void OnNodeShown(Node node)
    {
        m_Tally.Events++;
        if (node.Tree is not { } tree || tree.Root != node) return;
        LifeTally.Increment(m_Tally.Pools, tree.PoolName);
        LifeTally.Increment(m_Tally.Trees, tree.ToString());
        m_LifePools.Add(tree.PoolName);
        m_LifeTrees.Add(tree.ToString());
    }

    void OnDeath(Person person, string reason)
    {
        if (person.IsMe()) LifeTally.Increment(m_Tally.Deaths, reason);
    }

    void CountException(Exception e, int seed, int age) =>
        m_Tally.CountException("seed " + seed + ", age " + age + ": " + e);

    void OnLog(LogLevel level, string message)
    {
        // Lines of other threads (a service's own, or whatever else shares the process) follow no seed.
        if (level != LogLevel.Error || Environment.CurrentManagedThreadId != m_Thread) return;
        var firstLine = message.Split('\n', 2)[0].TrimEnd();
        m_Tally.CountError(firstLine.Length > 200 ? firstLine[..200] : firstLine);
    }
}
