/*
 * Checks tweens by passing time to Tween.Tick directly, without the frame clock or a scene. A
 * tween writes to its panel or callback, and the tests read the values back from there.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

// The game has a Panel of its own (the screens\' base class); these are Myra\'s layout panels.
using Panel = Myra.Graphics2D.UI.Panel;

public sealed class TweenTests : IDisposable
{
    public TweenTests() => Statics.ResetAll();
    public void Dispose() => Statics.ResetAll();

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.OutBack)]
    public void EndsExactlyAtTheTargetAndCompletesOnce(Ease ease)
    {
        var panel = new Panel { Opacity = 1f };
        var completed = 0;
        var fade = Tween.Fade(panel, 1f, 0.3f, 0.2f, ease);
        var scale = Tween.Scale(panel, new Vector2(0.3f), Vector2.One, 0.2f, ease);
        // Subscribing after creation is early enough, because the tween cannot finish before the
        // first Tick.
        fade.Completed += () => completed++;
        for (int i = 0; i < 7; i++) Tween.Tick(1f / 30f); // 0.2333 s: past the end
        Assert.Equal(0.3f, panel.Opacity);
        Assert.Equal(Vector2.One, panel.Scale);
        Assert.Equal(1, completed);
        Assert.False(fade.IsRunning || scale.IsRunning);
    }

    /// <summary>
    /// The first value is written by the call itself, before any Tick, so a widget does not show a
    /// stale value for a frame.
    /// </summary>
    [Fact]
    public void StartValueIsAppliedAtOnceAndOutBackOvershoots()
    {
        var panel = new Panel();
        var values = new List<float>();
        Tween.Value(0f, 1f, 0.2f, Ease.OutBack, values.Add, panel);
        Assert.Equal(0f, values[0]);
        for (int i = 0; i < 6; i++) Tween.Tick(1f / 30f);
        Assert.True(values.Max() > 1f, "out-back passes the target before settling");
        Assert.Equal(1f, values[^1]);
    }

    /// <summary>
    /// At 0.5, InQuad gives 0.5 squared, 0.25, and OutQuad mirrors it to 0.75. InOutQuad at 0.25
    /// gives 2 times 0.0625, 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    public void EasingCurves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void MoveRoundsToPixelsAndKillStopsWhereItStands()
    {
        var panel = new Panel();
        var move = Tween.Move(panel, new Point(0, 0), new Point(100, -50), 1f);
        Tween.Tick(0.25f);
        // A quarter of the way is 25 and -12.5. The half goes to -13, where Math.Round by default
        // would give -12.
        Assert.Equal((25, -13), (panel.Left, panel.Top));
        move.Kill();
        Tween.Tick(1f);
        Assert.Equal((25, -13), (panel.Left, panel.Top));
    }
}
