namespace Ombrel;

/// <summary>
/// Declares a type as a shipped content table, so that the content check loads its file in every
/// language and applies its rules (<see cref="ICheckedContent"/>). A shipped table file without a type
/// so marked is reported by the check.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class ContentTableAttribute : Attribute
{
    public ContentTableAttribute(ContentTableKind kind) => Kind = kind;

    public ContentTableKind Kind { get; }

    /// <summary>The game cannot do without the table: the check reports its file missing (in the source language, or language-free).</summary>
    public bool Required { get; init; }

    /// <summary>
    /// No person, and so no new life, can be made without the table: while it is missing or broken the
    /// game offers no start of a new life (every other table only takes its own content out of the life).
    /// </summary>
    public bool NeededForALife { get; init; }
}
