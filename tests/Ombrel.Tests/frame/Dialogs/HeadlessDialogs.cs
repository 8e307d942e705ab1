namespace Ombrel.Tests.Frame.Dialogs;

public static class HeadlessDialogs
{
    /// <summary>Every dialog presented so far, then those still waiting in the queue; each once.</summary>
    public static IReadOnlyList<DialogData> All(this HeadlessDialogPresenter dialogs) =>
        dialogs.Presented.Concat(dialogs.Waiting).Distinct().ToList();
}
