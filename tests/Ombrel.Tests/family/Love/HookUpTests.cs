/*
 * Checks the hook-up rules of LovePanel, from the chance and the menu entry through to the dialogs
 * and the changes a night makes to the player. Each test that needs a player or global settings
 * opens its own LifeTestScope, sets the player's traits there, and then calls the panel. Where
 * luck decides, Draws.Next seeds the shared generator so that the coming draws pass the given
 * tests, and the call under test must come straight after it. Results are read from the dialog
 * queue, the log, and the counters on UserInfo and the player.
 */
namespace Ombrel.Tests.Family.Love;

/// <summary>Hook-ups: where the entry shows, the chance, the room, the satisfaction and what a night leaves.</summary>
public sealed class HookUpTests
{
    /// <summary>
    /// The looks come in pairs on each side of an edge: 24 and 25, 44 and 45, 59 and 60, 79 and 80.
    /// Money is passed as an argument, not read from the bank account. With money at 100, the row
    /// for looks 25 without a car expects 40 and the row for 44 with one expects 60.
    /// </summary>
    [Theory]
    // looks, money, car, the chance in percent
    [InlineData(20, 0, false, 20)]
    [InlineData(85, 1, true, 85)]
    [InlineData(24, -5, true, 20)]
    [InlineData(25, 100, false, 40)]
    [InlineData(44, 100, true, 60)]
    [InlineData(45, 0, true, 40)]
    [InlineData(59, 100, false, 50)]
    [InlineData(60, 100, false, 60)]
    [InlineData(79, 100, true, 80)]
    [InlineData(80, 0, false, 55)]
    public void TheChanceOfANightIsTheLooksAndTheMeans(int looks, long money, bool car, int chance)
    {
        using var scope = new LifeTestScope();
        scope.Me.Looks = looks;
        // A car with no details set is enough for these expectations.
        if (car) scope.Me.Cars.Add(new CarData());
        Assert.Equal(chance, LovePanel.HookUpChance(scope.Me, money));
    }

    /// <summary>
    /// Both conditions must hold: the first row hides the entry through the build flag alone, the
    /// third through the market alone.
    /// </summary>
    [Theory]
    [InlineData(false, MarketPlatform.None, false)]
    [InlineData(true, MarketPlatform.None, true)]
    [InlineData(true, MarketPlatform.C233, false)]
    [InlineData(true, MarketPlatform.Vivo, true)]
    public void TheEntryShowsOnlyInAdultBuildsAndNeverOnOneMarket(bool r18, MarketPlatform market, bool shown)
    {
        using var scope = new LifeTestScope();
        AppConfigure.SetR18ForTests(r18);
        AppConfigure.SetMarketForTests(market);
        Assert.Equal(shown, LovePanel.HookUpShown());
    }

    /// <summary>
    /// The figures fit (100 - satisfaction) / 5 rounded down: 49 leaves 51, which gives 10, and 99
    /// leaves 1, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(30, 14)]
    [InlineData(49, 10)]
    [InlineData(99, 0)]
    public void TheYearsFirstNightGivesHappinessAsTheSatisfactionIsLow(int satisfaction, int happiness) =>
        Assert.Equal(happiness, LovePanel.YearsFirstNightHappiness(satisfaction));

    /// <summary>
    /// Walks both ways out: refusing the offer logs two lines, while accepting it opens a second
    /// question that can still be refused.
    /// </summary>
    [Fact]
    public void TheOfferAsksOnceMoreAndBackingOutOnlyLogs()
    {
        using var scope = new LifeTestScope();
        var her = PeopleTestScope.Adult(Gender.Female, 28);
        var offer = LovePanel.ShowHookUpDialog(her, "", "");
        Assert.Equal((DialogStyle.Love, "爱情", "邂逅", "你有机会和" + her.Name + "共度一夜，你愿意吗？"), (offer.Style, offer.BandText, offer.Title, offer.Text));
        Assert.Equal(new[] { "约！", "不不不，我不是那种人" }, offer.OptionTexts);
        scope.Game.Dialogs.Next().Press("不不不，我不是那种人");
        Assert.Equal(new[] { "我有机会和" + her.Name + "共度一夜", "想想还是算了" }, scope.Log.TakeLast(2));

        LovePanel.ShowHookUpDialog(her, "又见面了", "对方站在餐厅门口");
        scope.Game.Dialogs.Next().Press("约！");
        Assert.Equal("对方站在餐厅门口", scope.Log[^1]);
        // The confirmation is looked up among the immediate dialogs, not taken from the queue as
        // the offer was, and Single also fails if more than one is open.
        var sure = Dialog.Instance.ImmediateDialogs.Single();
        Assert.Equal(("你确定吗？", "一夜情有一定风险，确定吗？"), (sure.Title, sure.Text));
        sure.Press("我再想想");
        // Neither the refused offer nor the refused confirmation may count as a night.
        Assert.Equal(0, UserInfo.Instance.HookTimes);
    }

    [Theory]
    [InlineData(Gender.Male, true)]
    [InlineData(Gender.Female, false)]
    public void ANightIsToldCountedPaidForAndWeighed(Gender gender, bool pays)
    {
        using var scope = new LifeTestScope(gender: gender);
        scope.Me.Looks = 90;
        scope.Me.BankAccount.Money = 5000;
        scope.Me.Cars.Add(new CarData());
        // Made before the seeding, so that no draw spent on creating the partner can shift the two
        // draws chosen below.
        var partner = PeopleTestScope.Adult(gender == Gender.Male ? Gender.Female : Gender.Male, 30);
        partner.Looks = 100;
        // Taken (the chance is 85), and the room paid by a man (below 0.7).
        Draws.Next(d => d < 0.5, d => d < 0.5);
        LovePanel.ShowHookUpResult(partner);

        var night = scope.Game.Dialogs.Next();
        Assert.Equal((DialogKind.TapToClose, "邂逅", "哦耶"), (night.Kind, night.BandText, night.Title));
        Assert.Contains(partner.Name, night.Text);
        // The better-looking the partner, the less it took: at 100 nothing at all.
        Assert.Equal(("满意", 0f), (night.Rows[^1].Text, night.Rows[^1].Value));
        // The fee is random, so only its range is checked: 300 to 1499 for a man, and exactly
        // nothing for a woman.
        var fee = 5000 - scope.Me.BankAccount.Money;
        if (pays) Assert.InRange(fee, 300, 1499);
        else Assert.Equal(0, fee);
        Assert.Equal(night.Text.Replace("你", "我"), scope.Log.First(l => l.Contains(partner.Name)));
        Assert.Contains(scope.Log, l => l.EndsWith("房费") && l.Contains(pays ? "我支付了" : "对方帮我支付了"));
        // Happiness and moral start at 50. Satisfaction 0 on the year's first night gives the full
        // 20 happiness, and the night costs 5 moral.
        Assert.Equal((1, 70, 45), (UserInfo.Instance.HookTimes, scope.Me.Happiness, scope.Me.Moral));

        // The year's second night: no happiness, the count and the moral all the same.
        Draws.Next(d => d < 0.5, Draws.Any);
        // The second draw was left open because none of the figures below depends on who pays for
        // the room.
        LovePanel.ShowHookUpResult(partner);
        Assert.Equal((2, 70, 40), (UserInfo.Instance.HookTimes, scope.Me.Happiness, scope.Me.Moral));
    }

    [Fact]
    public void ANightRefusedIsANoticeOfTheRefusalsAndNothingElse()
    {
        using var scope = new LifeTestScope();
        scope.Me.Looks = 20;
        scope.Me.BankAccount.Money = 0;
        var texts = Database.Instance.GetDatabase<TextDatabase>()!;
        var partner = PeopleTestScope.Adult(Gender.Female, 30);
        // Looks of 20 with no money and no car give a chance of 20 percent, so a draw of 0.2 or
        // more is a refusal.
        Draws.Next(d => d * 100 >= 20);
        LovePanel.ShowHookUpResult(partner);
        var notice = scope.Game.Dialogs.Next();
        Assert.Equal("悲剧", notice.Title);
        // The text is picked from a pool, so any entry of that pool passes.
        Assert.Contains(notice.Text, texts.HookUpFailedDesc);
        Assert.Equal((0, 50, 50), (UserInfo.Instance.HookTimes, scope.Me.Happiness, scope.Me.Moral));
    }
}
