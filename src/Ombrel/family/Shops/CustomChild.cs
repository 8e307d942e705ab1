namespace Ombrel;

/// <summary>One training course a child can be sent to.</summary>
public sealed class CustomChild
{
    /// <summary>Asset path of the course's picture.</summary>
    public string Icon = string.Empty;

    public string Name = string.Empty;

    /// <summary>What may be said after a course that worked; {0} is the child's full name.</summary>
    public List<string> SuccessfulDesc = new();

    /// <summary>What may be said after a course that did not; {0} is the child's full name.</summary>
    public List<string> FailureDesc = new();

    /// <summary>The fee is drawn from x up to y, y never drawn.</summary>
    public Vector2Int Price;

    /// <summary>Percent chance that the course works.</summary>
    public int SuccessRate;

    /// <summary>Predicates read on the player (the parent who pays), not on the child; an empty list always holds.</summary>
    public List<ConditionMethod> ConditionMethods = new();

    /// <summary>The child's age must lie strictly between x and y.</summary>
    public Vector2Int AgeRange;

    /// <summary>The child's gender, or <see cref="SpecialGender.Neutral"/> for any child.</summary>
    public SpecialGender Gender = SpecialGender.Neutral;

    /// <summary>What a course that worked does to the child.</summary>
    public HumanProperty InfluenceHumanProperty = new();
}
