namespace Ombrel;

/// <summary>The race of a portrait; a person keeps the race of its first portrait for life.</summary>
public enum Race
{
    White = 0,
    Yellow = 1,
    Black = 2,
}
