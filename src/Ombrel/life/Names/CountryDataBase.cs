/*
 * Draws birthplaces and finds a city's record by matching names. A country is drawn by name, and
 * that name is then the key for drawing one of its cities or fetching a city's coordinates, while
 * the content check reports records that would break these lookups.
 */
namespace Ombrel;

/// <summary>The countries and cities people are born in, with the cities' coordinates, in one language.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class CountryDataBase : ICheckedContent
{
    [DrawnFrom]
    public List<Country> Countries = new();

    public string RandomCountry() => Countries[Utility.Random.GetRandom(Countries.Count)].Name;

    /// <summary>A city of the named country; the translated "未知国家" for a country the table lacks (another language's birthplace).</summary>
    public string RandomCity(string? countryName)
    {
        var country = Countries.FirstOrDefault(c => c.Name == countryName);
        // Country.Random indexes its list directly, so a country found here needs at least one
        // city.
        return country == null ? L.GetString("未知国家") : country.Random();
    }

    /// <summary>
    /// Null when either name has no exact match; among duplicates the first wins.
    /// </summary>
    public City? GetCity(string? country, string? city) =>
        Countries.FirstOrDefault(c => c.Name == country)?.Cities.FirstOrDefault(c => c.Name == city);

    /// <summary>Authoring: appends an empty country.</summary>
    public void CustomAddFunction() => Countries.Add(new Country());

    public void CheckContent(ContentReport report)
    {
        if (!ContentRules.RequireList(report, nameof(Countries), Countries)) return;
        // One set spans the table, since a second country of the same name could be drawn but its
        // cities never reached.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, country, _) in ContentRules.Records(report, nameof(Countries), Countries))
        {
            ContentRules.RequireUniqueName(report, record + ".Name", country.Name, names);
            ContentRules.RequirePicture(report, record + ".Icon", country.Icon);
            if (!ContentRules.RequireList(report, record + ".Cities", country.Cities)) continue;
            foreach (var (cityRecord, city, _) in ContentRules.Records(report, record + ".Cities", country.Cities))
            {
                report.RequireText(cityRecord + ".Name", city.Name);
                var (longitude, latitude) = (city.LatitudeAndLongitude.X, city.LatitudeAndLongitude.Y);
                // The limits themselves pass: (116, 40) is accepted, but swapped to (40, 116) it
                // fails because 116 exceeds 90.
                if (longitude is < -180 or > 180 || latitude is < -90 or > 90)
                    report.Error(cityRecord + ".LatitudeAndLongitude", "not a longitude and latitude in degrees");
            }
        }
    }
}
