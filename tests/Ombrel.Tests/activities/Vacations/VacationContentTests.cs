/*
 * Checks the shipped holiday data without taking a trip: the table's packages in two languages,
 * and the root conditions of the holiday event pool against adults of several ages. xUnit builds a
 * new instance for each inline row, so each starts with its own asset scope and headless game.
 */
using Ombrel.Tests.Frame.Localisation;
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Activities.Vacations;

/// <summary>The shipped holidays: enough packages to choose from, effects on arrival, and a pool that any adult on holiday can have.</summary>
public sealed class VacationContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the shipped assets are in place before the game
    /// starts.
    /// </summary>
    readonly LocalizationTestScope m_Assets = new(shippedAssets: true);
    readonly HeadlessGame m_Game = HeadlessGame.Start(7, language: SystemLanguage.ChineseSimplified);

    public void Dispose()
    {
        // Reverse order of construction: the game ends while its assets still stand.
        m_Game.Dispose();
        m_Assets.Dispose();
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified)]
    [InlineData(SystemLanguage.English)]
    public void EveryPackageHasClassesAndDestinationsWithOneToThreeEffects(SystemLanguage language)
    {
        // Changed before the table is fetched, so the counts are taken from this language's table.
        LocalizationManager.Instance.ChangeLanguage(language);
        var table = Database.Instance.GetDatabase<VacationDatabase>()!;
        Assert.True(table.Vacations.Count >= 3);
        Assert.All(table.Vacations, v =>
        {
            Assert.True(v.Cabins.Count >= 2, v.Name);
            Assert.True(v.Destinations.Count >= 3, v.Name);
            Assert.All(v.Destinations, d => Assert.InRange(d.Results.Count, 1, 3));
            Assert.All(v.Destinations.SelectMany(d => d.Results), r => Assert.NotNull(InfluenceRegistry.Find(r.Method)));
        });
        Assert.False(string.IsNullOrEmpty(table.SelfDrivingTour.Name));
        Assert.False(string.IsNullOrEmpty(table.SeaFishing.Name));
    }

    [Theory]
    [InlineData(18, false)]
    [InlineData(35, true)]
    [InlineData(80, false)]
    public void AtLeastFiveTreesOfTheHolidayPoolCanHappenToAnyAdult(int age, bool lover)
    {
        var me = PeopleTestScope.Player(Gender.Female, age);
        if (lover) me.SetLover(PeopleTestScope.Adult(Gender.Male, age));
        var pool = EventPools.Get(VacationPanel.EventPool)!;
        var condition = new Condition(me);
        // Counts trees whose root conditions pass for this person; nothing is drawn or shown, and
        // deeper nodes are not examined.
        var open = Enumerable.Range(0, pool.TreeCount).Count(i => condition.CheckConditions(pool.GetTree(i).Root!.Data.ConditionMethods, null));
        Assert.True(open >= 5, open + " trees can happen at " + age);
    }
}
