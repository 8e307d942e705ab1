/*
 * Guards the shipped content rather than the screens, so that an edit to a table fails here before
 * a player meets a dead destination or a fishless spot. One theory reads the vacation, country and
 * fish tables after switching language and cross-checks the names and ids that join them. The
 * other builds adults of several ages and evaluates the root conditions of the road-trip event
 * pool against them. Both need the shipped assets in place before the game starts.
 */
using Ombrel.Tests.Frame.Localisation;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Activities.Tours;

/// <summary>The shipped tours and fishing: cities on the home country's map, fish that bite at every spot, a road-trip pool any adult can have.</summary>
public sealed class TourContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the assets are set up before the game that reads
    /// them; Dispose undoes the two in reverse.
    /// </summary>
    readonly LocalizationTestScope m_Assets = new(shippedAssets: true);
    readonly HeadlessGame m_Game = HeadlessGame.Start(7, language: SystemLanguage.ChineseSimplified);

    public void Dispose()
    {
        m_Game.Dispose();
        m_Assets.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "中国")]
    [InlineData(SystemLanguage.English, "China")]
    public void EveryTourDestinationIsACityOfTheHomeCountryAndEverySpotsFishIsInTheTable(SystemLanguage language, string home)
    {
        // Tables are fetched after the switch because destinations and cities are joined by
        // localised name: "中国" finds nothing among English rows.
        LocalizationManager.Instance.ChangeLanguage(language);
        var table = Database.Instance.GetDatabase<VacationDatabase>()!;
        var countries = Database.Instance.GetDatabase<CountryDataBase>()!;
        var tour = table.SelfDrivingTour;
        Assert.True(tour.Destinations.Count >= 6);
        Assert.True(tour.PricePerKilometer > 0);
        Assert.All(tour.Destinations, d => Assert.NotNull(countries.GetCity(home, d.Name)));
        Assert.All(tour.Destinations, d => Assert.NotEmpty(d.Results));
        // A home city apart from the destinations: every tour has a road.
        var homeCities = countries.Countries.Single(c => c.Name == home).Cities.Where(c => tour.Destinations.All(d => d.Name != c.Name)).ToList();
        Assert.NotEmpty(homeCities);

        var fish = Database.Instance.GetDatabase<FishDatabase>()!;
        Assert.True(fish.Fishes.Count >= 8);
        Assert.True(table.SeaFishing.SeaFishingSpots.Count >= 3);
        Assert.All(table.SeaFishing.SeaFishingSpots, s =>
        {
            Assert.True(s.Fish.Count >= 3, s.Name);
            Assert.All(s.Fish, f => Assert.NotNull(fish.FindFish(f.Id)));
        });
        // Every fish of the table bites somewhere.
        Assert.All(fish.Fishes, f => Assert.Contains(table.SeaFishing.SeaFishingSpots, s => s.Fish.Any(p => p.Id == f.InstanceId)));
        Assert.NotEmpty(table.SeaFishing.NotAllowedYachtTypes);
        Assert.NotEmpty(tour.NotPassableCarModels);
    }

    [Theory]
    [InlineData(18, false)]
    [InlineData(35, true)]
    [InlineData(80, false)]
    public void AtLeastFiveTreesOfTheRoadTripPoolCanHappenToAnyAdult(int age, bool lover)
    {
        var me = PeopleTestScope.Player(Gender.Male, age);
        if (lover) me.SetLover(PeopleTestScope.Adult(Gender.Female, age));
        var pool = EventPools.Get(VacationPanel.TourEventPool)!;
        var condition = new Condition(me);
        // Only the root node's conditions are counted, since they decide whether a tree can begin.
        var open = Enumerable.Range(0, pool.TreeCount).Count(i => condition.CheckConditions(pool.GetTree(i).Root!.Data.ConditionMethods, null));
        Assert.True(open >= 5, open + " trees can happen at " + age);
    }
}
