/*
 * Tests small widgets and the colour helpers on a bare root panel, without a window. Time moves
 * when a test calls SceneFrames.Step or Scene.Tick, which makes counts of frames and angles exact.
 * The scene, the frame clock and the battery source are static, so Dispose restores them after a
 * test.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Tests.Frame.Widgets;

public sealed class SmallWidgetTests : IDisposable
{
    readonly MyraPanel m_Root = new() { Id = "Canvas" };
    readonly TestLog m_Log = new();

    public SmallWidgetTests()
    {
        FrameClock.Reset();
        Scene.Load("Game", m_Root);
    }

    public void Dispose()
    {
        Scene.Unload();
        // The gauge test swaps this static source, and a later test would otherwise read its
        // level.
        BatteryHelper.BatteryLevel = BatteryHelper.UnknownLevel;
        FrameClock.Reset();
        m_Log.Dispose();
    }

    /// <summary>
    /// The blur starts a fifth into the animation, so that fifth is taken off first. The radius is
    /// 0.005 times what is left: 0.6 gives 0.4, and 0.005 * 0.6 = 0.003. Inputs below 0 or above 1
    /// are held at the ends, as 0.1 and 3.0 show.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.005f)]
    [InlineData(0.6f, 0.003f)]
    [InlineData(1.0f, 0.001f)]
    [InlineData(1.2f, 0f)]
    [InlineData(3.0f, 0f)]
    public void TheBlurIsFullUntilAFifthThenFallsToNoneAt120Percent(float normalised, float radius) =>
        Assert.Equal(radius, Blink.BlurRadiusAt(normalised - 0.2f), 5);

    [Fact]
    public void TheBlinkFollowsItsAnimationAndEndsItselfWhenTheBlurHasGone()
    {
        var overlay = new BlinkOverlay { Visible = false };
        m_Root.Widgets.Add(overlay);
        var blink = Scene.AddBehaviour(overlay, new Blink());
        blink.Status(1);
        var radii = new List<float>();
        // The limit of 90 frames keeps a blink that does not end from hanging the test; the check
        // of Visible after the loop then fails.
        for (int i = 0; i < 90 && overlay.Visible; i++)
        {
            SceneFrames.Step();
            radii.Add(overlay.BlurRadius);
        }
        Assert.False(overlay.Visible);
        Assert.Equal(0.005f, radii[0], 5);
        Assert.Equal(0f, radii[^1], 5);
        // Equal to its own descending sort means that the radius does not rise from one frame to
        // the next.
        Assert.Equal(radii.OrderByDescending(r => r), radii);
        Assert.Equal(54, radii.Count);   // 120 % of 1.5 s at 30 frames a second
    }

    [Theory]
    [InlineData(null, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.42f, 0.42f)]
    public void TheBatteryGaugeShowsTheLevelAndAnUnknownOneAsEmpty(float? level, float fill)
    {
        var gauge = new FillImage();
        m_Root.Widgets.Add(gauge);
        Scene.AddBehaviour(gauge, new BatteryHelper());
        // Set after the behaviour is added, so the gauge has to ask for the level during the tick.
        // Both null and -1 must give an empty gauge, not a negative fill.
        BatteryHelper.BatteryLevel = () => level;
        Scene.Tick();
        Assert.Equal(fill, gauge.FillAmount, 5);
    }

    [Fact]
    public void AGaugeGreyedWithItsRowIsDrawnAgain()
    {
        var gauge = new FillImage();
        m_Root.Widgets.Add(gauge);
        var before = gauge.DrawSignature;
        GraphicHelper.SetGray(m_Root, true);
        Assert.NotEqual(Color.White, gauge.Color);
        // The signature has to change with the colour, because an unchanged one would leave the
        // old picture on the screen.
        Assert.NotEqual(before, gauge.DrawSignature);
    }

    [Fact]
    public void SpinnersTurnAFixedAngleEachFrame()
    {
        var a = new MyraPanel();
        var b = new MyraPanel();
        m_Root.Widgets.Add(a);
        m_Root.Widgets.Add(b);
        var spin = Scene.AddBehaviour(a, new Rotation());
        Scene.AddBehaviour(b, new Rotation2D { Speed = 4.5f });
        for (int i = 0; i < 3; i++) Scene.Tick();
        // Three ticks of 10 degrees; the other spinner makes 3 * 4.5 = 13.5. The step is per tick,
        // whatever time has passed.
        Assert.Equal(30f, spin.Angle);
        Assert.Equal(13.5f, b.Rotation, 4);
    }

    /// <summary>
    /// Builds parent, stack, then the child picture and a further panel with the grandchild, so a
    /// helper must go through widgets that have no picture. The alphas 60 and 0 differ from 255,
    /// which lets a test tell a restored colour from one made opaque.
    /// </summary>
    static (MyraPanel Parent, Image Child, Image GrandChild) Tree()
    {
        var parent = new MyraPanel();
        var box = new VerticalStackPanel();
        var child = new Image { Color = new Color(200, 40, 10, 60) };
        var grandChild = new Image { Color = new Color(10, 120, 250, 0) };
        var inner = new MyraPanel();
        inner.Widgets.Add(grandChild);
        box.Widgets.Add(child);
        box.Widgets.Add(inner);
        parent.Widgets.Add(box);
        return (parent, child, grandChild);
    }

    [Fact]
    public void SetAlphaValueOnAParentWithoutAPictureMakesEveryDescendantOpaque()
    {
        var (parent, child, grandChild) = Tree();
        GraphicHelper.SetAlphaValue(parent);
        // Just the alpha changes; red, green and blue stay, even for the picture that was fully
        // transparent.
        Assert.Equal(new Color(200, 40, 10, 255), child.Color);
        Assert.Equal(new Color(10, 120, 250, 255), grandChild.Color);
    }

    [Fact]
    public void SetGrayFalseAfterTrueRestoresEachOwnColourDownToGrandchildren()
    {
        var (parent, child, grandChild) = Tree();
        GraphicHelper.SetGray(parent, true);
        GraphicHelper.SetGray(parent, true);   // twice grey still remembers the own colour
        // The expected grey is worked out from the own colour, so a second call must not grey the
        // grey.
        Assert.Equal(GameCanvas.Gray(new Color(10, 120, 250, 0)), grandChild.Color);
        Assert.True(GraphicHelper.IsGray(grandChild));
        GraphicHelper.SetGray(parent, false);
        Assert.Equal(new Color(200, 40, 10, 60), child.Color);
        Assert.Equal(new Color(10, 120, 250, 0), grandChild.Color);
    }
}
