using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Shows the waiting <see cref="StorageNotice"/>s as notices of the dialog queue, at the scene's start and
/// whenever a later load finds a damaged record. Lives beside the dialog queue.
/// </summary>
public sealed class StorageNoticeView : Behaviour
{
    public override void Update(float deltaTime)
    {
        if (!StorageNotice.HasPending) return;
        foreach (var text in StorageNotice.TakePending())
            Dialog.Instance.ShowResultDialog(L.GetString("提示"), text, Display.AddLast);
    }
}
