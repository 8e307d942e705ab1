using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Support;

/// <summary>
/// The ways out of a dialog, played in the window as a player would: a click on the cover beside its frame,
/// and Escape. A screen's window test calls <see cref="AssertLeftByBackgroundAndEscape"/> with the call that
/// opens its dialog: each way leaves it (nothing of it stays drawn) and the next year plays right after.
/// </summary>
public static class WaysOut
{
    /// <summary>SDL's key code of Escape.</summary>
    public const int EscapeKey = 27;

    static Button NextYearButton(GameHostFixture game) =>
        Assert.IsAssignableFrom<Button>(game.Find("MainScreen/Buttons/AgeGroup/Button"));

    /// <summary>
    /// Opens the dialog twice (<paramref name="open"/> shows or queues it; the screen is cleared first), leaves
    /// it once by a click on its background and once by Escape, and after each plays the next year with a
    /// click on its button right away. <paramref name="wayOut"/> is the caption of the dialog's way out as
    /// shown (null when it has none): each way presses it once, with its effect, and the dialog is gone.
    /// </summary>
    public static void AssertLeftByBackgroundAndEscape(GameHostFixture game, Func<DialogData?> open, string? wayOut)
    {
        foreach (var byEscape in new[] { false, true })
        {
            var how = byEscape ? "Escape" : "a click on its background";
            var dialog = Show(game, open);
            Assert.Equal(wayOut, dialog.WayOut?.Text);
            var pressed = 0;
            if (dialog.WayOut is { } option)
            {
                var press = option.OnPress;
                option.OnPress = () =>
                {
                    pressed++;
                    press?.Invoke();
                };
            }
            if (byEscape) PressEscape(game);
            else ClickBackground(game, dialog);
            game.Step();
            Assert.True(dialog.IsDestroyed, dialog + " stayed open after " + how);
            Assert.Null(DialogFrames.Presenter.RootOf(dialog));
            Assert.Equal(wayOut == null ? 0 : 1, pressed);
            AssertNextYearPlays(game, dialog + " left by " + how);
        }
    }

    /// <summary>Clears the screen, opens the dialog and steps until it shows; returns it.</summary>
    public static DialogData Show(GameHostFixture game, Func<DialogData?> open)
    {
        ClearScreen(game);
        var dialog = open() ?? throw new InvalidOperationException("The dialog did not open");
        for (var i = 0; i < 30 && !dialog.IsOpen; i++) game.Step();
        Assert.True(dialog.IsOpen, dialog + " did not show");
        game.Step(8);   // past its entry
        Assert.Same(dialog, DialogFrames.Presenter.Front());
        return dialog;
    }

    /// <summary>A click on the dimmed cover above the frame (below it when the frame reaches the top).</summary>
    public static void ClickBackground(GameHostFixture game, DialogData dialog)
    {
        // Both in the canvas's pixels on screen, as a click is given.
        var cover = DialogFrames.Bounds(DialogFrames.Presenter.RootOf(dialog)!);
        var frame = DialogFrames.Bounds(DialogFrames.FrameOf(dialog));
        var y = frame.Top - cover.Top > 40 ? (cover.Top + frame.Top) / 2 : (frame.Bottom + cover.Bottom) / 2;
        game.Host.Click(new Point(frame.Center.X, y));
    }

    /// <summary>Escape, pressed and released before the next frame, through the window's own events.</summary>
    public static void PressEscape(GameHostFixture game)
    {
        Assert.True(WindowEvents.PushKey(EscapeKey, true), "The window's events are not watched");
        Assert.True(WindowEvents.PushKey(EscapeKey, false));
        game.Step();
    }

    /// <summary>A click on the next-year button, at once: a year is played.</summary>
    public static void AssertNextYearPlays(GameHostFixture game, string after)
    {
        var me = UserInfo.Instance.Me!;
        var age = me.Age;
        game.Host.Click(NextYearButton(game));
        Assert.True(me.Age == age + 1, "The next year did not play after " + after);
        ClearScreen(game);
    }

    /// <summary>Answers whatever is shown or still waits in the queue, as a player clears the screen.</summary>
    public static void ClearScreen(GameHostFixture game)
    {
        for (var i = 0; i < 20; i++)
        {
            game.Step(4);
            if (Dialog.Instance.List.Count == 0 && Dialog.Instance.ImmediateDialogs.Count == 0) return;
            game.AnswerOpenDialogs();
        }
    }
}
