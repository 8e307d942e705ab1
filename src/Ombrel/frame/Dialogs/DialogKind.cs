namespace Ombrel;

/// <summary>The three dialog templates and how each closes.</summary>
public enum DialogKind
{
    /// <summary>"Dialog/CustomDialog": closed by its option buttons.</summary>
    Closable = 0,
    /// <summary>"Dialog/CustomDialogTapDestroy": closed by the player's tap anywhere on it.</summary>
    TapToClose = 1,
    /// <summary>"Dialog/Dialog": the frame itself, with a ready text row and option button.</summary>
    Fixed = 2,
}
