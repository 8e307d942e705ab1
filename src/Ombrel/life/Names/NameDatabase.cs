using Ombrel.Engine;

namespace Ombrel;

/// <summary>Family names and given names of one language. A full name is the family name followed directly by the given name.</summary>
[ContentTable(ContentTableKind.Language, Required = true, NeededForALife = true)]
public sealed class NameDatabase : ICheckedContent
{
    [DrawnFrom]
    public List<string> LastName = new();

    [DrawnFrom]
    public List<string> MaleFirstName = new();

    [DrawnFrom]
    public List<string> FemaleFirstName = new();

    public string GetRandomLastName() => LastName[Utility.Random.GetRandom(LastName.Count)];

    public string GetRandomMaleFirstName() => MaleFirstName[Utility.Random.GetRandom(MaleFirstName.Count)];

    public string GetRandomFemaleFirstName() => FemaleFirstName[Utility.Random.GetRandom(FemaleFirstName.Count)];

    public string GetRandomMaleName()
    {
        var lastName = GetRandomLastName();
        return lastName + GetRandomMaleFirstName();
    }

    public string GetRandomFemaleName()
    {
        var lastName = GetRandomLastName();
        return lastName + GetRandomFemaleFirstName();
    }

    public string GetRandomName() => MT19937.Real2() < 0.5 ? GetRandomMaleName() : GetRandomFemaleName();

    /// <summary>Authoring: a hundred sample names in the log, male and female in turn.</summary>
    public void Random()
    {
        for (var i = 0; i < 100; i++)
            Logger.Info(i % 2 == 0 ? "Male:" + GetRandomMaleName() : "Female:" + GetRandomFemaleName());
    }

    public void CheckContent(ContentReport report)
    {
        report.RequireTexts(nameof(LastName), LastName, 0);
        report.RequireTexts(nameof(MaleFirstName), MaleFirstName, 0);
        report.RequireTexts(nameof(FemaleFirstName), FemaleFirstName, 0);
    }
}
