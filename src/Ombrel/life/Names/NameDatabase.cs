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

    /// <summary>A stranger's male name as the player's language shows it (<see cref="Words.FullName(string?, string?)"/>), drawn as <see cref="GetRandomMaleName"/> draws.</summary>
    public string GetRandomShownMaleName()
    {
        var lastName = GetRandomLastName();
        return Words.FullName(lastName, GetRandomMaleFirstName());
    }

    /// <summary>A stranger's female name as shown, drawn as <see cref="GetRandomFemaleName"/> draws.</summary>
    public string GetRandomShownFemaleName()
    {
        var lastName = GetRandomLastName();
        return Words.FullName(lastName, GetRandomFemaleFirstName());
    }

    /// <summary>A stranger's name as shown, drawn as <see cref="GetRandomName"/> draws.</summary>
    public string GetRandomShownName() => MT19937.Real2() < 0.5 ? GetRandomShownMaleName() : GetRandomShownFemaleName();

    /// <summary>
    /// A stored full name (family name joined to the given name, as a tomb record keeps it) as the player's
    /// language shows it, read with the name table of that language.
    /// </summary>
    public static string ShowStored(string? joined) => Database.Instance.GetDatabase<NameDatabase>()?.AsShown(joined) ?? joined ?? "";

    /// <summary>
    /// A stored full name as the player's language shows it: split after the longest family name of this
    /// table that leaves a given name of it, else after the longest family name it starts with; a name this
    /// table cannot split is shown as stored.
    /// </summary>
    public string AsShown(string? joined)
    {
        if (string.IsNullOrEmpty(joined)) return joined ?? "";
        string? best = null;
        foreach (var family in LastName)
        {
            if (string.IsNullOrEmpty(family) || family.Length >= joined.Length || !joined.StartsWith(family, StringComparison.Ordinal)) continue;
            var given = joined[family.Length..];
            var known = MaleFirstName.Contains(given) || FemaleFirstName.Contains(given);
            if (known && (best == null || !IsGiven(best) || family.Length > best.Length)) best = family;
            else if (!known && (best == null || !IsGiven(best) && family.Length > best.Length)) best = family;
        }
        return best == null ? joined : Words.FullName(best, joined[best.Length..]);

        bool IsGiven(string family) => MaleFirstName.Contains(joined[family.Length..]) || FemaleFirstName.Contains(joined[family.Length..]);
    }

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
