using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel.Tests.Frame.Tutorial;

/// <summary>The tutorial over the main screen, begun by a first life from the greeting, in the real window.</summary>
[Collection("Screen")]
public sealed class TutorialScreenTests : IDisposable
{
    readonly GameHostFixture m_Game;
    readonly SaveTestScope m_Save = new();   // a fresh profile: a first run, greeted by the start canvas
    GameCanvas m_Canvas = null!;

    public TutorialScreenTests(GameHostFixture game) => m_Game = game;

    public void Dispose()
    {
        m_Save.Dispose();
        m_Game.StartTest();
    }

    NewGuideManager Guide => Scene.FindBehaviours<NewGuideManager>().Single();
    HighLightMask Mask => Guide.HighLightMask!;

    /// <summary>A first run's greeting, "start a new life", and the blink played out.</summary>
    void BeginFirstLife(SystemLanguage language = SystemLanguage.ChineseSimplified)
    {
        // The fresh profile forgot the fixture's set-up: the local server (no network notice over the
        // screen) and the language.
        GameCanvas.RuntimeInitializeLoad();
        Ombrel.Server.Domain = m_Game.Server.BaseAddress;
        PlayerGuid.ResetInstance();
        LocalizationManager.Instance.ChangeLanguage(language);
        GameScene.Build(m_Game.Host);
        m_Game.Step();
        m_Canvas = Scene.FindBehaviours<GameCanvas>().Single();
        m_Game.Host.Click(m_Canvas.StartLifeCanvas!.Find<Button>("Background/Start")!);
        Assert.Equal(GuideId.None, Guide.CurrentGuideId);   // the blink covers the screen first
        for (int i = 0; i < 120 && Guide.CurrentGuideId == GuideId.None; i++) m_Game.Step();
        m_Game.Step(2);
    }

    Button ButtonOf(Widget group) => Assert.IsAssignableFrom<Button>(Scene.Find(group, "Button"));

    /// <summary>Clicks the group's button as a player would; how many clicks the button took.</summary>
    int Press(Widget group)
    {
        var clicks = 0;
        var button = ButtonOf(group);
        void Count(object? sender, EventArgs e) => clicks++;
        button.Click += Count;
        m_Game.Host.Click(button);
        button.Click -= Count;
        return clicks;
    }

    [WindowFact]
    public void AFirstLifeBeginsWithTheNextYearStepFramedAndNamed()
    {
        BeginFirstLife();
        Assert.False(m_Canvas.BlinkCanvas!.Visible);
        Assert.Equal(GuideId.NextYear, Guide.CurrentGuideId);
        Assert.True(Mask.Visible && Mask.IsValid);
        Assert.Equal("下一年", Guide.TipText!.Text);

        var group = m_Canvas.AgeGroup!;
        var hole = Mask.Hole;
        var groupTopLeft = Mask.ToLocal(group.ToGlobal(Point.Zero));
        Assert.Equal(new Rectangle(groupTopLeft.X, groupTopLeft.Y, group.ActualBounds.Width, group.ActualBounds.Height), hole);
        Assert.Equal(16, Mask.Vertices.Count);
        Assert.Equal(24, Mask.Triangles.Count);
        m_Game.Showcase("tutorial-first-step");
    }

    [WindowFact]
    public void ATapOutsideTheHoleIsBlockedAndATapInsideEndsTheStepAndPressesTheButton()
    {
        BeginFirstLife();
        Assert.Equal(0, Press(m_Canvas.StatusGroup!));
        Assert.Equal(GuideId.NextYear, Guide.CurrentGuideId);

        Assert.Equal(1, Press(m_Canvas.AgeGroup!));
        Assert.NotEqual(GuideId.NextYear, Guide.CurrentGuideId);
    }

    [WindowFact]
    public void TheStepsFollowInTheirOrderAndTheLastMarksTheTutorialDone()
    {
        BeginFirstLife();
        var groups = new[] { m_Canvas.AgeGroup!, m_Canvas.StatusGroup!, m_Canvas.AssetsGroup!, m_Canvas.RelationshipsGroup!, m_Canvas.ActivitiesGroup! };
        var tips = new[] { "下一年", "状态", "财产", "关系", "活动" };
        for (int i = 0; i < groups.Length; i++)
        {
            Assert.Equal((GuideId)(i + 1), Guide.CurrentGuideId);
            Assert.Same(groups[i], Mask.targetRectTransform);
            Assert.Equal(tips[i], Guide.TipText!.Text);
            Assert.False(NewGuideManager.IsDone);
            Assert.Equal(1, Press(groups[i]));
            // What the button opened (a panel, the year's event) is closed again, as a player would,
            // before the next step can show.
            m_Game.Step(2);
            Panel.HideAllPanel();
            m_Game.AnswerOpenDialogs();
            m_Game.Step(15);
        }
        Assert.Equal(GuideId.None, Guide.CurrentGuideId);
        Assert.False(Mask.Visible);
        Assert.True(NewGuideManager.IsDone);

        // A later first life on this device is not guided again.
        Guide.BeginTutorial();
        m_Game.Step(3);
        Assert.Equal(GuideId.None, Guide.CurrentGuideId);
    }

    [WindowFact]
    public void AHiddenGroupDrawsNoDimmingAndLetsEveryTouchThroughWhileItsStepStays()
    {
        BeginFirstLife();
        Guide.ShowGuide(GuideId.Status);
        m_Game.Step();
        Assert.True(Mask.IsValid);
        m_Canvas.StatusGroup!.Visible = false;   // as in prison
        m_Game.Step();
        Assert.True(Mask.Visible);
        Assert.False(Mask.IsValid);
        Assert.Empty(Mask.Vertices);
        Assert.Equal(1, Press(m_Canvas.AssetsGroup!));
        Assert.Equal(GuideId.Status, Guide.CurrentGuideId);
    }

    [WindowFact]
    public void AStepSetToNoneHidesTheOverlayInTheNextFrame()
    {
        BeginFirstLife();
        Assert.True(Mask.Visible);
        Guide.ShowGuide(GuideId.None);
        Assert.True(Mask.Visible);
        m_Game.Step();
        Assert.False(Mask.Visible);
    }

    [WindowFact]
    public void TheHoleFollowsATargetThatMovesAndTheTipIsTranslated()
    {
        BeginFirstLife(SystemLanguage.English);
        Assert.Equal("Next year", Guide.TipText!.Text);
        var before = Mask.Hole;
        m_Canvas.AgeGroup!.Left += 40;
        m_Game.Step(2);
        Assert.Equal(before.X + 40, Mask.Hole.X);
        Assert.False(Mask.MeshDirty);   // drawn again with the new hole
    }
}
