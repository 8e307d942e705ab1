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

    [DrawnFrom]
    public List<string> Majors = new();

    /// <summary>
    /// The major a person studies here: the first of the person's qualifications that this university
    /// teaches, else its first major (empty when it teaches none).
    /// </summary>
    public string MajorOf(Person person) =>
        person.Major.FirstOrDefault(m => Majors.Contains(m)) ?? Majors.FirstOrDefault() ?? string.Empty;

    /// <summary>A uniformly drawn major.</summary>
    public string Random() => Majors[Utility.Random.GetRandom(Majors.Count)];
}
