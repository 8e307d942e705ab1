namespace Ombrel;

/// <summary>What the dialog queue held at one moment (<see cref="Dialog.Mark"/>): the queued entries and the dialogs shown at once.</summary>
public sealed class DialogQueueMark
{
    internal DialogQueueMark(IEnumerable<DialogObj> queued, IEnumerable<DialogData> immediate)
    {
        Queued = new HashSet<DialogObj>(queued, ReferenceEqualityComparer.Instance);
        Immediate = new HashSet<DialogData>(immediate, ReferenceEqualityComparer.Instance);
    }

    internal HashSet<DialogObj> Queued { get; }

    internal HashSet<DialogData> Immediate { get; }
}
