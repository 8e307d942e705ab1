namespace Ombrel;

/// <summary>One addiction of the catalogue, carried and counted by <see cref="Name"/>.</summary>
public sealed class Addiction
{
    public string Icon = string.Empty;

    public int InstanceID;

    public string Name = string.Empty;

    /// <summary>Carried by the content; no rule reads it.</summary>
    public int SeverityLevel;

    /// <summary>The ordinary rehabilitation plan's price and success percent.</summary>
    public int NormalCost;

    public int NormalCureProbability;

    /// <summary>The expert plan's price and success percent.</summary>
    public int LuxuryCost;

    public int LuxuryCureProbability;

    public List<PathologicalResponse> PathologicalResponses = new();
}
