namespace Ombrel;

public sealed class Country
{
    /// <summary>The flag picture's asset path.</summary>
    public string Icon = string.Empty;

    public string Name = string.Empty;

    [DrawnFrom]
    public List<City> Cities = new();

    /// <summary>The name of a uniformly drawn city.</summary>
    public string Random() => Cities[(int)(MT19937.Real2() * Cities.Count)].Name;
}
