using Microsoft.Xna.Framework;

namespace Ombrel.Tests.Possessions.Luck;

/// <summary>
/// The scratch card on the headless game: the prize table over every draw, the scratch layer's buffer
/// (strokes, edges, the centre's share at the release), buying and paying once, the grand prize's report,
/// and what leaving the screen does.
/// </summary>
public sealed class ScratchCardTests : IDisposable
{
    readonly LuckTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    static UserInfo Player => UserInfo.Instance;

    [Theory]
    [InlineData(0, "特等奖", 5000000)]
    [InlineData(1, "一等奖", 100000)]
    [InlineData(10, "一等奖", 100000)]
    [InlineData(11, "二等奖", 10000)]
    [InlineData(110, "二等奖", 10000)]
    [InlineData(111, "三等奖", 1000)]
    [InlineData(1110, "三等奖", 1000)]
    [InlineData(1111, "四等奖", 100)]
    [InlineData(11110, "四等奖", 100)]
    [InlineData(11111, "安慰奖", 10)]
    [InlineData(51110, "安慰奖", 10)]
    [InlineData(51111, "谢谢参与", 0)]
    [InlineData(199999, "谢谢参与", 0)]
    public void EachDrawGivesTheTierWhoseRunningWeightFirstExceedsIt(int d, string text, int money)
    {
        Assert.Equal(new RewardDetail(text, money), new ScratchPrizes().Prize(d));
        Assert.Equal(d == 0, ScratchPrizes.IsGrandPrize(d));
    }

    [Fact]
    public void OverTheWholeDrawRangeEachTierTakesItsWeightAndTheRestWinNothing()
    {
        var prizes = new ScratchPrizes();
        var counts = Enumerable.Range(0, ScratchPrizes.Draws).GroupBy(d => prizes.Prize(d).Text).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(new Dictionary<string, int>
        {
            ["特等奖"] = 1, ["一等奖"] = 10, ["二等奖"] = 100, ["三等奖"] = 1000, ["四等奖"] = 10000, ["安慰奖"] = 40000,
            ["谢谢参与"] = 200000 - 51111,
        }, counts);
        // What a card returns on average, against its price of 10.
        var paid = Enumerable.Range(0, ScratchPrizes.Draws).Sum(d => (long)prizes.Prize(d).Money);
        Assert.Equal(5000000 + 1000000 + 1000000 + 1000000 + 1000000 + 400000, paid);
    }

    /// <summary>A layer whose centre is 100 x 50 pixels, with that many of its columns rubbed off.</summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(60, false)]
    [InlineData(61, true)]
    [InlineData(100, true)]
    public void TheCardIsScratchedWhenMoreThanThreeFifthsOfItsCentreIsClearAtTheRelease(int columns, bool finished)
    {
        var layer = new EraserTexture(200, 100);
        var runs = 0;
        layer.ResetImage(() => runs++);
        layer.RubOff(50, 25, columns, 50);
        Assert.Equal(columns / 100.0, layer.ClearShareOfCentre(), 9);
        // Nothing is checked while the pointer is down; the release is when.
        layer.PointerDown();
        Assert.Equal(0, runs);
        Assert.Equal(finished, layer.PointerUp());
        Assert.Equal(finished ? 1 : 0, runs);
        // A card pays once: a later release finds nothing to run.
        layer.PointerDown();
        Assert.False(layer.PointerUp());
        Assert.Equal(finished ? 1 : 0, runs);
    }

    [Fact]
    public void RubbingEverythingButTheCentreNeverFinishesTheCard()
    {
        var layer = new EraserTexture(200, 100);
        var runs = 0;
        layer.ResetImage(() => runs++);
        layer.RubOff(0, 0, 200, 25);
        layer.RubOff(0, 75, 200, 25);
        layer.RubOff(0, 0, 50, 100);
        layer.RubOff(150, 0, 50, 100);
        layer.PointerDown();
        Assert.False(layer.PointerUp());
        Assert.Equal(0.0, layer.ClearShareOfCentre());
        Assert.Equal(0, runs);
    }

    /// <summary>The pixels of the layer that are clear.</summary>
    static List<(int X, int Y)> Clear(EraserTexture layer) =>
        (from y in Enumerable.Range(0, layer.Height) from x in Enumerable.Range(0, layer.Width) where layer.AlphaAt(x, y) < 0.1f select (x, y)).ToList();

    [Fact]
    public void ASlowStrokeRubsOneSquareUnderTheFingerAtEachStep()
    {
        var layer = new EraserTexture(200, 100);
        layer.PointerDown();
        // The centre is (100, 50); a square of 30 centred there covers 85..114 by 35..64.
        layer.Move(Vector2.Zero);
        var first = Clear(layer);
        Assert.Equal(30 * 30, first.Count);
        Assert.Equal((85, 35, 114, 64), (first.Min(p => p.X), first.Min(p => p.Y), first.Max(p => p.X), first.Max(p => p.Y)));
        // Steps of 5 pixels or less rub the square where the finger is, nothing between.
        layer.Move(new Vector2(5, 0));
        Assert.Equal(30 * 35, Clear(layer).Count);
    }

    [Fact]
    public void AFastStrokeIsFilledInSoItLeavesNoGap()
    {
        var layer = new EraserTexture(400, 200);
        layer.PointerDown();
        layer.Move(new Vector2(-150, 0));
        // One frame later the finger is 300 pixels on: the whole way between is rubbed, a band 30 high.
        layer.Move(new Vector2(150, 0));
        var clear = Clear(layer);
        Assert.Equal(330 * 30, clear.Count);
        Assert.All(Enumerable.Range(35, 330), x => Assert.Contains((x, 100), clear));
    }

    [Fact]
    public void ANewStrokeStartsWhereTheFingerIsAndIsNotJoinedToTheLastOne()
    {
        var layer = new EraserTexture(400, 200);
        layer.PointerDown();
        layer.Move(new Vector2(-150, -60));
        layer.PointerUp();
        layer.PointerDown();
        layer.Move(new Vector2(150, 60));
        Assert.Equal(2 * 30 * 30, Clear(layer).Count);
    }

    [Theory]
    // Along the left, top, right and bottom edges: the half of each square that lies on the card is rubbed.
    [InlineData(-200, 0, 15 * 30)]
    [InlineData(0, -100, 30 * 15)]
    [InlineData(200, 0, 15 * 30)]
    [InlineData(0, 100, 30 * 15)]
    // Beyond the card entirely: nothing.
    [InlineData(-300, 0, 0)]
    public void ASquareOverAnEdgeRubsWhatLiesOnTheCard(float x, float y, int pixels)
    {
        var layer = new EraserTexture(400, 200);
        layer.PointerDown();
        layer.Move(new Vector2(x, y));
        Assert.Equal(pixels, Clear(layer).Count);
    }

    [Fact]
    public void MovesWithoutThePointerDownRubNothing()
    {
        var layer = new EraserTexture(200, 100);
        layer.Move(Vector2.Zero);
        Assert.Empty(Clear(layer));
        Assert.False(layer.PointerUp());
    }

    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(9, false, 9)]
    [InlineData(0, false, 0)]
    public void ACardCostsTenAndIsRefusedBelow(long money, bool bought, long left)
    {
        m_Scope.Me.BankAccount.Money = money;
        var card = new ScratchCard();
        Assert.Equal(bought, card.Again());
        Assert.Equal(left, Player.Money);
        Assert.Equal(bought ? 1 : 0, Player.LotteryPurchaseNumber);
        Assert.Equal(bought, card.Prize.HasValue);
        if (!bought) Assert.Equal(("啊哦", "你所拥有的钱不足以支付费用"), (m_Scope.Dialogs.Next().Title, m_Scope.Dialogs.All()[0].Text));
    }

    /// <summary>A draw of the uniform picks that gives this prize first.</summary>
    static int SeedForPrize(Func<RewardDetail, bool> wanted)
    {
        var prizes = new ScratchPrizes();
        for (var seed = 1; ; seed++)
            if (wanted(prizes.Prize(new Random(seed).Next(ScratchPrizes.Draws)))) return seed;
    }

    [Fact]
    public void AScratchedCardPaysItsPrizeOnceAndOffersAnother()
    {
        Utility.Random.SetSeed(SeedForPrize(p => p.Money == 1000));
        var card = new ScratchCard();
        card.Again();
        Assert.Equal(("三等奖", false, false), (card.Prize!.Value.Text, card.AgainShown, card.TipShown));
        Assert.Equal(100_000 - 10, Player.Money);

        card.Layer.RubOff(0, 0, card.Layer.Width, card.Layer.Height);
        card.Layer.PointerDown();
        Assert.True(card.Layer.PointerUp());
        Assert.Equal(100_000 - 10 + 1000, Player.Money);
        Assert.Equal((true, true, "恭喜获得¥1,000"), (card.AgainShown, card.TipShown, card.TipText));
        Assert.Equal("我刮到了¥1,000", m_Scope.LifeLog[^1]);

        // Released again over the same card: nothing more.
        card.Layer.PointerDown();
        card.Layer.PointerUp();
        Assert.Equal(100_000 - 10 + 1000, Player.Money);

        // Another card covers the layer again and hides the notice and the button.
        card.Again();
        Assert.Equal((false, false, 1.0f), (card.AgainShown, card.TipShown, card.Layer.AlphaAt(0, 0)));
        Assert.Equal(2, Player.LotteryPurchaseNumber);
    }

    [Fact]
    public void ACardThatWinsNothingOnlyOffersAnother()
    {
        Utility.Random.SetSeed(SeedForPrize(p => p.Money == 0));
        var card = new ScratchCard();
        card.Again();
        card.ScratchFinish();
        Assert.Equal(("谢谢参与", true, false), (card.Prize!.Value.Text, card.AgainShown, card.TipShown));
        Assert.Equal(100_000 - 10, Player.Money);
        Assert.DoesNotContain(m_Scope.LifeLog, l => l.StartsWith("我刮到了"));
    }

    [Fact]
    public void TheGrandPrizeIsReportedToTheGameServerAtPurchase()
    {
        using var server = new LoopbackHttpServer();
        Server.Domain = server.BaseAddress;
        try
        {
            Utility.Random.SetSeed(SeedForPrize(p => p.Money == 5000000));
            var card = new ScratchCard();
            card.Again();
            Assert.Equal("特等奖", card.Prize!.Value.Text);
            // Reported before the card is scratched, with the player's name and age.
            Assert.True(server.WaitForRequests(1));
            Assert.Equal("/lottery", server.Requests[0].Path);
            Assert.Equal(new Dictionary<string, string>
            {
                ["playerName"] = m_Scope.Me.Name, ["age"] = "30", ["guid"] = PlayerGuid.Instance.PlayerId.ToString(),
            }, server.Requests[0].Form);
            Assert.Equal(100_000 - 10, Player.Money);
        }
        finally { Server.Domain = null!; }
    }

    [Fact]
    public void AReportThatFailsIsLoggedAndTheCardGoesOn()
    {
        Server.Domain = "http://127.0.0.1:" + LoopbackHttpServer.FreePort();
        try
        {
            Utility.Random.SetSeed(SeedForPrize(p => p.Money == 5000000));
            var card = new ScratchCard();
            card.Again();
            Assert.True(ServiceTestScope.PumpUntil(() => m_Scope.Assets.Lines.Any(l => l.Text.StartsWith("The grand prize could not be reported"))));
            card.ScratchFinish();
            Assert.Equal(100_000 - 10 + 5_000_000, Player.Money);
        }
        finally { Server.Domain = null!; }
    }

    [Fact]
    public void TheTicketNumberIsTheSameForAPlayerAndShowsNothingOfTheIdentity()
    {
        var id = Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e");
        var number = ScratchCard.TicketNumber(id);
        Assert.Matches("^[0-9]{12}$", number);
        Assert.Equal(number, ScratchCard.TicketNumber(id));
        Assert.NotEqual(number, ScratchCard.TicketNumber(Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950f")));
        var hex = id.ToString("N");
        Assert.DoesNotContain(Enumerable.Range(0, hex.Length - 5).Select(i => hex.Substring(i, 6)), number.Contains);
    }

    [Fact]
    public void LeavingTheScreenFeedsTheHabitAndTakesTheYearsEventChanceOnce()
    {
        m_Scope.WritePool(LotteryPanel.EventPool, "彩票站");
        // A first leave whose coin shows the event, then two more in the year: the habit grows each time.
        MT19937.Seed(LuckTestScope.SeedWhoseDraws(_ => true, d => d < LotteryPanel.EventChance));
        LotteryPanel.AfterScratching();
        Assert.Equal(5, LuckTestScope.Chance(SickDatabase.GamblingAddiction));
        Assert.Single(m_Scope.Titles, t => t == "彩票站");
        var draws = MT19937.Count;
        LotteryPanel.AfterScratching();
        LotteryPanel.AfterScratching();
        // Only the habit's rolls: the year's chance of the event is spent.
        Assert.Equal(2UL, MT19937.Count - draws);
        Assert.Equal(15, LuckTestScope.Chance(SickDatabase.GamblingAddiction));

        // A new year whose first coin fails spends the chance all the same.
        Player.ThisYear().Reset(m_Scope.Me);
        m_Scope.Dialogs.CloseAll();
        MT19937.Seed(LuckTestScope.SeedWhoseDraws(_ => true, d => d >= LotteryPanel.EventChance));
        LotteryPanel.AfterScratching();
        Assert.False(Player.ThisYear().CheckFirstDoSomething(LotteryPanel.EventPool));
        Assert.Single(m_Scope.Titles, t => t == "彩票站");
    }
}
