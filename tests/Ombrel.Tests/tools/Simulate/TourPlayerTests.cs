/*
 * Drives TourPlayer in two ways: directly, on a headless game whose main character owns a car, a
 * boat and ample money, and through whole simulated lives. The direct test acts once per simulated
 * year and then checks the counts and amounts that the player wrote into dictionaries shared with
 * the test. The second test looks for the same kind of outcomes in the simulation's report.
 */
using Ombrel.Simulate;
using Ombrel.Tests.Frame.Localisation;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Tools.Simulate;

public sealed class TourPlayerTests
{
    [Fact]
    public void AnOwnerOfACarAndABoatTravelsAndFishesToEveryEnd()
    {
        using var assets = new LocalizationTestScope(shippedAssets: true);
        using var game = HeadlessGame.Start(3, DialogAnswerPolicy.First, SystemLanguage.ChineseSimplified);
        PersonCollection.Instance.Reset();
        var me = PeopleTestScope.Player(Gender.Male, 35);
        (me.Country, me.City) = ("中国", "上海");
        EventTimeline.Instance.SetMe(me);
        var lover = PeopleTestScope.Adult(Gender.Female, 33);
        me.SetLover(lover);
        lover.SetLover(me);
        me.BankAccount.Money = 10_000_000;
        var car = Database.Instance.GetDatabase<CarDatabase>()!.FindCar(128)!;
        me.AddAsset(new CarData(car.Name, car.InstanceID, car.Price, car.Model));
        var boat = Database.Instance.GetDatabase<YachtDatabase>()!.FindYacht(2)!;
        me.AddAsset(new YachtData(boat.Name, boat.InstanceId, boat.Price, boat.YachtType));
        var counts = new Dictionary<string, int>();
        var amounts = new Dictionary<string, long>();
        // Steps the game until no dialog is open or waiting. The limit of 200 steps ends the loop
        // even if dialogs keep coming, so the test cannot hang here.
        void AnswerAll() { for (var i = 0; i < 200 && (game.Dialogs.Top != null || game.Dialogs.Waiting.Count > 0); i++) game.Step(); }
        var player = new TourPlayer(1, new MoveCounts(counts, amounts));
        var roadTrips = 0;
        EventTimeline.Instance.NodeShown += node =>
        {
            // Only a tree's root node is counted, so a road trip that shows several nodes still
            // adds one.
            if (node.Tree is { } tree && tree.Root == node && tree.PoolName == VacationPanel.TourEventPool) roadTrips++;
        };
        for (var year = 0; year < 150; year++)
        {
            player.Act(game, AnswerAll);
            UserInfo.Instance.ThisYear().Reset(me);
        }
        Assert.True(roadTrips > 0, "the road-trip pool never came");
        foreach (var outcome in new[] { "tour/alone", "tour/withLover", "fishing/catch", "fishing/escape", "fishing/brokenLine" })
            Assert.True(counts.GetValueOrDefault(outcome) > 0, "never " + outcome + ": " + string.Join(", ", counts.Select(c => c.Key + "=" + c.Value)));
        Assert.DoesNotContain(counts.Keys, k => k.EndsWith("/noCity") || k.EndsWith("/refused") || k.EndsWith("/unfinished"));
        // The bare key counts the attempts and the "kind/..." keys their ends, so the sums must
        // match: 10 under "tour" needs, for instance, 6 alone and 4 with the lover.
        foreach (var kind in new[] { "tour", "fishing" })
            Assert.Equal(counts[kind], counts.Where(c => c.Key.StartsWith(kind + "/")).Sum(c => c.Value));
        // The kilograms caught, summed by the player in grams, are the life's total.
        var grams = amounts.Single(a => a.Key.EndsWith("fishingGrams")).Value;
        // The tolerance is a thousandth of the sum for floating-point drift plus one gram per
        // catch, because the amounts are whole numbers. For 50,000 grams in 20 catches it is 50 +
        // 20 = 70 grams.
        Assert.Equal(UserInfo.Instance.SeaFishingKilo * 1000, grams, grams * 0.001 + counts["fishing/catch"]);
        Assert.True(UserInfo.Instance.WhereIHaveBeen!.Count >= 5);
    }

    [Fact]
    public void SimulatedLivesSetOutByCarAndCatchFish()
    {
        var report = LifeSimulatorTests.Play(20, 4);
        Assert.Equal(0, report.Exceptions.Count);
        var outcomes = report.Choices!.Outcomes;
        // Most lives begin abroad, where no destination of the home country's tour is on the map.
        Assert.True(report.Choices.Actions.GetValueOrDefault("tour") > 0, "nobody set out by car");
        Assert.True(outcomes.GetValueOrDefault("fishing/catch") > 0, "nobody caught a fish");
    }
}
