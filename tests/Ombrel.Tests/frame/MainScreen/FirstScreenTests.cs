/*
 * Checks the first screen as it is laid out, drawn and clicked in a real window. The tests change
 * the window size where needed, run a step so that the new layout takes effect, and then read
 * either widget positions, the pixels of a saved showcase picture or the number of clicks
 * received. Widgets are placed in logical canvas units while pictures and clipping are in window
 * pixels; the host's Fit, a scale with two offsets, links the two.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Tests.Frame.MainScreen;

// The game has a Panel of its own (the screens\' base class); these are Myra\'s layout panels.
using Panel = Myra.Graphics2D.UI.Panel;

/// <summary>
/// Test classes of one collection do not run in parallel, so no other class in "Screen" can resize
/// the shared window in the middle of a test.
/// </summary>
[Collection("Screen")]
public sealed class FirstScreenTests(GameHostFixture game) : ScreenTest(game)
{
    /// <summary>
    /// Loads the saved picture back as a flat array, row after row from the top, so the pixel at x,
    /// y has the index y * width + x.
    /// </summary>
    static Color[] Pixels(string png)
    {
        using var stream = File.OpenRead(png);
        using var texture = Texture2D.FromStream(Assets.GraphicsDevice!, stream);
        var data = new Color[texture.Width * texture.Height];
        texture.GetData(data);
        return data;
    }

    [WindowFact]
    public void SceneHasItsLayersAboveTheMainScreen()
    {
        Assert.Equal(GameScene.Name, m_Game.Scene.Name);
        var canvas = m_Game.Host.Canvas;
        // The order matters because later widgets lie above earlier ones: overlays must cover
        // dialogs, and dialogs must cover windows.
        var order = canvas.Widgets.Select(w => w.Id).ToList();
        Assert.Equal(new[] { "MainScreen", "Windows", "DialogContainer", "Overlays" }, order);
        var label = Assert.IsAssignableFrom<Label>(m_Game.Find("AgeGroup/Label"));
        Assert.Equal("下一年", label.Text);
        m_Game.Step();
        // Every attribute row fits inside the canvas.
        foreach (var row in new[] { "Property/Happiness/Ha", "Property/Moral/Mo" })
        {
            var bar = m_Game.Find(row)!;
            // ToGlobal answers in window pixels; dividing by the scale brings the right edge back
            // to logical units, where it can be compared with the canvas width.
            var right = bar.ToGlobal(new Point(bar.ActualBounds.Width, 0)).X / m_Game.Host.Fit.Scale;
            Assert.InRange(right, 1, CanvasFit.LogicalWidth);
        }
    }

    [WindowFact]
    public void FirstScreenIsDrawnWithText()
    {
        var png = m_Game.Showcase("first-screen");
        var pixels = Pixels(png);
        Assert.Equal(GameHost.DefaultWidth * GameHost.DefaultHeight, pixels.Length);
        // Dark text on the light background: some pixels are much darker than the background.
        Assert.Contains(pixels, p => p.R < 120 && p.G < 120 && p.B < 120);
        Assert.True(m_Game.Host.FirstFrameMilliseconds > 0);
    }

    [WindowFact]
    public void FirstScreenAtTwiceTheSizeIsDrawnAtTwiceTheResolution()
    {
        m_Game.Host.Resize(2 * GameHost.DefaultWidth, 2 * GameHost.DefaultHeight);
        m_Game.Step();
        var pixels = Pixels(m_Game.Showcase("first-screen-2x"));
        // Both sides double, so the picture has four times as many pixels.
        Assert.Equal(4 * GameHost.DefaultWidth * GameHost.DefaultHeight, pixels.Length);
        Assert.Contains(pixels, p => p.R < 120 && p.G < 120 && p.B < 120);
    }

    [WindowFact]
    public void WideWindowLetterboxesTheCanvas()
    {
        m_Game.Host.Resize(1280, 720);
        m_Game.Step();
        var png = m_Game.Showcase("first-screen-wide");
        var pixels = Pixels(png);
        Assert.Equal(1280 * 720, pixels.Length);
        // Index 10 * 1280 + 10 = 12810 is row 10, column 10. The canvas is narrower than this wide
        // window, so that corner lies in the bar.
        Assert.Equal(m_Game.Host.LetterboxColor, pixels[10 * 1280 + 10]);           // left bar
        Assert.NotEqual(m_Game.Host.LetterboxColor, pixels[360 * 1280 + 640]);      // canvas in the middle
    }

    /// <summary>Clipping is in window pixels: a clipped box must clip where it is drawn, whatever the letterbox.</summary>
    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void AScrolledBoxClipsItsContentInsideItselfInAnyWindow(int width, int height)
    {
        m_Game.Host.Resize(width, height);
        var red = new Color(220, 0, 0);
        var tall = new Panel { Width = 200, Height = 2000, Background = new Myra.Graphics2D.Brushes.SolidBrush(red) };
        // The box covers x 170 to 370 and y 400 to 560, while its content is 2000 high and would
        // run far past the bottom edge if it were not clipped.
        var box = new ScrollViewer { Left = 170, Top = 400, Width = 200, Height = 160, Content = tall };
        ((Panel)m_Game.Find("Overlays")!).Widgets.Add(box);
        m_Game.Step();
        var pixels = Pixels(m_Game.Showcase("clipped-box-" + width + "x" + height));
        var fit = m_Game.Host.Fit;
        // Turns a logical point into an array index by scaling, adding the letterbox offset and
        // then counting whole rows. With scale 1 and no offsets in a window 540 wide, (270, 480)
        // gives 480 * 540 + 270 = 259470.
        Color At(float x, float y) => pixels[(int)(fit.OffsetY + y * fit.Scale) * width + (int)(fit.OffsetX + x * fit.Scale)];
        Assert.Equal(red, At(270, 480));      // inside the box
        Assert.NotEqual(red, At(270, 380));   // above it
        Assert.NotEqual(red, At(270, 600));   // below it: the tall content is clipped
    }

    [WindowFact]
    public void ClickReachesAButtonThroughTheScaledCanvas()
    {
        m_Game.Host.Resize(1080, 1920);
        var clicks = 0;
        var button = new Button { Id = "Probe", Left = 300, Top = 700, Width = 120, Height = 60, Content = new Label { Text = "确定" } };
        button.Click += (_, _) => clicks++;
        ((Panel)m_Game.Find("Overlays")!).Widgets.Add(button);
        // The new button gets its place on the screen during this step; a click before it would
        // have no position to aim at.
        m_Game.Step();
        m_Game.Host.Click(button);
        Assert.Equal(1, clicks);
    }

    [WindowFact]
    public void MainScreenButtonsTakeClicksThroughTheEmptyLayersAbove()
    {
        var clicks = 0;
        var nextYear = Assert.IsAssignableFrom<Button>(m_Game.Find("AgeGroup/Button"));
        // The handler is added beside those the game has attached, so it counts clicks without
        // replacing the button's own action.
        nextYear.Click += (_, _) => clicks++;
        m_Game.Step();
        m_Game.Host.Click(nextYear);
        Assert.Equal(1, clicks);
    }
}
