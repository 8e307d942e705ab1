namespace Ombrel;

/// <summary>The pet contests; horse races are an activity of their own.</summary>
public enum CompetitionType
{
    BeautyPageant = 0,
}
