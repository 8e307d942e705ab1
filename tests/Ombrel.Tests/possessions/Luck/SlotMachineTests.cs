/*
 * Plays a slot machine in two ways and reads the outcome from the player's money, the gambling
 * habit's chance and the dialogs. Payout tests go through Spun, which pays for a spin and then
 * reports symbols with ShowResult, so the result is chosen and no time passes. Timeline tests call
 * Step frame by frame, directly or through Run, and let the reels land where they will. Either way
 * a spin has to be accepted by Spin first, and it ends when the third reel has a symbol. The
 * balance lives in the shared UserInfo.Instance, so the expected amounts build on the money the
 * scope sets up.
 */
namespace Ombrel.Tests.Possessions.Luck;

/// <summary>
/// The slot machine as plain state on the headless game: the bet list fitted to the money, refused spins,
/// the reels' timeline frame by frame, the result and its payout, the habit after every finished spin, the
/// refused close, and a spin ended at once when its screen goes.
/// </summary>
public sealed class SlotMachineTests : IDisposable
{
    /// <summary>
    /// Thirty steps make one second, so frame 60 is the two-second mark and frame 120 the
    /// four-second mark in the timeline checks.
    /// </summary>
    const float Frame = 1f / 30f;

    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts from 1,000; a test that
    /// needs more adds it before spinning.
    /// </summary>
    readonly LuckTestScope m_Scope = new(money: 1_000);

    public void Dispose() => m_Scope.Dispose();

    static UserInfo Player => UserInfo.Instance;

    [Theory]
    [InlineData(0L, 100L)]
    [InlineData(-5_000L, 100L)]
    [InlineData(5_500L, 500L)]
    [InlineData(1_000_000L, 100_000L)]
    [InlineData(1_000_000_000_000L, 100_000_000L)]
    [InlineData(100_000_000_001L, 100_000_000L)]
    [InlineData(long.MaxValue, 100_000_000L)]
    // A tenth of 7,500 is 750, as far from 500 as from 1,000: the lower wins.
    [InlineData(7_500L, 500L)]
    public void TheBetListStartsAtTheLadderAmountNearestATenthOfTheMoney(long money, long first)
    {
        var bets = SlotMachine.RefeshDropDownValue(money);
        var start = SlotMachine.BetLadder.ToList().IndexOf(first);
        // Take gives fewer than five bets near the top of the ladder: at 100,000,000, the highest
        // amount, the expected list is that one bet.
        Assert.Equal(SlotMachine.BetLadder.Skip(start).Take(5), bets);
    }

    /// <summary>
    /// A tenth of 5,500 is 550, nearest to 500, so the five captions run from ¥500 up the ladder.
    /// </summary>
    [Fact]
    public void TheListWritesEachBetWithItsSignAndGroups() =>
        Assert.Equal(new[] { "¥500", "¥1,000", "¥5,000", "¥10,000", "¥50,000" }, SlotMachine.RefeshDropDownValue(5_500).Select(SlotMachine.BetCaption));

    /// <summary>A spin paid and its reels stopped on these symbols.</summary>
    static SlotMachine Spun(string bet, params string[] symbols)
    {
        var machine = new SlotMachine();
        machine.OnShown();
        // The bet must be within the player's money, or the helper itself fails here before any
        // symbol is reported.
        Assert.True(machine.Spin(bet));
        // Symbols go to the reels from index 0; passing fewer than three leaves the machine
        // running, for tests that report the rest themselves.
        for (var i = 0; i < symbols.Length; i++) machine.ShowResult(i, symbols[i]);
        return machine;
    }

    [Fact]
    public void ThreeSevensOnAThousandPayTwoHundredAndFiftyThousand()
    {
        var machine = Spun("¥1,000", "Seven", "Seven", "Seven");
        // The stake takes the whole 1,000, so the balance is the payout alone: 250 x 1,000.
        Assert.Equal(250_000, Player.Money);
        Assert.Equal("250倍，共计¥250,000", machine.TipText);
        Assert.Equal(SlotMachineState.Stop, machine.State);
        Assert.Equal(1, LuckTestScope.Chance(SickDatabase.GamblingAddiction));
    }

    [Theory]
    [InlineData("Banana", 2)]
    [InlineData("Cherry", 10)]
    [InlineData("Watermelon", 50)]
    [InlineData("Seven", 250)]
    public void ThreeEqualSymbolsPayTheBetTimesTheirMultiplier(string symbol, int multiplier)
    {
        // Exactly one bet's worth, so that after the stake only the winnings remain, for example 2
        // x 100 = 200 for bananas.
        m_Scope.Me.BankAccount.Money = 100;
        var machine = Spun("¥100", symbol, symbol, symbol);
        Assert.Equal(100L * multiplier, Player.Money);
        Assert.StartsWith(multiplier + "倍", machine.TipText);
    }

    [Fact]
    public void TwoEqualSymbolsPayNothingAndWriteNoTipButTheHabitGrows()
    {
        var machine = Spun("¥1,000", "Seven", "Seven", "Cherry");
        Assert.Equal((0L, ""), (Player.Money, machine.TipText));
        Assert.Equal(SlotMachineState.Stop, machine.State);
        Assert.Equal(1, LuckTestScope.Chance(SickDatabase.GamblingAddiction));
        // Every finished spin adds one, won or lost.
        Player.UpdateMoney(100);
        machine.Spin("¥100");
        // The reels report out of order here, since the result depends on all three being in and
        // not on which comes last.
        foreach (var i in new[] { 2, 0, 1 }) machine.ShowResult(i, "Banana");
        Assert.Equal(200L, Player.Money);
        Assert.Equal(2, LuckTestScope.Chance(SickDatabase.GamblingAddiction));
    }

    [Fact]
    public void TheResultWaitsForAllThreeReelsAndTakesTheLastWordOfEach()
    {
        var machine = Spun("¥1,000", "Seven", "Seven");
        Assert.Equal(SlotMachineState.Running, machine.State);
        // A name that is no symbol is not recorded; a reel that reports again replaces its symbol.
        machine.ShowResult(2, "Lemon");
        machine.ShowResult(1, "Banana");
        Assert.Equal(SlotMachineState.Running, machine.State);
        // Reel 1 has to be put back to Seven before reel 2 reports, because the third recorded
        // symbol ends the spin and fixes the payout.
        machine.ShowResult(1, "Seven");
        machine.ShowResult(2, "Seven");
        Assert.Equal(250_000, Player.Money);
    }

    [Theory]
    [InlineData("¥1,000x", "抱歉", "下注出错，请重新下注")]
    [InlineData(null, "抱歉", "下注出错，请重新下注")]
    [InlineData("¥-1,000", "抱歉", "下注出错，请重新下注")]
    [InlineData("¥5,000", "啊哦", "你所拥有的钱不足以支付费用")]
    public void ARefusedSpinPaysNothingAndFeedsNoHabit(string? bet, string title, string text)
    {
        // Fresh analytics, so that a count of zero below belongs to this refused spin alone.
        Player.AnalyticsData = new AnalyticsData();
        var machine = new SlotMachine();
        Assert.False(machine.Spin(bet));
        var notice = m_Scope.Dialogs.All().Single();
        Assert.Equal((title, text), (notice.Title, notice.Text));
        Assert.Equal((1_000L, SlotMachineState.Stop, 0), (Player.Money, machine.State, LuckTestScope.Chance(SickDatabase.GamblingAddiction)));
        Assert.Equal(0, Player.AnalyticsData.GetCount("Gambling"));
    }

    [Fact]
    public void OnlyAStoppedMachineSpinsAndItCannotBeLeftWhileItRuns()
    {
        Player.AnalyticsData = new AnalyticsData();
        // Brings the money to 2,000, so after the first stake a second one is still affordable and
        // its refusal can only come from the running state.
        Player.UpdateMoney(1_000);
        var machine = new SlotMachine();
        Assert.True(machine.Spin("¥1,000"));
        Assert.Equal((1_000L, SlotMachineState.Running, 1), (Player.Money, machine.State, Player.AnalyticsData.GetCount("Gambling")));
        Assert.False(machine.Spin("¥1,000"));
        Assert.Equal(1_000L, Player.Money);

        Assert.False(machine.CloseSlotMachine());
        var notice = m_Scope.Dialogs.Next();
        Assert.Equal(("抱歉", "游戏机正在运行，无法退出"), (notice.Title, notice.Text));
        Run(machine);
        Assert.True(machine.CloseSlotMachine());
    }

    /// <summary>Steps the machine at 30 frames a second until it is idle (or a minute has passed); returns the frames.</summary>
    static int Run(SlotMachine machine)
    {
        var frames = 0;
        // The limit of 1,800 frames keeps a machine that never stops from hanging the test.
        while (machine.State != SlotMachineState.Stop && frames < 30 * 60)
        {
            machine.Step(Frame);
            frames++;
        }
        return frames;
    }

    [Fact]
    public void TheReelsSpeedUpForTwoSecondsRunUntilFourThenStopOneAfterAnotherOnASymbol()
    {
        var machine = new SlotMachine();
        machine.OnShown();
        machine.Spin("¥100");
        var speeds = new List<float>();
        var stoppedAt = new Dictionary<int, int>();
        for (var frame = 1; machine.State != SlotMachineState.Stop && frame < 30 * 60; frame++)
        {
            machine.Step(Frame);
            speeds.Add(machine.SlotScrolls[0].Speed);
            // TryAdd keeps the first frame at which a reel had a result; later frames do not
            // overwrite it.
            foreach (var reel in machine.SlotsResult.Keys) stoppedAt.TryAdd(reel, frame);
            if (machine.State == SlotMachineState.Stop)
                for (var i = 0; i < 3; i++) stoppedAt.TryAdd(i, frame);
        }
        // Eased up over the first two seconds, full speed from then until the fourth.
        Assert.True(speeds[0] > 0 && speeds[0] < 0.1f, speeds[0].ToString());
        // Compares 59 neighbouring pairs, which covers the speeds after frames 1 to 60, and each
        // must be strictly higher than the last.
        Assert.True(speeds.Take(59).Zip(speeds.Skip(1).Take(59)).All(p => p.Second > p.First));
        // Index 61 is the speed after frame 62, just past two seconds; index 118 is after frame
        // 119, one frame short of four.
        Assert.Equal(SlotMachine.MaxSpeed, speeds[61]);
        Assert.Equal(SlotMachine.MaxSpeed, speeds[118]);
        // The reels report from the left, each at least a second after the one before it.
        Assert.Equal(3, stoppedAt.Count);
        // The first stop must come after frame 120, and the check asks for gaps of at least 15
        // frames, half a second, between reels.
        Assert.True(stoppedAt[0] > 120 && stoppedAt[1] >= stoppedAt[0] + 15 && stoppedAt[2] >= stoppedAt[1] + 15, string.Join(",", stoppedAt));
        // Each stopped with a symbol on the centre line, and the result is the three of them.
        for (var i = 0; i < 3; i++)
        {
            var reel = machine.SlotScrolls[i];
            // Position 0 is the centre line; Single fails if no symbol, or more than one, lies
            // within the snap distance.
            var onLine = Enumerable.Range(0, reel.TotalCount).Single(k => Math.Abs(reel.PositionOf(k)) <= SlotScroll.SnapDistance);
            Assert.Equal(reel.Symbols[onLine], machine.SlotsResult[i]);
            Assert.Equal(0f, reel.Speed);
            // The symbols still stand a spacing apart on their loop.
            var places = Enumerable.Range(0, reel.TotalCount).Select(k => reel.PositionOf(k)).OrderBy(p => p).ToList();
            Assert.All(places.Zip(places.Skip(1)), p => Assert.Equal(SlotScroll.Spacing, p.Second - p.First, 2));
        }
    }

    [Fact]
    public void ASpinEndedAtOnceStopsEveryReelOnTheSymbolNearestItsLineAndPaysAsAnyOther()
    {
        Player.UpdateMoney(1_000_000);
        var machine = new SlotMachine();
        machine.OnShown();
        machine.Spin("¥1,000");
        for (var frame = 0; frame < 30 * 5; frame++) machine.Step(Frame);
        Assert.Equal(SlotMachineState.SlowDown, machine.State);
        // Taken before Settle, which fills in the missing reels; below three proves that a reel
        // was still turning.
        var before = machine.SlotsResult.Count;

        machine.Settle();
        Assert.Equal(SlotMachineState.Stop, machine.State);
        Assert.Equal(3, machine.SlotsResult.Count);
        Assert.True(before < 3);
        var symbols = machine.SlotsResult.Values.Distinct().ToList();
        // The landing is not chosen here, so the expected payout is worked out from the symbols:
        // three alike pay the multiplier, anything else nothing.
        var won = symbols.Count == 1 ? 1_000L * SlotMachine.Multipliers[symbols[0]] : 0;
        Assert.Equal(1_001_000 - 1_000 + won, Player.Money);
        Assert.Equal(1, LuckTestScope.Chance(SickDatabase.GamblingAddiction));
        foreach (var reel in machine.SlotScrolls)
            Assert.Contains(Enumerable.Range(0, reel.TotalCount), k => reel.PositionOf(k) == 0f);
        // An idle machine is left alone.
        machine.Settle();
        // A chance still at 1 shows that the second call did not finish the same spin again.
        Assert.Equal(1, LuckTestScope.Chance(SickDatabase.GamblingAddiction));
    }

    [Fact]
    public void OverManySpinsTheReelsLandOnEachSymbolByItsShare()
    {
        // Covers all 300 stakes of 100, 30,000 in total, even if no spin wins, so none is refused
        // for lack of money.
        Player.UpdateMoney(10_000_000);
        var machine = new SlotMachine();
        machine.OnShown();
        var landed = new Dictionary<Slot, int>();
        const int spins = 300;
        for (var spin = 0; spin < spins; spin++)
        {
            machine.Spin("¥100");
            Run(machine);
            foreach (var symbol in machine.SlotsResult.Values) landed[symbol] = landed.GetValueOrDefault(symbol) + 1;
        }
        // A symbol's expected share is its number of places on the strip over the strip's length.
        // With 900 landings, a share of 0.2 means 180 expected and 108 to 252 accepted; a symbol
        // that never lands counts as zero and fails.
        var share = SlotMachine.ReelSymbols.GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count() / (double)SlotMachine.ReelSymbols.Count);
        foreach (var (symbol, expected) in share)
            Assert.InRange(landed.GetValueOrDefault(symbol) / (3.0 * spins), expected * 0.6, expected * 1.4);
    }
}
