namespace Ombrel;

/// <summary>How a dialog enters: every entry animation takes 0.2 s and plays its sound.</summary>
public enum AnimType
{
    /// <summary>Shown at once, without movement or sound.</summary>
    None = 0,
    /// <summary>Drops in from above.</summary>
    UpDown = 1,
    /// <summary>Grows from the centre.</summary>
    Scale = 2,
}
