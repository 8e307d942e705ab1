/*
 * Checks the shipped university table in two languages: enough usable entries, scholarship rules
 * that resolve, and majors that agree with the company table.
 */
using Newtonsoft.Json;

namespace Ombrel.Tests.Career.University;

public class UniversityContentTests
{
    /// <summary>
    /// The file name is taken from the type name, so renaming a database class without its JSON
    /// file breaks the load.
    /// </summary>
    static T Table<T>(string language) =>
        JsonConvert.DeserializeObject<T>(File.ReadAllText(Path.Combine(RepoPaths.Assets, "Database", "Localization", language, typeof(T).Name + ".json")))!;

    [Theory]
    [InlineData("ChineseSimplified")]
    [InlineData("English")]
    public void EnoughUniversitiesTeachTheMajorsThatJobsAskFor(string language)
    {
        var universities = Table<UniversityDatabase>(language).Universities;
        var complete = universities.Where(u => u.Majors.Count > 0 && u.RequiredScore > 0 && u.AnnualTuition > 0 && u.Years > 0).ToList();
        Assert.True(complete.Count >= 8, language + ": " + complete.Count + " complete universities");
        // The scholarship predicates resolve with the game's own registry, arguments included.
        var withScholarshipRule = complete.Where(u => !string.IsNullOrEmpty(u.ScholarshipCondition)).ToList();
        Assert.True(withScholarshipRule.Count >= 8, language + ": " + withScholarshipRule.Count + " scholarship rules");
        foreach (var u in withScholarshipRule)
        {
            var predicate = ConditionRegistry.Find(u.ScholarshipCondition);
            Assert.True(predicate != null, u.Name + ": " + u.ScholarshipCondition);
            // No assert follows: arguments that do not fit the predicate can fail the test only by
            // making Decode throw.
            ContentArguments.Decode(predicate!.Name, predicate.Parameters, u.ScholarshipConditionPara, strict: true);
        }

        var taught = universities.SelectMany(u => u.Majors).ToHashSet();
        var asked = Table<CompanyDatabase>(language).Companys.SelectMany(c => c.Jobs).Select(j => j.Major)
            .Where(m => !string.IsNullOrEmpty(m)).ToHashSet();
        // Checked both ways, so the two sets must be equal: a job may not ask for an untaught
        // major, and a major that no job asks for fails too.
        Assert.Empty(asked.Except(taught));
        Assert.Empty(taught.Except(asked!));
    }
}
