using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Support;

/// <summary>What screen tests read off a drawn dialog: its frame, its visible buttons and their captions.</summary>
public static class DialogFrames
{
    public static WindowDialogPresenter Presenter => (WindowDialogPresenter)Dialog.Instance.Presenter;

    /// <summary>Where a widget stands on screen.</summary>
    public static Rectangle Bounds(Widget widget) => new(widget.ToGlobal(Point.Zero), widget.ActualBounds.Size);

    /// <summary>The dialog in front: an immediate one before the queue's.</summary>
    public static DialogData? Current => Dialog.Instance.ImmediateDialogs.FirstOrDefault() ?? Dialog.Instance.DialogObj?.Dialog;

    public static Widget FrameOf(DialogData dialog) =>
        Presenter.FrameOf(dialog) ?? throw new InvalidOperationException(dialog + " is not drawn");

    /// <summary>The open dialog with this title (the last one, when several are), and its frame.</summary>
    public static (DialogData Dialog, Widget Frame) OpenDialog(string title)
    {
        var dialog = Dialog.Instance.List.Select(e => e.Dialog).Concat(Dialog.Instance.ImmediateDialogs)
            .Last(d => d is { IsOpen: true } && d.Title == title)!;
        return (dialog, Presenter.FrameOf(dialog)!);
    }

    /// <summary>The option buttons a player can see, in the order they are drawn; none on a dialog without options.</summary>
    public static List<Button> OptionButtons(Widget frame) =>
        frame.Find("OptionContainer")?.GetChildren(false, null).OfType<Button>().Where(b => b.Visible).ToList() ?? new List<Button>();

    public static List<Button> OptionButtons(DialogData dialog) => OptionButtons(FrameOf(dialog));

    /// <summary>The one visible option button with this caption.</summary>
    public static Button Option(Widget frame, string caption) => OptionButtons(frame).Single(b => Caption(b) == caption);

    public static Button Option(DialogData dialog, string caption) => Option(FrameOf(dialog), caption);

    // A label doubles each "/" so that it draws the text as written; the caption is the text itself.
    public static string Caption(Button button) => button.Find<Label>("Text")!.Text.Replace("//", "/");
}
