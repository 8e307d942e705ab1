/*
 * Shows the tuition request and the support notice on the real screen and checks that their
 * contents stay within the frame. Both dialogs are queued together, and the second is examined
 * only after the first has been answered, so the order of presses and frame steps matters.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Family;

[Collection("Screen")]
public sealed class ChildSupportDialogWindowTests(GameHostFixture game) : ReturningPlayerScreenTest(game)
{
    /// <summary>The title and every line of the text stand inside the frame, and so do the visible buttons.</summary>
    void AssertInsideFrame(DialogData dialog, string title, int buttons)
    {
        Assert.True(dialog.IsOpen);
        var frame = FrameOf(dialog);
        var frameBox = Bounds(frame);
        Assert.Equal(title, frame.Find<Label>("Title")!.Text);
        // Only visible option buttons count, so a notice that is closed by tapping is expected to
        // have 0.
        var shown = OptionButtons(frame);
        Assert.Equal(buttons, shown.Count);
        Assert.All(shown, b => Assert.True(frameBox.Contains(Bounds(b)), "a button leaves the frame"));
        var texts = frame.GetChildren(true, w => w is Label { Visible: true } l && l.Text == dialog.Text).ToList();
        Assert.All(texts, t => Assert.True(frameBox.Contains(Bounds(t)), "the text leaves the frame"));
    }

    [WindowFact]
    public void TheTuitionRequestAndTheSupportNoticeShowTheirTextsInsideTheirFrames()
    {
        var me = m_Game.StartLife(5);
        me.BankAccount.Money = 10000;
        me.Age = 62;
        ShownScreens.Redraw();
        var daughter = Person.Make(Gender.Female, 18, me, null)!;
        var university = Database.Instance.GetDatabase<UniversityDatabase>()!.GetUniversity(2)!;
        // The tuition request is queued first and therefore shown first; the support notice waits
        // until it is answered.
        var tuition = Dialog.Instance.ShowPayTuitionForChildren(daughter, university, university.Majors[0]);
        var support = Dialog.Instance.ShowGivingAlimony(daughter, 100000);
        m_Game.Step(12);

        AssertInsideFrame(tuition, "大学学费", 2);
        m_Game.Showcase("tuition-dialog");
        tuition.Press(0);
        m_Game.Step(12);
        // The first option pays the whole course at once, not one year, and the result may fall
        // below zero.
        Assert.Equal(10000 - university.AnnualTuition * university.Years, me.BankAccount.Money);

        AssertInsideFrame(support, daughter.Name, 0);
        m_Game.Showcase("support-notice");
        support.Tap();
        m_Game.Step(12);
        Assert.False(support.IsOpen);
    }
}
