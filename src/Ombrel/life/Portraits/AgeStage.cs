namespace Ombrel;

/// <summary>The age stage of a portrait.</summary>
public enum AgeStage
{
    Infant = 0,
    Teenager = 1,
    YoungPeople = 2,
    Elderly = 3,
    Dead = 4,
}
