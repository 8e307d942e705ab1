/*
 * Opens the notice of a caught sickness in the running game, steps the game so that the dialog is
 * laid out, then reads the labels back from the dialog's frame.
 */
using Myra.Graphics2D.UI;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Activities;

[Collection("Screen")]
public sealed class SicknessNoticeWindowTests(GameHostFixture game) : ScreenTest(game)
{
    /// <summary>The notice of a sickness caught tells the player what it is, under its body, inside the frame.</summary>
    [WindowFact]
    public void TheNoticeOfASicknessShowsItsDescriptionInsideTheFrame()
    {
        // Set before the lookup and the dialog, because both the sickness name and the expected
        // sentence are Chinese.
        PlayerGuid.Instance.Language = SystemLanguage.ChineseSimplified;
        var flu = Database.Instance.GetDatabase<SickDatabase>()!.GetSick("流感")!;
        var dialog = Dialog.Instance.ShowGetSickDialog(flu, Display.AddLast);
        m_Game.Step(12);
        Assert.True(dialog.IsOpen);
        var frame = FrameOf(dialog);
        var texts = frame.GetChildren(true, null).OfType<Label>().Where(l => l.Visible).Select(l => l.Text).ToList();
        Assert.Contains("你得了流感，可能需要去医院看看", texts);
        Assert.Contains(flu.Description, texts);
        // Single also fails if the description is drawn twice.
        var label = frame.GetChildren(true, null).OfType<Label>().Single(l => l.Text == flu.Description);
        Assert.True(Bounds(frame).Contains(Bounds(label)), "the description leaves the frame");
        m_Game.Showcase("sickness-notice-description");
    }
}
