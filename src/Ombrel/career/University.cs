namespace Ombrel;

/// <summary>A university of the catalogue; found by its list index, which is its id.</summary>
public sealed class University
{
    public string Icon = string.Empty;

    public int InstanceID;

    public string Name = string.Empty;

    public int AnnualTuition;

    /// <summary>The length of study in years.</summary>
    public int Years;

    /// <summary>The lowest college-exam score admitted.</summary>
    public int RequiredScore;

    /// <summary>An admission predicate by name with its arguments; authored, not consulted in play.</summary>
    public string Condition = string.Empty;

    public object?[] ConditionPara = Array.Empty<object?>();

    /// <summary>The predicate that decides a scholarship; an empty name grants every scholarship.</summary>
    public string ScholarshipCondition = string.Empty;

    public object?[] ScholarshipConditionPara = Array.Empty<object?>();

    public List<string> Majors = new();

    /// <summary>A uniformly drawn major.</summary>
    public string Random() => Majors[Utility.Random.GetRandom(Majors.Count)];
}
