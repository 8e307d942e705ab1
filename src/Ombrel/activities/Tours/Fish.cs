using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>A fish of the catalogue, as it bites at the spots that list it and fights on the line.</summary>
public sealed class Fish
{
    /// <summary>The record's position in <see cref="FishDatabase.Fishes"/>; spots name a fish by it.</summary>
    public int InstanceId;

    public string Name = string.Empty;

    /// <summary>Percent chance that it is the one that bites, tried from the rarest up.</summary>
    public int Probability;

    /// <summary>
    /// The width of the good zone of the tension gauge in degrees, and how far one pull moves the needle;
    /// the needle also sinks by a tenth of it every frame.
    /// </summary>
    public int Difficult;

    /// <summary>The lowest and the highest weight in kilograms, both possible.</summary>
    public Vector2 WeightRange;

    /// <summary>Carried by the content; no rule reads it.</summary>
    public Vector2Int HappinessRange;
}
