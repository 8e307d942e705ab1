namespace Ombrel;

// Going back to what the queue held: the dialogs of a year turn that failed and was undone tell of a year
// that did not happen.
public sealed partial class Dialog
{
    /// <summary>What the queue holds now, for <see cref="DropSince"/>.</summary>
    public DialogQueueMark Mark() => new(List, m_Immediate.Where(d => !d.IsDestroyed));

    /// <summary>
    /// Drops every dialog queued since <paramref name="mark"/> (taken from the queue unshown: none of its
    /// actions runs) and closes every dialog shown at once since then. Dialogs that were there before stay.
    /// </summary>
    public void DropSince(DialogQueueMark mark)
    {
        for (var cell = List.First; cell != null;)
        {
            var next = cell.Next;
            if (!mark.Queued.Contains(cell.Value))
            {
                if (ReferenceEquals(DialogObj, cell.Value)) DialogObj = null;
                // A dialog the queue already put on screen is closed, as its own option would.
                if (cell.Value.Dialog.IsShown) cell.Value.Dialog.Destroy();
                List.Remove(cell);
            }
            cell = next;
        }
        foreach (var dialog in m_Immediate.ToList())
            if (!mark.Immediate.Contains(dialog)) dialog.Destroy();
    }
}
