/*
 * Checks the sickness table the game looks things up in, the defaults a table gets when its JSON
 * leaves collections out, and the JSON form of a sickness being carried.
 */
namespace Ombrel.Tests.Activities;

public class SickDatabaseTests
{
    [Fact]
    public void EverySeverityHasSicknessesAndTheGameFindsItsAddictions()
    {
        using var scope = new PeopleTestScope();
        var table = Database.Instance.GetDatabase<SickDatabase>()!;
        Assert.All(Enum.GetValues<Severity>(), s => Assert.Contains(table.Sicks, sick => sick.Severity == s));
        // The addiction keys are text keys, so each goes through L.GetString first: GetAddiction
        // is asked for the translated name.
        Assert.All(SickDatabase.AddictionKeys, key => Assert.NotNull(table.GetAddiction(L.GetString(key))));
        Assert.Equal("感冒", table.GetSick(0)!.Name);
        Assert.Null(table.GetSick("不存在的病"));
        Assert.Equal(Enum.GetValues<Severity>().Length, table.SeverityDictionary.Count);
    }

    [Fact]
    public void ATableWithoutItsCollectionsLoadsWithEmptyOnes()
    {
        var table = ContentJson.Read<SickDatabase>("{}");
        Assert.Empty(table.Sicks);
        // A list written as null is a damaged file, not an empty list.
        Assert.Throws<Newtonsoft.Json.JsonSerializationException>(() => ContentJson.Read<SickDatabase>("{\"Sicks\": null}"));
        Assert.Empty(table.Addictions);
        // The dictionary has an entry for each severity even when no sickness fills it.
        Assert.Equal(6, table.SeverityDictionary.Count);
        Assert.Equal(int.MaxValue, new Sick().IllnessTime);
    }

    [Fact]
    public void ASicknessIsCarriedByNameAndYearsLeft()
    {
        var json = Serialize.SerializeObject(new SickData("感冒", 2));
        Assert.Equal("{\"Name\":\"\\u611F\\u5192\",\"IllnessTime\":2}", json);
    }
}
