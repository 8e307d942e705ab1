namespace Ombrel.Tests.Possessions.Luck;

/// <summary>
/// The lottery kiosk's offers and the welfare lottery on the headless game: the year's jackpot, one or ten
/// tickets, the habit fed on every attempt, the purchase counters and the year's one event.
/// </summary>
public sealed class LotteryTests : IDisposable
{
    readonly LuckTestScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    static UserInfo Player => UserInfo.Instance;

    [Fact]
    public void TheScratchCardOfferTellsThePriceAndThinksAgainOrRefusesWithoutMoney()
    {
        var offer = LotteryPanel.ShowScratchCardDialog();
        m_Scope.Dialogs.Next();
        Assert.Equal((DialogKind.Closable, DialogStyle.Activity, AnimType.Scale), (offer.Kind, offer.Style, offer.ShownWith));
        Assert.Equal(("运气", "刮刮卡", "要买刮刮卡试试运气吗？\n每张：10元\n奖金最高500万"), (offer.BandText, offer.Title, offer.Text));
        Assert.Equal(new[] { "买一张", "我再想想" }, offer.OptionTexts);
        Assert.Equal("我再想想", offer.WayOut?.Text);

        // Nine yuan: the notice at once, and the offer stays for a second thought.
        m_Scope.Me.BankAccount.Money = 9;
        offer.Press("买一张");
        Assert.Equal("啊哦", Dialog.Instance.ImmediateDialogs.Single().Title);
        Assert.True(offer.IsOpen);
        Assert.Equal((9L, 0), (Player.Money, Player.LotteryPurchaseNumber));
        offer.Press("我再想想");
        Assert.True(offer.IsClosing);
    }

    [Fact]
    public void TheJackpotIsTheYearsOwnAMultipleOfTenBetweenTwentyAndAHundredMillion()
    {
        var jackpots = new List<int>();
        for (var year = 0; year < 30; year++)
        {
            var first = LotteryPanel.Jackpot();
            var offer = LotteryPanel.ShowLotteryDialog();
            Assert.Equal("奖池：" + first.ToString(System.Globalization.CultureInfo.InvariantCulture) + "元", offer.Rows[2].Text);
            Assert.Equal(first, LotteryPanel.Jackpot());
            Assert.Equal(0, first % 10);
            Assert.InRange(first, 20_000_000, 99_999_999);
            jackpots.Add(first);
            offer.Destroy();
            Player.ThisYear().Reset(m_Scope.Me);
        }
        Assert.True(jackpots.Distinct().Count() > 25);
        // The ends of the year's value: 0 gives twenty million; the last value below 1 stays below a hundred million.
        Utility.RandomSequence.Sqeuence[LotteryPanel.JackpotDraw] = 0f;
        Assert.Equal(20_000_000, LotteryPanel.Jackpot());
        Utility.RandomSequence.Sqeuence[LotteryPanel.JackpotDraw] = 0.99999994f;
        Assert.Equal(99_999_990, LotteryPanel.Jackpot());
    }

    [Fact]
    public void TheLotteryOfferSellsOneOrTenTicketsAgainstTheYearsJackpot()
    {
        var offer = LotteryPanel.ShowLotteryDialog();
        m_Scope.Dialogs.Next();
        Assert.Equal(("运气", "福利彩票", DialogStyle.Activity), (offer.BandText, offer.Title, offer.Style));
        Assert.Equal(new[] { "要买彩票试试运气吗？", "每张：5元" }, offer.Rows.Take(2).Select(r => r.Text));
        Assert.Equal(new[] { "买一张", "给我来十张！" }, offer.OptionTexts);
        offer.Press("给我来十张！");
        Assert.True(offer.IsClosing);
        Assert.Equal((100_000L - 50, 10), (Player.Money, Player.LotteryPurchaseNumber));
    }

    [Theory]
    // money, tickets, bought
    [InlineData(49, 1, true)]
    [InlineData(49, 10, false)]
    [InlineData(50, 10, true)]
    [InlineData(4, 1, false)]
    public void TicketsAreBoughtOnlyWithTheMoneyButEveryAttemptFeedsTheHabit(long money, int tickets, bool bought)
    {
        m_Scope.Me.BankAccount.Money = money;
        LotteryPanel.LotteryNow(tickets, 30_000_000);
        Assert.Equal(5, LuckTestScope.Chance(SickDatabase.GamblingAddiction));
        Assert.Equal(bought ? money - 5 * tickets : money, Player.Money);
        Assert.Equal(bought ? tickets : 0, Player.LotteryPurchaseNumber);
        var told = m_Scope.Dialogs.All().Select(d => d.Title).ToList();
        Assert.Equal(bought, told.Contains("很遗憾"));
        Assert.Equal(!bought, told.Contains("啊哦"));
        // Without the money the year's event chance is left for a game that is played.
        Assert.Equal(!bought, Player.ThisYear().CheckFirstDoSomething(LotteryPanel.EventPool));
    }

    [Theory]
    // A draw times 10000 below the number of tickets wins: ten tickets have ten times one ticket's chance.
    // Each row takes a draw just below or just above that line.
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 1, 2, false)]
    [InlineData(10, 9, 10, true)]
    [InlineData(10, 10, 11, false)]
    public void ATicketWinsTheJackpotOnceInTenThousand(int tickets, int from, int below, bool won)
    {
        // The habit's roll comes first, then the draw of the tickets.
        MT19937.Seed(LuckTestScope.SeedWhoseDraws(_ => true, d => d * 10000 >= from && d * 10000 < below));
        LotteryPanel.LotteryNow(tickets, 30_000_000);
        Assert.Equal(won, Player.LotteryFirstPrize);
        Assert.Equal(100_000 - 5L * tickets + (won ? 30_000_000 : 0), Player.Money);
        var result = m_Scope.Dialogs.All().First(d => d.Title is "恭喜你" or "很遗憾");
        Assert.Equal(won ? "你中了头等奖！" : "你没有中奖，下次再来哟！", result.Text);
    }

    [Fact]
    public void BuyingTicketsGoesBackToTheMainScreenAndTheYearsFirstGameMayBringTheEvent()
    {
        m_Scope.WritePool(LotteryPanel.EventPool, "彩票站");
        MT19937.Seed(LuckTestScope.SeedWhoseDraws(_ => true, d => d > 0.01, d => d < LotteryPanel.EventChance));
        LotteryPanel.LotteryNow(1, 30_000_000);
        Assert.Contains("彩票站", m_Scope.Titles);
        var draws = MT19937.Count;
        LotteryPanel.LotteryNow(1, 30_000_000);
        // The habit's roll and the ticket's draw; no coin for the event.
        Assert.Equal(2UL, MT19937.Count - draws);
        Assert.Equal(10, LuckTestScope.Chance(SickDatabase.GamblingAddiction));
        Assert.Equal(2, Player.LotteryPurchaseNumber);
    }
}
