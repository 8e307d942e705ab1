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
        overlays.Widgets.Any(Covers);

    // A host that stays on the layer with all its content hidden (the tutorial between its steps) covers
    // nothing; an empty cover of its own does.
    static bool Covers(Myra.Graphics2D.UI.Widget widget) =>
        widget.Visible && (widget is not Myra.Graphics2D.UI.Container { Widgets.Count: > 0 } host || host.Widgets.Any(w => w.Visible));
}
