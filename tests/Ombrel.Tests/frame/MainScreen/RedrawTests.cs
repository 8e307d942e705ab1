/*
 * Counts screen redraws around single player actions. The theory prepares one situation by its
 * label, keeps the final move as a delegate, reads ShownScreens.RedrawCount, runs the delegate and
 * expects exactly one more. The count is read last because the preparation may redraw too. The
 * other tests call ShownScreens.Act directly, for redraws requested inside an action and for an
 * action that throws.
 */
using Ombrel.Tests.Life.People;

namespace Ombrel.Tests.Frame.MainScreen;

/// <summary>Every way a player action ends runs the frame's one redraw, once.</summary>
public sealed class RedrawTests
{
    /// <summary>
    /// Queues the dialog without an animation and steps until it is open, so a dialog that never
    /// opened fails here and not at the press.
    /// </summary>
    static DialogData Queue(DialogData dialog, LifeTestScope scope)
    {
        Dialog.Instance.AddLast(dialog, AnimType.None);
        scope.Game.Step(2);
        Assert.True(dialog.IsOpen);
        return dialog;
    }

    /// <summary>
    /// Each label must have its case in the switch below; one without a case ends in
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static readonly TheoryData<string> ActionEnds = new()
    {
        "dialog option", "tap", "year turn", "new life", "continued life", "timer", "an option that plays the year",
    };

    [Theory]
    [MemberData(nameof(ActionEnds))]
    public void EachActionEndRedrawsOnce(string end)
    {
        using var scope = new LifeTestScope(age: 30);
        // Pushes the chance of death far below zero, so a year played by the action does not end
        // in a death.
        scope.Me.DeathProbability = -100000;
        Action act;
        switch (end)
        {
            case "dialog option":
                var options = Queue(DialogData.Closable().WithTitle("选择").AddOption("好", () => UserInfo.Instance.UpdateMoney(5)), scope);
                act = () => options.Press(0);
                break;
            case "tap":
                var notice = Queue(DialogData.TapToClose().WithTitle("通知"), scope);
                act = notice.Tap;
                break;
            case "year turn":
                act = EventTimeline.Instance.GrowUp;
                break;
            case "new life":
                act = () => EndOmbrel.StartNewLife();
                break;
            case "continued life":
                // Continuing needs a dead parent and a child, so both are set up before the count
                // is read.
                var child = LifeTestScope.Relative(Appellation.Son, Gender.Male, 5);
                scope.Me.AddChild(child);
                scope.Me.LifeStatus = LifeStatus.Death;
                act = () => EndOmbrel.Instance.ContinueAs(scope.Me, child);
                break;
            case "timer":
                var timer = new DialogRow(DialogRowKind.Timer) { Seconds = 1f };
                Queue(DialogData.Fixed().WithTitle("倒计时").AddRow(timer), scope);
                // The timer lasts 1 second and the action steps 1.5, so it runs out inside the
                // measured part.
                act = () => scope.Game.StepSeconds(1.5);
                break;
            case "an option that plays the year":
                // The nested case: GrowUp redraws once when called alone, and the press redraws
                // once too, yet together they must take the count from n to n + 1, not n + 2.
                var nextYear = Queue(DialogData.Closable().WithTitle("下一年").AddOption("好", EventTimeline.Instance.GrowUp), scope);
                act = () => nextYear.Press(0);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(end), end, null);
        }

        var before = ShownScreens.RedrawCount;
        act();
        Assert.Equal(before + 1, ShownScreens.RedrawCount);
    }

    [Fact]
    public void ARedrawAskedForInsideAnActionWaitsForItsEnd()
    {
        using var scope = new LifeTestScope();
        var before = ShownScreens.RedrawCount;
        // Starting from n, the two requests leave the count at n inside the action and together
        // make n + 1 at its end. Outside an action a request is served at once, giving n + 2.
        ShownScreens.Act(() =>
        {
            ShownScreens.Redraw();
            ShownScreens.Redraw();
            Assert.Equal(before, ShownScreens.RedrawCount);
        });
        Assert.Equal(before + 1, ShownScreens.RedrawCount);
        ShownScreens.Redraw();
        Assert.Equal(before + 2, ShownScreens.RedrawCount);
    }

    [Fact]
    public void AnActionThatFailsStillRedraws()
    {
        using var scope = new LifeTestScope();
        var before = ShownScreens.RedrawCount;
        // The exception must still reach the caller. InAction has to be cleared as well, or later
        // redraws would wait for an end that never comes.
        Assert.Throws<InvalidOperationException>(() => ShownScreens.Act(() => throw new InvalidOperationException("broken")));
        Assert.Equal(before + 1, ShownScreens.RedrawCount);
        Assert.False(ShownScreens.InAction);
    }
}
