using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Family;

[Collection("Screen")]
public sealed class PregnancyDialogWindowTests : IDisposable
{
    readonly GameHostFixture m_Game;

    public PregnancyDialogWindowTests(GameHostFixture game)
    {
        m_Game = game;
        m_Game.ResetScene();
    }

    public void Dispose() => m_Game.ResetScene();

    static Rectangle Bounds(Widget w) => new(w.ToGlobal(Point.Zero), w.ActualBounds.Size);

    [WindowFact]
    public void TheLoversPregnancyAsksToKeepOrEndItAndKeepingItMakesHerPregnant()
    {
        var lover = new Person { LastName = "王", FirstName = "芳", Gender = Gender.Female, Relationship = 60 };
        RelationshipPanel.ShowPregnancyDialog(lover);
        m_Game.Step(12);

        var dialog = Dialog.Instance.DialogObj!.Dialog;
        Assert.True(dialog.IsOpen);
        var frame = ((WindowDialogPresenter)Dialog.Instance.Presenter).FrameOf(dialog)!;
        Assert.Equal("家庭新成员", frame.Find<Label>("Title")!.Text);
        var buttons = frame.Find("OptionContainer")!.GetChildren(false, null).OfType<Button>().Where(b => b.Visible).ToList();
        Assert.Equal(new[] { "留下", "打掉" }, buttons.Select(b => b.Find<Label>("Text")!.Text));
        var frameBox = Bounds(frame);
        Assert.All(buttons, b => Assert.True(frameBox.Contains(Bounds(b)), "an option leaves the frame"));
        m_Game.Showcase("pregnancy-dialog");

        m_Game.Host.Click(buttons[0]);
        m_Game.Step(12);
        Assert.True(lover.BeingPregnant);
        Assert.Equal(80, lover.Relationship);
        Assert.False(dialog.IsOpen);
    }
}
