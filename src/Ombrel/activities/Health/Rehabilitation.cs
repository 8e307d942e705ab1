namespace Ombrel;

/// <summary>How one plan of the rehabilitation centre ended.</summary>
public enum Rehabilitation
{
    /// <summary>Not enough money: nothing paid, nothing changed.</summary>
    Refused,
    /// <summary>Paid, and the addiction is gone.</summary>
    Success,
    /// <summary>Paid, and the addiction stays.</summary>
    Failure,
    /// <summary>The addiction was gone before the plan began (another plan cured it): nothing paid.</summary>
    NotAddicted,
}
