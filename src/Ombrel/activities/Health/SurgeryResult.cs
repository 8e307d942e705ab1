namespace Ombrel;

/// <summary>How a plastic operation ended.</summary>
public enum SurgeryResult
{
    /// <summary>Not done: no money, or this year's operation was done already. Nothing paid, the year left as it was.</summary>
    Refused,
    Success,
    /// <summary>Paid and counted, and it went wrong.</summary>
    Failure,
}
