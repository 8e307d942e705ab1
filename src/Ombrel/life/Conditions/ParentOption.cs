namespace Ombrel;

/// <summary>Which parent a predicate asks about.</summary>
public enum ParentOption
{
    Father = 0,
    Mother = 1,
    /// <summary>Both parents.</summary>
    Parent = 2,
}
