namespace Ombrel;

/// <summary>
/// Draws dialogs when the queue shows them. The window presenter builds widgets from the templates; the
/// headless presenter keeps them as data for tests. Either way the dialog's own <see cref="DialogData"/>
/// carries its state, and its options are answered through it.
/// </summary>
public interface IDialogPresenter
{
    /// <summary>Makes the dialog visible on top of what shows; <paramref name="anim"/> is its entry.</summary>
    void Present(DialogData dialog, AnimType anim);
}
