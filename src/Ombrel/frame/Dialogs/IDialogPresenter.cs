namespace Ombrel;

/// <summary>
/// Draws dialogs when the queue shows them. The window presenter builds widgets from the templates; the
/// headless presenter keeps them as data for tests. Either way the dialog's own <see cref="DialogData"/>
/// carries its state, and its options are answered through it.
/// </summary>
public interface IDialogPresenter
{
    /// <summary>
    /// Makes the dialog visible on top of what shows; <paramref name="anim"/> is its entry. Returns the drawn
    /// frame that the entry animation moves, or null when nothing is drawn. The presenter owns its widgets:
    /// it removes them when the dialog closes, and tells the dialog when they are torn down another way.
    /// </summary>
    Myra.Graphics2D.UI.Widget? Present(DialogData dialog, AnimType anim);
}
