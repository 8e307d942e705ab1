namespace Ombrel;

/// <summary>
/// An activity shared with a relative: the text, and an optional predicate on the player that decides
/// whether it fits (the name of a <c>Condition</c> predicate with its arguments; empty for none).
/// </summary>
public sealed class WayOfAccompany
{
    public string Condition = string.Empty;

    /// <summary>The predicate's arguments in its parameter order, as the content stores them.</summary>
    public List<object?> ConditionPara = new();

    public string Content = string.Empty;
}
