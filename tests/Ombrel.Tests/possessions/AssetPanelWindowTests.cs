/*
 * Drives the running game screen to check that the assets button opens a list of what the player
 * owns and that the card's close button shuts it. The game fixture is shared by the whole "Screen"
 * collection, so the scene is reset both before and after each test.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Possessions;

[Collection("Screen")]
public sealed class AssetPanelWindowTests : IDisposable
{
    readonly GameHostFixture m_Game;

    public AssetPanelWindowTests(GameHostFixture game)
    {
        m_Game = game;
        m_Game.ResetScene();
    }

    public void Dispose() => m_Game.ResetScene();

    /// <summary>
    /// ActualBounds supplies only the size; the position is the widget's own origin in global
    /// coordinates, which lets widgets with different parents be compared.
    /// </summary>
    static Rectangle Bounds(Widget w) => new(w.ToGlobal(Point.Zero), w.ActualBounds.Size);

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
        // Contains needs the whole row inside the view, so six rows must fit without scrolling.
        Assert.All(rows, r => Assert.True(view.Contains(Bounds(r)), "a row leaves the list: " + Bounds(r) + " " + view));

        m_Game.Host.Click(panel.Widget.Find("Card/Close")!);
        m_Game.Step(20);
        Assert.False(panel.IsOpen);
    }
}
