/*
 * Checks that a game run without a window can be repeated from its seed and that an answer policy
 * can play its dialogs. Each test starts a HeadlessGame with an optional seed and policy, queues
 * dialogs through the static Dialog.Instance or draws from the random sources, and steps frames.
 * DrawALife and Choice supply the draws and the three-option dialog that several tests share. The
 * save scope surrounds each test and also captures the log.
 */
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Headless;

public sealed class HeadlessGameTests : IDisposable
{
    readonly SaveTestScope m_Save = new();

    public void Dispose() => m_Save.Dispose();

    /// <summary>1,000 draws of each source, with the yearly re-seed half-way.</summary>
    static (double[] Mt, int[] Picks, int[] Engine, float[] Year) DrawALife(int? seed)
    {
        using var game = HeadlessGame.Start(seed);
        var mt = new double[1000];
        var picks = new int[1000];
        var engine = new int[1000];
        for (int i = 0; i < 1000; i++)
        {
            // The re-seed comes before this pass's draws, so 500 draws of each source lie on
            // either side of it.
            if (i == 500) Utility.RandomSequence.Random();
            mt[i] = MT19937.Real2();
            picks[i] = Utility.Random.GetRandom();
            engine[i] = EngineRandom.Range(0, int.MaxValue);
        }
        // The yearly sequence is static and drawn anew by the next run; the copy keeps this run's
        // values for the comparison.
        return (mt, picks, engine, Utility.RandomSequence.Sqeuence.ToArray());
    }

    [Fact]
    public void OneSeedGivesTheSameDrawsOfEverySourceAcrossTheYearlyReseed()
    {
        var first = DrawALife(7);
        var second = DrawALife(7);
        Assert.Equal(first.Mt, second.Mt);
        Assert.Equal(first.Picks, second.Picks);
        Assert.Equal(first.Engine, second.Engine);
        Assert.Equal(first.Year, second.Year);

        // A different seed must change each source; without this, a source that ignored its seed
        // and returned constants would pass.
        var other = DrawALife(8);
        Assert.NotEqual(first.Mt, other.Mt);
        Assert.NotEqual(first.Picks, other.Picks);
        Assert.NotEqual(first.Engine, other.Engine);
    }

    [Fact]
    public void WithoutASeedTheYearlyReseedReadsTheClock()
    {
        using var game = HeadlessGame.Start();
        Assert.Null(game.Seed);
        // A fixed clock makes the unseeded path repeatable. Random() seeds from it and fills the
        // sequence, so the next draw comes right after Length draws. Seeding by hand with the same
        // number and skipping Length draws must land on the same value.
        MT19937.ClockTicks = () => 5489;
        Utility.RandomSequence.Random();
        var afterClock = MT19937.Real2();
        MT19937.Seed(5489UL);
        for (int i = 0; i < Utility.RandomSequence.Length; i++) MT19937.Real2();
        Assert.Equal(MT19937.Real2(), afterClock);
    }

    [Fact]
    public void TheStartLogsTheSeed()
    {
        // The bodies are empty because starting the game is enough to write the line.
        using (HeadlessGame.Start(7)) { }
        using (HeadlessGame.Start()) { }
        Assert.Contains(m_Save.Log.All, l => l == "Life seed: 7");
        Assert.Contains(m_Save.Log.All, l => l == "Life seed: none, drawn from the clock");
    }

    /// <summary>
    /// Each option adds its own text to the caller's list, so the list shows what was pressed and
    /// in which order.
    /// </summary>
    static DialogData Choice(List<string> pressed, bool secondGreyed = false)
    {
        var dialog = DialogData.Closable().WithTitle("选择");
        foreach (var text in new[] { "甲", "乙", "丙" })
            dialog.AddOption(text, () => pressed.Add(text));
        dialog.Options[1].Interactable = !secondGreyed;
        return dialog;
    }

    /// <summary>
    /// Option numbers count from zero, so Option(2) presses the third, 丙. A number past the end or
    /// a greyed option falls back to the first, 甲.
    /// </summary>
    public static TheoryData<string, DialogAnswerPolicy, bool, string> Policies => new()
    {
        { "first", DialogAnswerPolicy.First, false, "甲" },
        { "option 2", DialogAnswerPolicy.Option(2), false, "丙" },
        { "an option it lacks", DialogAnswerPolicy.Option(5), false, "甲" },
        { "a greyed option", DialogAnswerPolicy.Option(1), true, "甲" },
    };

    [Theory]
    [MemberData(nameof(Policies))]
    public void ThePolicyPressesAPressableOption(string because, DialogAnswerPolicy policy, bool secondGreyed, string expected)
    {
        using var game = HeadlessGame.Start(7, policy);
        var pressed = new List<string>();
        Dialog.Instance.AddLast(Choice(pressed, secondGreyed), AnimType.Scale);
        game.Step(3);
        Assert.Equal(new[] { expected }, pressed);
        Assert.Empty(game.Dialogs.Open);
        // The text only labels the case in the test results; the discard marks the parameter as
        // used.
        _ = because;
    }

    [Fact]
    public void ARandomPolicyAnswersTheSameWayForTheSameSeedAndLeavesTheGameDrawsAlone()
    {
        List<string> Answers(int policySeed)
        {
            // The game's seed stays 7 in each run and only the policy's seed changes, so different
            // answers can come only from the policy.
            using var game = HeadlessGame.Start(7, DialogAnswerPolicy.Random(policySeed));
            var pressed = new List<string>();
            for (int i = 0; i < 20; i++) Dialog.Instance.AddLast(Choice(pressed), AnimType.Scale);
            game.Step(80);
            // One draw after all the answers becomes entry 21. It shows whether answering moved
            // the game's own generator; the "R" format keeps the number exact as text.
            pressed.Add(MT19937.Real2().ToString("R", System.Globalization.CultureInfo.InvariantCulture));
            return pressed;
        }

        var first = Answers(1);
        Assert.Equal(first, Answers(1));
        Assert.Equal(21, first.Count);
        // At least two different options must appear, or a policy stuck on one option would pass
        // as random.
        Assert.True(first.Take(20).Distinct().Count() > 1);
        var other = Answers(2);
        Assert.NotEqual(first.Take(20), other.Take(20));
        Assert.Equal(first[20], other[20]);   // answering drew nothing from the game's sources
    }

    /// <summary>
    /// The tap dialog can be closed without an option, so the policy closes it and the queue moves
    /// on. The fixed one offers neither an option nor a way to close, so it stays open.
    /// </summary>
    [Fact]
    public void DialogsWithoutOptionsCloseAsThePlayerWouldAndAFixedOneWaits()
    {
        using var game = HeadlessGame.Start(policy: DialogAnswerPolicy.First);
        var tap = DialogData.TapToClose().WithTitle("轻触");
        var fixedOne = DialogData.Fixed().WithTitle("等待");
        Dialog.Instance.AddLast(tap, AnimType.Scale);
        Dialog.Instance.AddLast(fixedOne, AnimType.Scale);
        game.Step(5);
        Assert.True(tap.IsDestroyed);
        Assert.True(fixedOne.IsOpen);
    }

    [Fact]
    public void ATimerRowRunsOutInTheQueuesFrameWithoutAWindow()
    {
        using var game = HeadlessGame.Start();
        var timeUps = 0;
        var timer = new DialogRow(DialogRowKind.Timer) { Seconds = 1f, OnTimeUp = () => timeUps++ };
        var dialog = DialogData.Fixed().WithTitle("倒计时").AddRow(timer);
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        Assert.Same(dialog, game.Dialogs.Next());
        game.StepSeconds(0.5);
        // Time passes in whole frames, so about half a second is left, within a tenth.
        Assert.InRange(timer.Seconds, 0.4f, 0.6f);
        Assert.Equal(0, timeUps);
        // This takes the total to about 1.5 seconds, well past the timer's one. The remaining time
        // must stop at exactly 0, and OnTimeUp must run once, not again in each later frame.
        game.StepSeconds(1);
        Assert.Equal(0f, timer.Seconds);
        Assert.True(timer.TimeIsUp);
        Assert.Equal(1, timeUps);
    }
}
