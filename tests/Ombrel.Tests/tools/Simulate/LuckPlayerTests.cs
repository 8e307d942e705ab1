/*
 * Tests LuckPlayer in three ways: 150 years driven by hand, one forced visit to the slot machine,
 * and twelve whole simulated lives. The first two prepare a headless game that gives first answers
 * and a player with a known sum of money. LifeTally gathers counts and amounts through MoveCounts,
 * and the checks compare them with the bank balance and the totals UserInfo keeps.
 */
using Ombrel.Simulate;
using Ombrel.Tests.Frame.Localisation;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class LuckPlayerTests
{
    [Fact]
    public void AnAdultWithMoneyScratchesBuysTicketsSpinsAndGivesAndTheMoneyAddsUp()
    {
        using var assets = new LocalizationTestScope(shippedAssets: true);
        using var game = HeadlessGame.Start(3, DialogAnswerPolicy.First, SystemLanguage.ChineseSimplified);
        // This setting and the advertisement factory below are static, so the finally block must
        // restore both for later tests.
        AppConfigure.SetR18ForTests(true);
        // As in a run: no video to be had.
        Advertisement.CreatePlatform = () => new AdSdkPlatform(new SimulatedAdSdk(fill: 0));
        try
        {
            PersonCollection.Instance.Reset();
            var me = PeopleTestScope.Player(Gender.Female, 35);
            me.Career.SetJob(JobType.Normal, 0, "公司", 100_000);
            // The lottery pool's events move money of their own: they count as seen, so none comes.
            var pool = EventPools.Get(LotteryPanel.EventPool)!;
            UserInfo.Instance.TriggeredEvent = Enumerable.Range(0, pool.TreeCount).Select(i => pool.GetTree(i).Identity).ToList();
            const long start = 100_000_000;
            me.BankAccount.Money = start;
            var tally = new LifeTally();
            void AnswerAll() { for (var i = 0; i < 200 && (game.Dialogs.Top != null || game.Dialogs.Waiting.Count > 0); i++) game.Step(); }
            // One player of the life of seed 1 plays 150 years, each on that year's own stream.
            var player = new LuckPlayer(1, new MoveCounts(tally.Choices, tally.Amounts));
            for (var year = 0; year < 150; year++)
            {
                // Reset comes before Act, so each round starts on a fresh record of the year.
                UserInfo.Instance.ThisYear().Reset(me);
                // Every other year offers charity.
                Utility.RandomSequence.Sqeuence[ActivityMenu.CharityDraw] = year % 2 == 0 ? 0.1f : 0.9f;
                player.Act(game, AnswerAll);
            }
            var counts = tally.Choices;
            foreach (var outcome in new[] { "scratchCard/won", "scratchCard/lost", "lottery/one", "lottery/ten", "slots/lost", "donation/level1", "donation/level4", "charityFilm/asked" })
                Assert.True(counts.GetValueOrDefault(outcome) > 0, "never " + outcome + ": " + string.Join(", ", counts));
            Assert.DoesNotContain(counts.Keys, k => k.EndsWith("/unfinished") || k.EndsWith("/notShown"));
            int Sum(string prefix) => counts.Where(c => c.Key.StartsWith(prefix)).Sum(c => c.Value);
            // Tries that ended for want of money bought no card, so they are taken off.
            var cards = counts["scratchCard"] - counts.GetValueOrDefault("scratchCard/noMoney");
            // A purchase of ten tickets is one count in the tally but ten in the purchase number:
            // 2 cards, 3 single tickets and 1 ten make 2 + 3 + 10 = 15.
            Assert.Equal(cards + Sum("lottery/one") + 10 * Sum("lottery/ten"), UserInfo.Instance.LotteryPurchaseNumber);

            // What the games moved is what the balance shows, less what was given.
            var amounts = tally.Amounts;
            // Winnings from the lottery and the slots may never come and then have no entry, so
            // they default to zero; the other amounts must be present or the lookup throws.
            Assert.Equal(amounts["scratch.won"] + amounts.GetValueOrDefault("lottery.won") + amounts.GetValueOrDefault("slots.won")
                - amounts["scratch.paid"] - amounts["lottery.paid"] - amounts["slots.paid"], amounts["luck.net"]);
            // This holds only if nothing but the games and the gifts touches the balance. A net of
            // -5,000 and 1,000 donated would leave 99,994,000.
            Assert.Equal(start + amounts["luck.net"] - amounts["charity.donated"], me.BankAccount.Money);
            Assert.Equal(amounts["charity.donated"], UserInfo.Instance.TotalDonation);
        }
        finally
        {
            AppConfigure.SetR18ForTests(false);
            // An instance made during the test may still hold the simulated platform, so it is
            // disposed as well as the factory being put back.
            if (Advertisement.HasInstance) Advertisement.Instance.Dispose();
            Advertisement.CreatePlatform = Advertisement.DefaultPlatform;
        }
    }

    [Fact]
    public void AnEventThatSendsThePlayerToTheMachineSitsThemDownForAFewSpins()
    {
        using var assets = new LocalizationTestScope(shippedAssets: true);
        using var game = HeadlessGame.Start(3, DialogAnswerPolicy.First, SystemLanguage.ChineseSimplified);
        PersonCollection.Instance.Reset();
        var me = PeopleTestScope.Player(Gender.Male, 40);
        me.BankAccount.Money = 1_000_000;
        var tally = new LifeTally();
        // Nothing calls Act in this test: constructing the player is enough for it to respond to
        // GoToSlotMachine, so it must happen before that call.
        _ = new LuckPlayer(1, new MoveCounts(tally.Choices, tally.Amounts));
        Influence.GoToSlotMachine(100);
        Assert.Equal(1, tally.Choices["slotUrge/satDown"]);
        var spins = tally.Choices["slots"];
        Assert.InRange(spins, 1, 3);
        // Each spin adds one to the year's gambling addiction entry, which is keyed by the
        // localised name of the sickness.
        Assert.Equal(spins, UserInfo.Instance.ThisYear().AddictionProbabilityDictionary[L.GetString(SickDatabase.GamblingAddiction)]);
        Assert.Equal(1_000_000 - tally.Amounts["slots.paid"] + tally.Amounts["slots.won"], me.BankAccount.Money);
    }

    [Fact]
    public void SimulatedLivesPlayAtTheKioskAndMeetTheLotteryPool()
    {
        var report = LifeSimulatorTests.Play(12, 1);
        Assert.Equal(0, report.Exceptions.Count);
        var outcomes = report.Choices!.Outcomes;
        Assert.True(outcomes.GetValueOrDefault("scratchCard/lost") > 0, "nobody scratched a card");
        Assert.True(outcomes.GetValueOrDefault("lottery/one") + outcomes.GetValueOrDefault("lottery/ten") > 0, "nobody bought a ticket");
        Assert.True(report.Pools.GetValueOrDefault(LotteryPanel.EventPool) > 0, "the lottery pool never came");
        // The net may well be negative, so only its presence is checked.
        Assert.True(report.Choices.Amounts.ContainsKey("luck.net"));
    }
}
