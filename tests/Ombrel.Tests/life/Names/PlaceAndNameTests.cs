/*
 * Checks the country table of the shipped content and the joining of names. The tests open a
 * PeopleTestScope first, since Database.Instance answers from the game that scope starts. Cities
 * and names are drawn at random, so the checks ask for membership or a range wherever more than
 * one result is possible.
 */
namespace Ombrel.Tests.Life.Names;

public class PlaceAndNameTests
{
    [Fact]
    public void AnUnknownCountryGivesTheUnknownCountryWord()
    {
        using var scope = new PeopleTestScope();
        var countries = Database.Instance.GetDatabase<CountryDataBase>()!;
        Assert.Equal("未知国家", countries.RandomCity("Atlantis"));
        // RandomCity may give another city on another call, so the check is membership; it relies
        // on 中国 being the first entry of the table.
        Assert.Contains(countries.RandomCity("中国"), countries.Countries[0].Cities.Select(c => c.Name));
    }

    [Fact]
    public void GetCityNeedsBothTheCountryAndTheCity()
    {
        using var scope = new PeopleTestScope();
        var countries = Database.Instance.GetDatabase<CountryDataBase>()!;
        Assert.Null(countries.GetCity("中国", "巴黎"));
        Assert.Null(countries.GetCity("Atlantis", "北京"));
        var beijing = countries.GetCity("中国", "北京")!;
        Assert.Equal((116.40f, 39.90f), (beijing.LatitudeAndLongitude.X, beijing.LatitudeAndLongitude.Y));
    }

    [Fact]
    public void AFullNameIsTheFamilyNameFollowedDirectlyByTheGivenName()
    {
        using var scope = new PeopleTestScope();
        var names = new NameDatabase { LastName = { "王" }, MaleFirstName = { "伟" }, FemaleFirstName = { "芳" } };
        Assert.Equal("王伟", names.GetRandomMaleName());
        Assert.Equal("王芳", names.GetRandomFemaleName());
        // With one entry in each list a draw is either 王伟 or 王芳. An even split of 2000 has a
        // standard deviation of about 22, so 900 to 1100 leaves over four of them on each side.
        var draws = Enumerable.Range(0, 2000).Select(_ => names.GetRandomName()).ToList();
        Assert.InRange(draws.Count(n => n == "王伟"), 900, 1100);
    }

    [Fact]
    public void EnglishPeopleHaveEnglishNamesAndPlaces()
    {
        using var scope = new PeopleTestScope();
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        var person = PeopleTestScope.Adult(Gender.Female, 8);
        Assert.Contains(person.LastName, Database.Instance.GetDatabase<NameDatabase>()!.LastName);
        Assert.Matches("^[A-Za-z' ]+$", person.Name);
        Assert.Contains(" Primary School No. ", person.OtherSchoolName);
    }
}
