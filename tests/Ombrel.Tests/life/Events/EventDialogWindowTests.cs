/*
 * Plays the festival event in the running game and reads the dialog from its widgets: captions,
 * option buttons and their bounds. It then clicks one option and follows the event to the next
 * dialog. The game is stepped after the event starts and again after the click, before the screen
 * is inspected.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Life.Events;

[Collection("Screen")]
public sealed class EventDialogWindowTests(GameHostFixture game) : ScreenTest(game)
{
    [WindowFact]
    public void AnEventDialogShowsItsThreeOptionsInsideItsFrameAndAClickLeadsToTheFollowUp()
    {
        var festival = ContentJson.Read<Forest>(TestPools.Text).GetTree(0);
        EventTimeline.Instance.SetMe(new Person { Age = 20 });
        EventTimeline.Instance.ProgressEvent(null, festival.Root, AnimType.UpDown, null);
        m_Game.Step(12);

        var dialog = Dialog.Instance.DialogObj!.Dialog;
        Assert.True(dialog.IsOpen);
        var frame = FrameOf(dialog);
        Assert.Equal("事件", frame.Find<Label>("Header/Band/Text")!.Text);
        Assert.Equal("春节", frame.Find<Label>("Title")!.Text);
        var buttons = OptionButtons(frame);
        // The root has four children, but 年味, the one marked How.Until, gives no button.
        Assert.Equal(3, buttons.Count);
        var frameBox = Bounds(frame);
        Assert.All(buttons, b => Assert.True(frameBox.Contains(Bounds(b)), "an option leaves the frame"));
        var captions = buttons.Select(Caption).ToList();
        // Both sides are sorted, so the order of the buttons on screen is left open.
        Assert.Equal(new[] { "发红包", "帮忙做饭", "躲进房间" }.Order(StringComparer.Ordinal), captions.Order(StringComparer.Ordinal));
        m_Game.Showcase("event-dialog-three-options");

        var pressed = buttons[captions.IndexOf("躲进房间")];
        m_Game.Host.Click(pressed);
        m_Game.Step(12);
        Assert.True(dialog.IsDestroyed);
        // Fetched anew, because the variable above still holds the destroyed dialog.
        var followUp = Dialog.Instance.DialogObj!.Dialog;
        Assert.Equal("躲进房间", followUp.Title);
        Assert.True(followUp.IsOpen);
        m_Game.Showcase("event-dialog-follow-up");
    }
}
