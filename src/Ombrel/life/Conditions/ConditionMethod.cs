namespace Ombrel;

/// <summary>
/// A stored predicate: the name of a <see cref="Condition"/> predicate and its arguments in parameter
/// order, as content holds it. A new entry has no name and no arguments, and always holds.
/// </summary>
public sealed class ConditionMethod
{
    public string Name = string.Empty;

    public object?[] Para = Array.Empty<object?>();
}
