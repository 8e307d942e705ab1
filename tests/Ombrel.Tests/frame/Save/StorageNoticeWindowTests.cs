/*
 * Checks on the running game that a data folder problem waits while something covers the dialogs,
 * and is then shown once. The pending flag and the dialog queue are read before and after the
 * cover goes, so the order of steps is the test.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Save;

/// <summary>A problem with the player's files is told on screen, where the player can see it.</summary>
[Collection("Screen")]
public sealed class StorageNoticeWindowTests(GameHostFixture game) : ScreenTest(game)
{
    [WindowFact]
    public void AnUnusableFolderIsToldOnceOnScreenAfterWhatCoversTheDialogs()
    {
        // Any widget in the overlay layer serves as the cover; it must be there before the first
        // step, or the notice could open at once.
        var cover = new Myra.Graphics2D.UI.Panel { Id = "Cover" };
        ((Container)m_Game.Find(GameScene.OverlayLayer)!).Widgets.Add(cover);
        StorageNotice.ReportDataFolder("/home/player/.local/share/Ombrel", DataFolderProblem.NotWritable);
        // The same problem reported again must not add a second dialog, which Assert.Single checks
        // below.
        StorageNotice.ReportDataFolder("/home/player/.local/share/Ombrel", DataFolderProblem.NotWritable);
        m_Game.Step(5);
        Assert.Empty(Dialog.Instance.ImmediateDialogs.Concat(Dialog.Instance.Waiting));
        Assert.True(StorageNotice.HasPending);

        Scene.Destroy(cover);
        m_Game.Step(15);
        var notice = Assert.Single(Dialog.Instance.List.Select(o => o.Dialog), d => d is { IsOpen: true });
        Assert.Contains("/home/player/.local/share/Ombrel", notice!.Text);
        Assert.Contains("无法写入", notice.Text);
        Assert.False(StorageNotice.HasPending);
        m_Game.Showcase("storage-notice-unwritable-folder");
    }
}
