/*
 * Tests three small widgets inside the running game, where templates, fonts and frames are real.
 * The tests attach a behaviour to a widget under "Windows", or build the whole scene for the
 * blink, then step the game and read the widget's state. They change static state such as
 * TimeHelper.Now, so Dispose puts the clock back before StartTest readies the shared game for the
 * next test.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.Widgets;

/// <summary>The radar chart row, the clock and the blink of a new life, in the real window.</summary>
[Collection("Screen")]
public sealed class SmallWidgetScreenTests : IDisposable
{
    readonly GameHostFixture m_Game;

    public SmallWidgetScreenTests(GameHostFixture game) => m_Game = game;

    public void Dispose()
    {
        TimeHelper.Now = TimeHelper.LocalTime;
        m_Game.StartTest();
    }

    [WindowFact]
    public void TheRadarRowLabelsFiveAxesAndDrawsItsPoints()
    {
        using var log = new TestLog();
        var row = Scene.Instantiate(RadarView.Template, m_Game.Find("Windows"));
        Assert.True(row != null, string.Join("\n", log.All));
        var radar = Scene.AddBehaviour(row, new RadarView());
        Assert.Equal(5, radar.Texts.Count);
        // Four names for five axes are refused, so a caller must pass as many texts as there are
        // labels.
        Assert.Throws<ArgumentException>(() => radar.SetText(new[] { "速度", "耐力", "爆发", "技巧" }));
        radar.SetText(new[] { "速度", "耐力", "爆发", "技巧", "外貌" });
        radar.Inject(new[] { 90f, 55f, 70f, 35f, 80f }.Select(v => new RadarData(v)).ToList());
        row.VerticalAlignment = VerticalAlignment.Center;
        m_Game.Step(2);
        Assert.Equal(new[] { 90f, 55f, 70f, 35f, 80f }, radar.RadarMap!.Values);
        Assert.Equal("外貌", radar.Texts[4].Text);
        m_Game.Screenshot("radar-chart");
    }

    [WindowFact]
    public void TheClockShowsHoursAndMinutes()
    {
        var label = new Label();
        Scene.AddChild(m_Game.Find("Windows")!, label);
        // Replaced before the behaviour is added, so no real time can show. The 59 seconds prove
        // that the time is cut, not rounded: 14:05:59 gives 14:05.
        TimeHelper.Now = () => new DateTime(2024, 5, 6, 14, 5, 59);
        Scene.AddBehaviour(label, new TimeHelper());
        m_Game.Step();
        Assert.Equal("14:05", label.Text);
    }

    [WindowFact]
    public void StartingALifeFromTheGreetingBlinksWithTheBabysLaugh()
    {
        // Disposed as the method returns, and so before Dispose calls StartTest.
        using var save = new SaveTestScope();   // a fresh profile: a first run, greeted by the start canvas
        PlayerGuid.ResetInstance();
        GameScene.Build(m_Game.Host);
        m_Game.Step();
        var canvas = Scene.FindBehaviours<GameCanvas>().Single();
        var played = new List<string>();
        void OnPlayed(SoundModuleType g, AudioClip clip, AudioSource s) => played.Add(clip.Name);
        // Played is a static event, so the handler is taken off in the finally block; otherwise it
        // would go on collecting clips from later tests.
        AudioManager.Played += OnPlayed;
        try
        {
            var start = Scene.GetBehaviour<StartLifeCanvas>(canvas.StartLifeCanvas)!;
            start.StartSecondLife();
            m_Game.Step(10);
            Assert.True(canvas.BlinkCanvas!.Visible);
            m_Game.Screenshot("blink");
            // With the 10 frames before, this makes 70, more than the 54 that the blink takes at
            // 30 frames a second.
            m_Game.Step(60);
            Assert.False(canvas.BlinkCanvas.Visible);
        }
        finally { AudioManager.Played -= OnPlayed; }
        Assert.Contains(played, n => n.Contains("BabyLaugh"));
    }
}
