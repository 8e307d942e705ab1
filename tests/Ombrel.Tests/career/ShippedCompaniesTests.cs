/*
 * Reads the company table from the repository's asset folder and checks the entries that are
 * looked up by index, id, job name or condition name. Each test loads its own copy through Table,
 * so the tests share nothing and need no order.
 */
namespace Ombrel.Tests.Career;

/// <summary>What rules and players rely on in the shipped company table, in every language.</summary>
public sealed class ShippedCompaniesTests
{
    static CompanyDatabase Table(string language) => ContentJson.Read<CompanyDatabase>(File.ReadAllText(
        Path.Combine(RepoPaths.Assets, "Database", "Localization", language, "CompanyDatabase.json")));

    [Fact]
    public void TheRidingClubHoldsTheFiveRiderGradesTheCompetitionsNameByIdAsASportCareer()
    {
        var table = Table("ChineseSimplified");
        // The club is found by position and its first RiderRungs jobs are compared in order, so
        // moving the club or swapping two grades fails even when no entry is lost.
        var club = table.Companys[CompanyDatabase.RiderCompanyIndex];
        Assert.Equal(new[] { "初级骑手", "中级骑手", "高级骑手", "大师级骑手", "世界级骑手" }, club.Jobs.Take(CompanyDatabase.RiderRungs).Select(j => j.Name));
        Assert.Equal(new[] { 7808, 7809, 7810, 7811, 7812 }, club.Jobs.Take(CompanyDatabase.RiderRungs).Select(j => j.InstanceID));
        // Riders need to be fit and of riding age, and a bad injury costs a grade.
        Assert.All(club.Jobs, j => Assert.Contains(j.Conditions, c => c.Name == "IsHealth"));
        Assert.All(club.Jobs, j => Assert.Contains(j.Conditions, c => c.Name == "IsAge"));
        Assert.All(club.Jobs, j => Assert.Contains(j.DismissConditions, c => c.Name == "IsHealth"));
        // Zip pairs each job with its successor, and the comparison is strict, so two neighbouring
        // grades with equal pay fail.
        Assert.True(club.Jobs.Zip(club.Jobs.Skip(1)).All(p => p.First.Salary.x < p.Second.Salary.x), "the grades pay more as they rise");
    }

    [Theory]
    [InlineData("ChineseSimplified", "司机")]
    [InlineData("English", "Driver")]
    public void EveryDrivingJobAsksForTheLicence(string language, string word)
    {
        // Jobs are matched by a part of their localized name. The minimum count below keeps
        // Assert.All from passing on an empty list when a translation changes.
        var drivers = Table(language).Companys.SelectMany(c => c.Jobs).Where(j => j.Name.Contains(word)).ToList();
        Assert.True(drivers.Count >= 5, "only " + drivers.Count + " driving jobs");
        Assert.All(drivers, j => Assert.Contains(j.Conditions, c => c.Name == "HasDrivingLicense"));
    }

    [Fact]
    public void PublicSectorFarmDrivingAndCareJobsAreOffered()
    {
        var names = Table("ChineseSimplified").Companys.SelectMany(c => c.Jobs).Select(j => j.Name).ToHashSet();
        Assert.Contains("科员", names);
        Assert.Contains("民警", names);
        Assert.Contains("农场工人", names);
        Assert.Contains("公交司机", names);
        Assert.Contains("护工", names);
    }
}
