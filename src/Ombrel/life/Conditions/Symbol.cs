namespace Ombrel;

/// <summary>The comparison of a <see cref="Condition.Expression"/>; the first three include equality.</summary>
public enum Symbol
{
    MoreThan = 0,
    Equal = 1,
    LessThan = 2,
    Inside = 3,
    Outside = 4,
}
