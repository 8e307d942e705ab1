/*
 * Opens the bill in a game window through ShowIncomeAndPay and compares its rows with the labels
 * drawn in its frame, then closes it with a tap. The scene is reset before and after the test,
 * because the fixture's game host outlives it.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Possessions;

[Collection("Screen")]
public sealed class BillDialogWindowTests : IDisposable
{
    readonly GameHostFixture m_Game;

    public BillDialogWindowTests(GameHostFixture game)
    {
        m_Game = game;
        m_Game.ResetScene();
    }

    public void Dispose() => m_Game.ResetScene();

    /// <summary>
    /// Moves the widget's own origin to global coordinates, so the rectangles of a label and of its
    /// frame can be compared.
    /// </summary>
    static Rectangle Bounds(Widget w) => new(w.ToGlobal(Point.Zero), w.ActualBounds.Size);

    [WindowFact]
    public void TheBillAfterAYearTurnShowsEveryLineInsideItsFrameAndATapClosesIt()
    {
        PersonCollection.Instance.Reset();
        BillScene.Player();
        GameCanvas.Instance.ShowIncomeAndPay();
        m_Game.Step(15);
        var bill = Assert.Single(Dialog.Instance.List).Dialog!;
        Assert.True(bill.IsOpen);
        var frame = ((WindowDialogPresenter)Dialog.Instance.Presenter).FrameOf(bill)!;
        var labels = frame.Find("Content")!.GetChildren(false, null).OfType<Label>().ToList();
        Assert.Equal(bill.Rows.Select(r => r.Text), labels.Select(l => l.Text));
        Assert.All(labels, l => Assert.True(Bounds(frame).Contains(Bounds(l)), l.Text + " leaves the frame"));
        m_Game.Showcase("bill-dialog");

        bill.Tap();
        m_Game.Step(15);
        Assert.True(bill.IsDestroyed);
    }
}
