namespace Ombrel;

/// <summary>How the last attempt of the fishing game ended.</summary>
public enum FishingEnd
{
    /// <summary>No attempt has ended yet.</summary>
    None,

    /// <summary>The fish reached the boat.</summary>
    Catch,

    /// <summary>The fish swam out of reach.</summary>
    Escape,

    /// <summary>Too long above the good zone: the line broke.</summary>
    BrokenLine,
}
