namespace Ombrel;

/// <summary>One rung of a company's ladder.</summary>
public sealed class Job
{
    public string Icon = string.Empty;

    /// <summary>Company index × 128 + rung index.</summary>
    public int InstanceID;

    public string Name = string.Empty;

    /// <summary>The yearly salary range (x lowest, y highest).</summary>
    public Vector2Int Salary;

    /// <summary>The qualification required, matched exactly against a person's majors; empty for none.</summary>
    public string Major = string.Empty;

    /// <summary>Hiring and promotion conditions; all must hold.</summary>
    public List<ConditionMethod> Conditions = new();

    /// <summary>When all hold, the yearly test demotes or dismisses; an empty list means never.</summary>
    public List<ConditionMethod> DismissConditions = new();

    /// <summary>The percentage range of a raise.</summary>
    public Vector2Int PercentageIncreaseRange;

    /// <summary>Total working years for hiring; years in the rung below for promotion.</summary>
    public int ExperienceRequirement;

    /// <summary>The chance of a raise, in percent.</summary>
    public int AskForRaiseSuccessRate;

    /// <summary>Authored; no rule reads it.</summary>
    public int DegreeOfDifficulty;
}
