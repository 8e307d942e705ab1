/*
 * Opens the pregnancy dialog for a lover in the real window, checks that its options fit inside
 * the frame, then clicks the first one and reads the effect on the lover. Frames are stepped after
 * opening and after clicking, so that the window can catch up before anything is read.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Family;

[Collection("Screen")]
public sealed class PregnancyDialogWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    [WindowFact]
    public void TheLoversPregnancyAsksToKeepOrEndItAndKeepingItMakesHerPregnant()
    {
        var lover = new Person { LastName = "王", FirstName = "芳", Gender = Gender.Female, Relationship = 60 };
        RelationshipPanel.ShowPregnancyDialog(lover);
        m_Game.Step(12);

        // Held in a local so that its closing can still be checked after the click.
        var dialog = Dialog.Instance.DialogObj!.Dialog;
        Assert.True(dialog.IsOpen);
        var frame = FrameOf(dialog);
        Assert.Equal("家庭新成员", frame.Find<Label>("Title")!.Text);
        var buttons = OptionButtons(frame);
        Assert.Equal(new[] { "留下", "打掉" }, buttons.Select(Caption));
        var frameBox = Bounds(frame);
        Assert.All(buttons, b => Assert.True(frameBox.Contains(Bounds(b)), "an option leaves the frame"));
        m_Game.Showcase("pregnancy-dialog");

        m_Game.Host.Click(buttons[0]);
        m_Game.Step(12);
        Assert.True(lover.BeingPregnant);
        // Keeping the child adds 20 to the relationship of 60 set above.
        Assert.Equal(80, lover.Relationship);
        Assert.False(dialog.IsOpen);
    }
}
