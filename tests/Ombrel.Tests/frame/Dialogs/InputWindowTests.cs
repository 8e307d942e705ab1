/*
 * Sends real clicks, keys and text to the running game and checks that they reach the right place.
 * Each test starts from a screen with a life or a dialog on it, acts through the host or through
 * WindowEvents, steps the game, and reads the result from the player, the dialog's rows or the
 * widgets' places on the screen. Positions are compared through Fits.OnScreen where widgets of
 * different parents meet, such as a hint and the main screen's buttons. Timing counts: some steps
 * are kept few so that a dialog is answered while the next-year button still rests.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using static Ombrel.Tests.Support.DialogFrames;

namespace Ombrel.Tests.Frame.Dialogs;

/// <summary>What the player does reaches the game: a click right after a dialog, quick keys in a field, the hint and the drop-down drawn where they help.</summary>
[Collection("Screen")]
public sealed class InputWindowTests : ReturningPlayerScreenTest
{
    public InputWindowTests(GameHostFixture game) : base(game) { }

    /// <summary>
    /// Looked up anew on each use, so no old widget is kept; it fails at once if the path does not
    /// lead to a button.
    /// </summary>
    Button NextYearButton => Assert.IsAssignableFrom<Button>(m_Game.Find("MainScreen/Buttons/AgeGroup/Button"));

    [WindowTheory]
    [InlineData("option")]
    [InlineData("tap")]
    [InlineData("background")]
    public void AClickOnNextYearInTheFrameAfterADialogClosesPlaysATurn(string way)
    {
        var me = m_Game.StartLife(20270103);
        me.Age = 30;
        // The years bring no event of their own (the age pools count as seen): the dialog below is the year's.
        UserInfo.Instance.TriggeredEvent = EventPools.AgePools()
            .SelectMany(pool => Enumerable.Range(0, pool.Value.TreeCount).Select(i => pool.Value.GetTree(i).Identity))
            .ToList();
        WaysOut.ClearScreen(m_Game);
        // Read after the screen was cleared; all later ages are counted from it. Starting at 30,
        // the presses below lead to 31, 32 and 33.
        var age = me.Age;
        m_Game.Host.Click(NextYearButton);
        // Noted right after the first press, to show later that the second one came before the
        // button's rest was over.
        var pressedAt = FrameClock.Time;
        Assert.Equal(age + 1, me.Age);
        // Whatever else the year queued goes without an answer, so the dialog below is the one answered.
        foreach (var entry in Dialog.Instance.List.ToList()) entry.Dialog.Destroy();
        // The year's dialog, answered as quickly as it comes: well within the button's rest.
        var dialog = way == "tap" ? Dialog.Instance.ShowTapDialog("通知", "这一年", "点我关闭", DialogStyle.General)
            : Dialog.Instance.AddLast(DialogData.Closable(DialogStyle.Work).WithTitle("这一年").AddText("你升职了").AddOption("太好了"), AnimType.Scale).Dialog;
        m_Game.Step(6);
        Assert.True(dialog.IsOpen);
        if (way == "option") m_Game.Host.Click(OptionButtons(dialog).Single());
        else if (way == "tap") m_Game.Host.Click(FrameOf(dialog));
        else WaysOut.ClickBackground(m_Game, dialog);
        // The dialog is only closing here, with no frame stepped since the click, so the next
        // press comes at the earliest moment a player could make it.
        Assert.True(dialog.IsClosing);
        // Guards the test itself: had the rest already run out, the second press would count even
        // if closing a dialog did not free the button.
        Assert.True(FrameClock.Time - pressedAt < EventTimeline.NextYearCoolDown, "the dialog was answered after the rest it is about");

        m_Game.Host.Click(NextYearButton);
        Assert.Equal(age + 2, me.Age);
        // A double click is still one year: the second press comes within the rest and no dialog between.
        m_Game.AnswerOpenDialogs();
        WaysOut.ClearScreen(m_Game);
        // Lets time pass since the last press, so the first of the two clicks below counts and
        // only the second is refused.
        m_Game.Step(16);
        m_Game.Host.Click(NextYearButton);
        m_Game.Host.Click(NextYearButton);
        Assert.Equal(age + 3, me.Age);
    }

    [WindowFact]
    public void QuickKeyTapsInAFieldAllArrive()
    {
        var dialog = AntiAddiction.ShowAntiAddictionDialog((_, _) => { })!;
        m_Game.Step(12);
        var box = FrameOf(dialog).Find("Content")!.GetChildren(true, null).OfType<TextBox>().First();
        m_Game.Host.Click(box);
        // Typed faster than a frame: every key and character comes in one batch, Backspace pressed and
        // released in between.
        Assert.True(WindowEvents.PushText("ab"));
        Assert.True(WindowEvents.PushKey(8, true));
        Assert.True(WindowEvents.PushKey(8, false));
        Assert.True(WindowEvents.PushText("c"));
        m_Game.Step(2);
        Assert.Equal("ac", dialog.Row(DialogRowKind.InputField, 0).Input);
    }

    [WindowTheory]
    [InlineData(SystemLanguage.ChineseSimplified, "点击任意处关闭")]
    [InlineData(SystemLanguage.English, "Click anywhere to close")]
    public void TheTapHintIsTheNoticesLastLineAndCoversNoButton(SystemLanguage language, string hint)
    {
        m_Game.StartLife(20270104);
        // The language changes after the life has begun and before the notice is made, so the
        // notice is built with the new texts.
        if (language != SystemLanguage.ChineseSimplified)
        {
            LocalizationManager.Instance.ChangeLanguage(language);
            LocalizationManager.Instance.DoLocalization();
        }
        WaysOut.ClearScreen(m_Game);
        var notice = Dialog.Instance.ShowResultDialog(L.GetString("恭喜入职"), L.GetString("你通过了驾照考试"), Display.AddLast);
        m_Game.Step(12);
        var frame = FrameOf(notice);
        // Searched from the dialog's root by its Id, because its text differs with the language.
        var label = Presenter.RootOf(notice)!.GetChildren(true, null).OfType<Label>().Single(l => l.Id == "TapHint");
        Assert.Equal(hint, label.Text);
        var shown = Fits.OnScreen(label);
        Assert.True(Fits.OnScreen(frame).Contains(shown), "the hint " + shown + " leaves the notice " + Fits.OnScreen(frame));
        // Touching is allowed, overlapping is not: each text in the content must end at or above
        // the hint's top edge.
        foreach (var text in frame.Find("Content")!.GetChildren(true, null).OfType<Label>())
            Assert.True(Fits.OnScreen(text).Bottom <= shown.Top, "the hint is drawn over \"" + text.Text + "\"");
        // These buttons belong to the screen behind the notice, so hidden ones are skipped and the
        // rest compared in screen positions.
        foreach (var button in m_Game.Find("MainScreen")!.GetChildren(true, null).OfType<Button>().Where(b => b.Visible))
            Assert.False(Fits.OnScreen(button).Intersects(shown), "the hint is drawn over " + button.Id);
        m_Game.Showcase("41-notice-hint-" + language);
    }

    [WindowFact]
    public void AnOpenDropDownIsLightLiesOverNoButtonOfItsDialogAndEscapeClosesOnlyIt()
    {
        m_Game.StartLife(20270105);
        WaysOut.ClearScreen(m_Game);
        var choice = new DialogRow(DialogRowKind.Dropdown);
        choice.Choices.AddRange(new[] { "女儿 林小雨 28岁", "儿子 林小山 25岁", "孙女 林朵朵 3岁" });
        var dialog = DialogData.Closable(DialogStyle.Reborn).WithBand("人生").WithTitle("新人生")
            .AddText("你可以选择成为下列角色、开始新的一生、重生").AddRow(choice)
            .AddOption("成为林小雨").AddOption("重生").AddOption("开始新人生").AddOption("我再想想");
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        m_Game.Step(12);
        var combo = FrameOf(dialog).GetChildren(true, null).OfType<ComboView>().Single();
        m_Game.Host.Click(combo);
        m_Game.Step(2);
        // The open list hangs on the desktop as its context menu and not inside the dialog's
        // frame, so it has to be fetched and measured from there.
        var list = Assert.IsAssignableFrom<ListView>(m_Game.Host.Desktop.ContextMenu);
        var open = Fits.OnScreen(list);
        foreach (var button in OptionButtons(dialog))
            Assert.False(Fits.OnScreen(button).Intersects(open), "the open list " + open + " covers \"" + Caption(button) + "\"");
        // The dialog's root stands for the whole screen here; the frame would be too strict, as
        // the list may reach past it.
        Assert.True(Fits.OnScreen(Presenter.RootOf(dialog)!).Contains(open), "the open list leaves the screen");
        Assert.Equal(Palette.Get("Surface"), Assert.IsType<Myra.Graphics2D.Brushes.SolidBrush>(list.Background).Color);
        m_Game.Showcase("41-dropdown-open");

        // The first Escape must go to the list alone, and the second, with no list open, closes
        // the dialog.
        WaysOut.PressEscape(m_Game);
        Assert.Null(m_Game.Host.Desktop.ContextMenu);
        Assert.True(dialog.IsOpen, "Escape with the list open closed the dialog too");
        WaysOut.PressEscape(m_Game);
        m_Game.Step();
        Assert.True(dialog.IsDestroyed);
    }

    [WindowFact]
    public void ARemovedOptionLeavesNoGap()
    {
        // Kept in a variable because RemoveOption is given the option object itself; it is the
        // middle one, where a gap would show.
        var refused = new DialogOption("申请升职");
        var dialog = DialogData.Closable(DialogStyle.Work).WithTitle("工作").AddText("职业：职员")
            .AddOption("申请加薪").AddOption(refused).AddOption("辞职");
        Dialog.Instance.AddLast(dialog, AnimType.None);
        m_Game.Step(4);
        // Places with all three buttons, from which the normal height and spacing are taken.
        var before = OptionButtons(dialog).Select(b => Fits.OnScreen(b)).ToList();
        dialog.RemoveOption(refused);
        m_Game.Step(2);
        var after = OptionButtons(dialog).Select(b => Fits.OnScreen(b)).ToList();
        Assert.Equal(2, after.Count);
        // The distance between the two tops, less the normal spacing, must be one button's height.
        // With a height of 80 and a spacing of 10, closed-up buttons give 90 - 10 = 80, while a
        // gap left by the removed one would give 180 - 10 = 170.
        Assert.Equal(before[1].Height, after[1].Top - after[0].Top - (before[1].Top - before[0].Bottom));
    }
}
