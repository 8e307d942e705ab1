namespace Ombrel;

/// <summary>Who declares love in a date dialog.</summary>
public enum PayCourtTo
{
    /// <summary>The player confesses; the chance applies.</summary>
    Positive = 0,
    /// <summary>The other side offers; accepting always succeeds.</summary>
    Passive = 1,
}
