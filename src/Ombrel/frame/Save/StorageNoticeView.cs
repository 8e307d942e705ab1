using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Shows the waiting <see cref="StorageNotice"/>s as notices of the dialog queue, at the scene's start and
/// whenever a later load finds a damaged record. Lives beside the dialog queue. A notice waits while
/// anything covers the dialog layer (the loading cover, the start canvas), so the player really sees it.
/// </summary>
public sealed class StorageNoticeView : Behaviour
{
    public override void Update(float deltaTime)
    {
        if (!StorageNotice.HasPending || IsCovered()) return;
        foreach (var text in StorageNotice.TakePending())
            Dialog.Instance.ShowResultDialog(L.GetString("提示"), text, Display.AddLast);
    }

    static bool IsCovered() =>
        Scene.Current?.Find(GameScene.OverlayLayer) is Myra.Graphics2D.UI.Container overlays &&
        overlays.Widgets.Any(w => w.Visible);
}
