/*
 * Pins the JSON form of a saved person: which members are written and in what order, how parents
 * are stored, and that derived values are ignored on reading. The tests write through Serialize
 * and examine the result as a JObject, which keeps the order of the text.
 */
using Newtonsoft.Json.Linq;

namespace Ombrel.Tests.Life.People;

public class PersonSaveFormatTests
{
    /// <summary>
    /// The comparison is by sequence, so adding, renaming or moving a member of Person fails the
    /// test until this list agrees.
    /// </summary>
    static readonly string[] s_Members =
    {
        "InstanceID", "Avatar", "LastName", "FirstName", "Gender", "Sexuality", "Age", "Country", "City", "Career",
        "University", "OtherSchoolName", "Major", "LifeStatus", "Eq", "Happiness", "Health", "Looks", "Moral", "Iq",
        "Relationship", "Generosity", "HavingStudiedAtTheUniversity", "Score", "m_Father", "m_Mother", "m_Lover",
        "m_Sons", "m_Daughters", "Friends", "WhetherAccompanied", "Sicks", "Addictions", "Cars", "RealEstates",
        "Yachts", "Aircraft", "Pets", "Appellation", "PregnancyProbability", "DeathProbability", "BeingPregnant",
        "BankAccount", "EconomicLevel", "Name", "Location", "Occupation",
    };

    [Fact]
    public void APersonIsWrittenWithItsMembersInOrderAndNothingElse()
    {
        using var scope = new PeopleTestScope();
        var father = PeopleTestScope.Adult(Gender.Male, 40);
        var child = Person.Make(Gender.Female, 8, father, null)!;

        var json = JObject.Parse(Serialize.SerializeObject(child));

        Assert.Equal(s_Members, json.Properties().Select(p => p.Name));
        // A parent is written as its id, not as a nested person; the cast to int would throw on an
        // object.
        Assert.Equal(father.InstanceID, (int)json["m_Father"]!);
        // An absent parent still gets its member, holding a JSON null.
        Assert.Equal(JTokenType.Null, json["m_Mother"]!.Type);
        Assert.Equal(new[] { "InstanceID", "Gender", "Race", "AgeStage" }, ((JObject)json["Avatar"]!).Properties().Select(p => p.Name));
        Assert.Equal(new[] { "CurrentJob", "JobDataQueue" }, ((JObject)json["Career"]!).Properties().Select(p => p.Name));
        Assert.Equal(new[] { "Money", "Loans", "Pension", "YearsOfPensionPayment" }, ((JObject)json["BankAccount"]!).Properties().Select(p => p.Name));
        Assert.Equal(child.LastName + child.FirstName, (string)json["Name"]!);
    }

    [Fact]
    public void TheWrittenViewsAreSkippedWhenRead()
    {
        using var scope = new PeopleTestScope();
        var person = PeopleTestScope.Adult(Gender.Male, 30);
        var json = JObject.Parse(Serialize.SerializeObject(person));
        // These planted values contradict the person's real data, so if the reader took them over,
        // the name and economic level below would differ.
        json["Name"] = "别人";
        json["Occupation"] = "皇帝";
        json["EconomicLevel"] = 99;

        var read = Serialize.DeserializeObject<Person>(json.ToString())!;

        Assert.Equal(person.LastName + person.FirstName, read.Name);
        Assert.Equal(person.EconomicLevel, read.EconomicLevel);
    }
}
