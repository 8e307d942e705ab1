namespace Ombrel;

/// <summary>What a child node is to its parent's dialog.</summary>
public enum How
{
    /// <summary>A plain option.</summary>
    None = 0,
    /// <summary>No option: it waits once its parent is shown, and fires in a later year turn when its predicates hold.</summary>
    Until = 1,
    /// <summary>An option offered only while its predicates hold.</summary>
    If = 2,
}
