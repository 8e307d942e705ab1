using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Engine;

// The game has a Panel of its own (the screens' base class); this is Myra's layout panel.
using Panel = Myra.Graphics2D.UI.Panel;

[Collection("Screen")]
public sealed class RedrawTests(GameHostFixture game) : ScreenTest(game)
{
    long Drawn => m_Game.Host.DrawnFrames;

    /// <summary>Steps until a few frames in a row drew nothing (the start-up's replies have come in).</summary>
    void StepUntilIdle()
    {
        int quiet = 0;
        for (int i = 0; i < 600 && quiet < 5; i++)
        {
            var before = Drawn;
            m_Game.Step();
            Thread.Sleep(1);
            quiet = Drawn == before ? quiet + 1 : 0;
        }
        Assert.True(quiet >= 5, "The main screen never went idle");
    }

    [WindowFact]
    public void AnIdleScreenDrawsNothingWhileTheClockRuns()
    {
        StepUntilIdle();
        var (drawn, frames) = (Drawn, FrameClock.FrameCount);
        m_Game.Step(30);
        Assert.Equal(drawn, Drawn);
        Assert.Equal(frames + 30, FrameClock.FrameCount);
    }

    [WindowFact]
    public void ATweenIsDrawnOnEveryFrameItRunsAndThenTheScreenRestsAgain()
    {
        StepUntilIdle();
        var age = m_Game.Find("AgeGroup")!;
        var tween = Tween.Value(1f, 0.5f, 0.5f, Ease.Linear, v => age.Opacity = v, age);
        var drawn = Drawn;
        m_Game.Step(10);
        Assert.True(tween.IsRunning);
        Assert.Equal(drawn + 10, Drawn);

        StepUntilIdle();
        Assert.False(tween.IsRunning);
        Assert.Equal(0.5f, age.Opacity);
    }

    [WindowFact]
    public void TheRewardCountdownIsDrawnAtEachNewSecondAndNotInBetween()
    {
        StepUntilIdle();
        var overlay = Screens.Open(RewardVideoOverlay.Template, m_Game.Find("Overlays")!, new RewardVideoOverlay(3, () => { }, () => { }))!;
        var countdown = Assert.IsAssignableFrom<Label>(m_Game.Find("Overlays/RewardVideoOverlay/Countdown"));
        var texts = new List<string>();
        var drawn = Drawn;
        for (int frame = 0; frame < 4 * 30; frame++)
        {
            var (text, before) = (countdown.Text, Drawn);
            m_Game.Step();
            if (countdown.Text != text)
            {
                texts.Add(countdown.Text);
                Assert.True(Drawn > before, "\"" + countdown.Text + "\" was not drawn");
            }
        }
        Assert.True(overlay.HasEnded);
        Assert.Equal(3, texts.Count);   // 2 s, 1 s, then the reward
        // Each change costs its frame and the one after; the seconds in between draw nothing.
        Assert.InRange(Drawn - drawn, 3, 3 * 2 + 2);
    }

    /// <summary>Window sizes at 1x, letterboxed, and 2x.</summary>
    public static TheoryData<int, int> WindowSizes => new() { { 540, 960 }, { 1280, 720 }, { 1080, 1920 } };

    Point WindowPointOf(Widget widget)
    {
        var inCanvas = widget.ToGlobal(new Point(widget.ActualBounds.Width / 2, widget.ActualBounds.Height / 2));
        return new Point(inCanvas.X + m_Game.Host.Fit.OffsetX, inCanvas.Y + m_Game.Host.Fit.OffsetY);
    }

    /// <summary>
    /// A touchpad tap: the press and the release both reach the window before the next frame. The widgets
    /// get them over the next two frames, one each.
    /// </summary>
    void TapWithinOneFrame(Widget widget)
    {
        var point = WindowPointOf(widget);
        Assert.True(WindowEvents.PushMouseButton(1, true, point), "The window's events are not watched");
        Assert.True(WindowEvents.PushMouseButton(1, false, point));
        m_Game.Step(2);
    }

    [WindowTheory]
    [MemberData(nameof(WindowSizes))]
    public void APressAndReleaseWithinOneFrameClicksTheButton(int width, int height)
    {
        m_Game.Host.Resize(width, height);
        var clicks = 0;
        var button = new Button { Id = "Probe", Left = 300, Top = 700, Width = 120, Height = 60, Content = new Label { Text = "确定" } };
        button.Click += (_, _) => clicks++;
        ((Panel)m_Game.Find("Overlays")!).Widgets.Add(button);
        m_Game.Step();

        TapWithinOneFrame(button);
        Assert.Equal(1, clicks);
        TapWithinOneFrame(button);
        Assert.Equal(2, clicks);
    }

    [WindowFact]
    public void TheStartCanvasStartsALifeOnAnInstantClick()
    {
        var canvas = Screens.Open<StartLifeCanvas>(GameCanvas.StartLifeCanvasAsset, m_Game.Find("Overlays")!)!;
        m_Game.Step();
        TapWithinOneFrame(canvas.Widget.Find<Button>("Background/Start")!);
        m_Game.Step();   // the canvas leaves at the end of the frame
        Assert.NotNull(UserInfo.Instance.Me);
        Assert.True(Scene.IsDestroyed(canvas.Widget));
    }

    [WindowFact]
    public void TheGameStartsUnderTheLoadingCoverWithTheMainScreenBelowTheLayers()
    {
        var scene = GameScene.BuildUnderCover(m_Game.Host);
        m_Game.Step();
        Assert.True(LoadingPanel.Instance.IsCovering);
        Assert.Equal(new[] { "MainScreen", "Windows", "DialogContainer", "Overlays" }, m_Game.Host.Canvas.Widgets.Select(w => w.Id));
        Assert.True(Scene.FindBehaviours<GameCanvas>().Single().IsStarted);
        Assert.Same(scene, Scene.Current);
    }
}
