using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.MainScreen;

/// <summary>The one way a screen is built: template, component, Bind, Refresh, the shared palette and card.</summary>
[Collection("Screen")]
public sealed class ScreenRecipeTests(GameHostFixture game) : ScreenTest(game)
{
    readonly TestLog m_Log = new();

    public override void Dispose()
    {
        m_Log.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The smallest panel of the recipe: it binds one label and draws it from its state. (It borrows the
    /// video card's template, whose countdown label is empty there: a label with Chinese template text
    /// follows the dictionary instead.)
    /// </summary>
    sealed class GreetingPanel : Ombrel.Panel
    {
        Label m_Title = null!;

        public string Name { get; set; } = "";

        public int Openings { get; private set; }

        protected override void OnAwake() => m_Title = Bind<Label>("Card/Countdown");

        protected override void OnOpening() => Openings++;

        public override void Refresh() => m_Title.Text = Name;
    }

    [WindowTheory]
    [InlineData("Background/NoSuchButton", "has no Button at \"Background/NoSuchButton\"")]
    [InlineData("Background/Title", "has a TextLabel at \"Background/Title\", not a Button")]
    public void BindFailsNamingTheTemplateAndThePath(string path, string message)
    {
        var root = Templates.Instantiate(GameCanvas.StartLifeCanvasAsset)!;
        var error = Assert.Throws<TemplateBindingException>(() => Templates.Bind<Button>(root, path));
        Assert.Equal("Template " + GameCanvas.StartLifeCanvasAsset + " " + message, error.Message);
    }

    [WindowFact]
    public void APanelFromItsTemplateDrawsItsStateWhenItOpens()
    {
        var panel = Ombrel.Panel.Create<GreetingPanel>(RewardVideoOverlay.Template, m_Game.Find("Windows")!)!;
        Assert.False(panel.Widget.Visible);
        panel.Name = "小明的人生";
        panel.ShowPanel();
        m_Game.Step(10);
        Assert.True(panel.IsOpen);
        Assert.Equal("小明的人生", panel.Widget.Find<Label>("Card/Countdown")!.Text);
        Assert.DoesNotContain(m_Log.Errors, e => e.Contains("Awake failed"));

        // The frame's redraw after an action draws the open panel from its state again; it does not open it again.
        ShownScreens.Act(() => panel.Name = "小红的人生");
        Assert.Equal("小红的人生", panel.Widget.Find<Label>("Card/Countdown")!.Text);
        Assert.Equal(1, panel.Openings);
        panel.HidePanel();
        m_Game.Step(20);
        ShownScreens.Act(() => panel.Name = "关着");
        Assert.Equal("小红的人生", panel.Widget.Find<Label>("Card/Countdown")!.Text);
        Scene.Destroy(panel.Widget);
        m_Game.Step();
    }

    [WindowFact]
    public void TemplatesAndCodeDrawWithThePalettesColours()
    {
        var tip = Templates.Instantiate(GameCanvas.PermissionTipAsset)!;
        Assert.Equal(Theme.TextPrimary, tip.Find<Label>("Background/Title")!.TextColor);
        Assert.Equal(Palette.Get("TipShade"), Assert.IsType<SolidBrush>(tip.Background).Color);
        Assert.Equal(Palette.Get("Agree"), Assert.IsType<SolidBrush>(tip.Find<Button>("Background/Option")!.Background).Color);
        // The card of a template is the rounded picture, corners kept.
        Assert.IsType<NinePatchRegion>(tip.Find("Background")!.Background);
        Assert.Empty(m_Log.Errors);
    }

    [WindowFact]
    public void AnUnknownPaletteNameIsLoggedOnceAndDrawsMagenta()
    {
        Assert.Equal(Microsoft.Xna.Framework.Color.Magenta, Palette.Get("NoSuchColour"));
        Palette.Get("NoSuchColour");
        Assert.Single(m_Log.Errors, e => e.Contains("Palette has no colour \"NoSuchColour\""));
    }
}
