/*
 * Opens the asset panel and the yearly bill on a running game host and compares what they show
 * with a player built by AssetScene or BillScene. Each test resets PersonCollection before making
 * that player, opens its screen by a click or through GameCanvas, and steps frames so the widgets
 * are up to date before they are read. The asset tests read their lists through Rows, which
 * returns the visible entries of one kind in order.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Possessions;

[Collection("Screen")]
public sealed class PossessionsWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>
    /// Takes the direct Button children that are visible, so the nested empty-list notice and rows
    /// hidden after a sale don't count.
    /// </summary>
    static List<Button> Rows(Asset panel, string kind) =>
        panel.Widget.Find("Card/Scroll/Lists/" + kind)!.GetChildren(false, null).OfType<Button>().Where(b => b.Visible).ToList();

    [WindowFact]
    public void TheAssetsButtonOpensTheFourListsOfWhatThePlayerOwns()
    {
        PersonCollection.Instance.Reset();
        AssetScene.Player();
        m_Game.Host.Click(m_Game.Find("MainScreen/AssetsGroup/Button")!);
        m_Game.Step(20);
        var panel = Panel.GetPanel<Asset>()!;
        Assert.True(panel.IsOpen);
        Assert.Equal(new[] { "凌岳山猫" }, Rows(panel, "Cars").Select(r => r.Find<Label>("Name")!.Text));
        Assert.False(Rows(panel, "Cars")[0].Find<Label>("Type")!.Visible);
        Assert.Equal(new[] { ("金城江景大平层", "4室 2厅 3卫"), ("碧海私人小岛", "80000m²") },
            Rows(panel, "RealEstates").Select(r => (r.Find<Label>("Name")!.Text, r.Find<Label>("Type")!.Text)));
        Assert.Equal(new[] { ("白帆信风", "帆艇") }, Rows(panel, "Yachts").Select(r => (r.Find<Label>("Name")!.Text, r.Find<Label>("Type")!.Text)));
        // The player owns no aircraft, so that list shows its Empty notice while a filled one
        // hides it.
        Assert.Empty(Rows(panel, "Aircraft"));
        Assert.True(panel.Widget.Find("Card/Scroll/Lists/Aircraft/Function/Empty")!.Visible);
        Assert.False(panel.Widget.Find("Card/Scroll/Lists/Cars/Function/Empty")!.Visible);
        var rows = new[] { "Cars", "RealEstates", "Yachts" }.SelectMany(k => Rows(panel, k)).ToList();
        Assert.All(rows, r => Assert.NotNull(r.Find<Image>("Image")!.Renderable));
        m_Game.Showcase("asset-panel");
        var view = Bounds(panel.Widget.Find("Card/Scroll")!);
        Assert.All(rows, r => Assert.True(view.Contains(Bounds(r)), "a row leaves the list: " + Bounds(r) + " " + view));

        m_Game.Host.Click(panel.Widget.Find("Card/Close")!);
        m_Game.Step(20);
        Assert.False(panel.IsOpen);
    }

    [WindowFact]
    public void AVesselsOwnNameIsListedAsWritten()
    {
        PersonCollection.Instance.Reset();
        var me = AssetScene.Player();
        // A slash starts a rich text command in a Myra label, so the list has to double it to show
        // the name as typed instead of colouring it red.
        me.Yachts[0].Name = "/c[red]白帆";
        GameCanvas.Instance.ShowAssets();
        m_Game.Step(20);
        Assert.Equal("//c[red]白帆", Rows(Panel.GetPanel<Asset>()!, "Yachts")[0].Find<Label>("Name")!.Text);
    }

    [WindowFact]
    public void OwnedRowsAreReusedByPositionAndEachOpensItsOwnAssetAfterManyRedraws()
    {
        PersonCollection.Instance.Reset();
        var me = AssetScene.Player();
        var car = me.Cars[0];
        // The two extra cars share the first one's catalogue id and model but are made at a price
        // of 1000, so the list holds three entries of one kind.
        foreach (var name in new[] { "二号车", "三号车" })
            me.AddAsset(new CarData(name, car.InstanceId, 1000, car.CarModel));
        GameCanvas.Instance.ShowAssets();
        m_Game.Step(20);
        var panel = Panel.GetPanel<Asset>()!;
        var first = Rows(panel, "Cars");
        for (var i = 0; i < 10; i++) ShownScreens.Redraw();
        Assert.Equal(first, Rows(panel, "Cars"));
        Assert.Equal(new[] { "0", "1", "2" }, first.Select(r => r.Id));

        // The middle car is sold: the rows are two, the first two widgets, each opening its own car once.
        ShownScreens.Act(() => CarKind.Instance.Sell(me.Cars[1]));
        m_Game.Step(5);
        Assert.Equal("买卖资产", DialogFrames.Current!.Title);
        m_Game.AnswerOpenDialogs();
        for (var i = 0; i < 10; i++) ShownScreens.Redraw();
        var rows = Rows(panel, "Cars");
        Assert.Equal(new[] { first[0], first[1] }, rows);
        Assert.Equal(new[] { "凌岳山猫", "凌岳山猫" }, rows.Select(r => r.Find<Label>("Name")!.Text));
        foreach (var (row, owned) in rows.Zip(me.Cars))
        {
            m_Game.Host.Click(row);
            m_Game.Step(15);
            // A second click handler added by the redraws would open a second dialog, so exactly
            // one may be open. Dialogs still closing from the previous row are left out of the
            // count.
            var dialog = Assert.Single(Dialog.Instance.List.Select(e => e.Dialog).OfType<DialogData>(), d => !d.IsClosing && !d.IsDestroyed);
            Assert.Equal(owned.Name, dialog.Title);
            // Both rows read the same name, so the price in the text ties the dialog to the car
            // that was clicked.
            Assert.StartsWith(Utility.Text.FormatNumber("价值：¥{0}", owned.Price), dialog.Text);
            // Declines, so the car stays and the next row starts with no dialog open.
            dialog.Press("我再想想");
            m_Game.Step(15);
        }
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
        // One label for each bill row, in the same order.
        Assert.Equal(bill.Rows.Select(r => r.Text), labels.Select(l => l.Text));
        Assert.All(labels, l => Assert.True(Bounds(frame).Contains(Bounds(l)), l.Text + " leaves the frame"));
        m_Game.Showcase("bill-dialog");

        bill.Tap();
        m_Game.Step(15);
        Assert.True(bill.IsDestroyed);
    }
}
