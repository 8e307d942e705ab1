namespace Ombrel;

/// <summary>The truth argument of predicates and effects; <see cref="True"/> is zero, so an argument left at its default means true.</summary>
public enum Bool
{
    True = 0,
    False = 1,
}
