using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>One illness of the catalogue. A person carries it by <see cref="Name"/>.</summary>
public sealed class Sick
{
    public string Icon = string.Empty;

    /// <summary>The record's index in <see cref="SickDatabase.Sicks"/>; content names a sickness by it.</summary>
    public int InstanceID;

    public string Name = string.Empty;

    /// <summary>What the sickness is, in a sentence or two; the notice of a sickness caught shows it under its body.</summary>
    public string Description = string.Empty;

    /// <summary>Years until it heals by itself; the default never runs out.</summary>
    public int IllnessTime = int.MaxValue;

    public Severity Severity;

    /// <summary>The treatment price range (lowest, highest).</summary>
    public Vector2 RangePrice;

    /// <summary>Percent chance that one treatment cures.</summary>
    public int CureProbability;

    /// <summary>Carried by the content; no rule reads it.</summary>
    public int ContagionProbability;

    /// <summary>Percent chance per year of dying of it.</summary>
    public int DeadProbability;

    public List<PathologicalResponse> PathologicalResponses = new();

    public List<Result> CureResults = new();
}
