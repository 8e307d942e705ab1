using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Possessions;

[Collection("Screen")]
public sealed class PossessionsWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    [WindowFact]
    public void TheAssetsButtonOpensTheListOfWhatThePlayerOwns()
    {
        PersonCollection.Instance.Reset();
        AssetScene.Player();
        m_Game.Host.Click(m_Game.Find("MainScreen/AssetsGroup/Button")!);
        m_Game.Step(20);
        var panel = Panel.GetPanel<Asset>()!;
        Assert.True(panel.IsOpen);
        var list = panel.Widget.Find("Card/Scroll/List")!;
        var rows = list.GetChildren(false, null).ToList();
        Assert.Equal(6, rows.Count);
        Assert.Equal("凌岳山猫", rows[0].Find<Label>("Title")!.Text);
        Assert.NotNull(rows[0].Find<Image>("Icon")!.Renderable);
        Assert.False(panel.Widget.Find("Card/Empty")!.Visible);
        m_Game.Showcase("asset-panel");
        var view = Bounds(panel.Widget.Find("Card/Scroll")!);
        Assert.All(rows, r => Assert.True(view.Contains(Bounds(r)), "a row leaves the list: " + Bounds(r) + " " + view));

        m_Game.Host.Click(panel.Widget.Find("Card/Close")!);
        m_Game.Step(20);
        Assert.False(panel.IsOpen);
    }

    [WindowFact]
    public void APetsTypedNameIsListedAsTyped()
    {
        PersonCollection.Instance.Reset();
        var me = AssetScene.Player();
        me.Pets.Single(p => p.NickName == "豆豆").NickName = "/c[red]豆豆";
        GameCanvas.Instance.ShowAssets();
        m_Game.Step(20);
        var titles = Panel.GetPanel<Asset>()!.Widget.Find("Card/Scroll/List")!.GetChildren(false, null).Select(r => r.Find<Label>("Title")!.Text);
        Assert.Contains("//c[red]豆豆 (中华田园犬)", titles);
    }

    [WindowFact]
    public void TheBillAfterAYearTurnShowsEveryLineInsideItsFrameAndATapClosesIt()
    {
        PersonCollection.Instance.Reset();
        BillScene.Player();
        GameCanvas.Instance.ShowIncomeAndPay();
        m_Game.Step(15);
        var bill = Assert.Single(Dialog.Instance.List).Dialog!;
        Assert.True(bill.IsOpen);
        var frame = FrameOf(bill);
        var labels = frame.Find("Content")!.GetChildren(false, null).OfType<Label>().ToList();
        Assert.Equal(bill.Rows.Select(r => r.Text), labels.Select(l => l.Text));
        Assert.All(labels, l => Assert.True(Bounds(frame).Contains(Bounds(l)), l.Text + " leaves the frame"));
        m_Game.Showcase("bill-dialog");

        bill.Tap();
        m_Game.Step(15);
        Assert.True(bill.IsDestroyed);
    }
}
