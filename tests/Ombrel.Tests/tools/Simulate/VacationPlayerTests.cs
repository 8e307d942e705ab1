/*
 * Plays VacationPlayer for many turns on a headless game with a wealthy adult and a lover, then
 * checks the outcome counts for holidays taken together, taken alone, and planned again after
 * second thoughts. A second test looks for holidays and their event pool in the report of
 * simulated lives.
 */
using Ombrel.Simulate;
using Ombrel.Tests.Frame.Localisation;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class VacationPlayerTests
{
    [Fact]
    public void AnAdultWithALoverGoesAwayTogetherAndAloneAndThePlanComesBackAfterSecondThoughts()
    {
        using var assets = new LocalizationTestScope(shippedAssets: true);
        using var game = HeadlessGame.Start(3, DialogAnswerPolicy.First, SystemLanguage.ChineseSimplified);
        PersonCollection.Instance.Reset();
        var me = PeopleTestScope.Player(Gender.Male, 35);
        var lover = PeopleTestScope.Adult(Gender.Female, 33);
        me.SetLover(lover);
        lover.SetLover(me);
        me.BankAccount.Money = 10_000_000;
        var counts = new Dictionary<string, int>();
        // Handed to the player as the way to clear dialogs: it steps until none is open or
        // waiting, and gives up after 200 steps instead of looping forever.
        void AnswerAll() { for (var i = 0; i < 200 && (game.Dialogs.Top != null || game.Dialogs.Waiting.Count > 0); i++) game.Step(); }
        // One player of the life of seed 1 plays 300 years, each on that year's own stream.
        var player = new VacationPlayer(1, new MoveCounts(counts));
        for (var year = 0; year < 300; year++)
        {
            player.Act(game, AnswerAll);
            // A new year opens the pool again; the trees already shown stay shown.
            UserInfo.Instance.ThisYear().Reset(me);
        }
        Assert.True(counts.GetValueOrDefault("holiday/withLover") > 0, "never together");
        Assert.True(counts.GetValueOrDefault("holiday/alone") > 0, "never alone");
        Assert.True(counts.GetValueOrDefault("holidayRethink/question.planBack") > 0, "never thought again at the question");
        Assert.True(counts.GetValueOrDefault("holidayRethink/price.planBack") > 0, "never thought again at the price");
        // Keys are matched by their ending, so these outcomes fail the test under whatever prefix
        // they were counted.
        Assert.DoesNotContain(counts.Keys, k => k.EndsWith(".planLost") || k.EndsWith("/gaveUp") || k.EndsWith("/notShown"));
        // Each holiday must be matched by a counted end: 40 under "holiday" needs "holiday/..."
        // counts that add up to 40. The slash keeps the "holidayRethink/..." keys out of the sum.
        Assert.Equal(counts["holiday"], counts.Where(c => c.Key.StartsWith("holiday/")).Sum(c => c.Value));
        Assert.True(UserInfo.Instance.WhereIHaveBeen!.Count > 5);
        Assert.Equal(100, lover.Relationship);
    }

    [Fact]
    public void SimulatedLivesTakeHolidaysAndMeetTheHolidayPool()
    {
        var report = LifeSimulatorTests.Play(12, 1);
        Assert.Equal(0, report.Exceptions.Count);
        Assert.True(report.Choices!.Outcomes.GetValueOrDefault("holiday/alone") > 0, "nobody went on holiday");
        Assert.True(report.Pools.GetValueOrDefault(VacationPanel.EventPool) > 0, "the holiday pool never came");
    }
}
