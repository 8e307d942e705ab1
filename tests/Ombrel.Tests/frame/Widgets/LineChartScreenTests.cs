/*
 * Draws a LineChart in the game window and checks the colours of single pixels in the saved frame.
 * Draw puts the chart on a white board at a fixed place, steps the game, saves a picture through
 * Showcase and reads it back; Red then probes it in chart coordinates. The grid is white like the
 * board, so red stands for the line or its points.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D.Brushes;
using Ombrel.Engine;
using Ombrel.Widgets;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel.Tests.Frame.Widgets;

/// <summary>The price chart drawn in the real window: its line where its points say, a level line for equal prices.</summary>
[Collection("Screen")]
public sealed class LineChartScreenTests(GameHostFixture game) : ScreenTest(game)
{
    const int Left = 100, Top = 200, Width = 300, Height = 150;

    /// <summary>The chart on a white board at a known place, drawn; the frame's pixels.</summary>
    Color[] Draw(IEnumerable<PointData> points, string name)
    {
        var chart = new LineChart { Width = Width, Height = Height, MaxX = 1f, LineColor = Color.Red, PointColor = Color.Red, GridColor = Color.White };
        chart.SetPoints(points);
        var board = new MyraPanel { Left = Left, Top = Top, Width = Width, Height = Height, Background = new SolidBrush(Color.White) };
        board.Widgets.Add(chart);
        Scene.AddChild(m_Game.Find("Windows")!, board);
        m_Game.Step(2);
        using var stream = File.OpenRead(m_Game.Showcase(name));
        using var texture = Texture2D.FromStream(Assets.GraphicsDevice!, stream);
        var pixels = new Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        return pixels;
    }

    /// <summary>
    /// Chart point (150, 75) is read at column 250 of row 275, which needs a picture exactly
    /// DefaultWidth pixels wide. The loose limits allow for blended edges.
    /// </summary>
    static bool Red(Color[] pixels, int x, int y) => pixels[(Top + y) * GameHost.DefaultWidth + Left + x] is { R: > 200, G: < 80, B: < 80 };

    [WindowFact]
    public void EqualPricesDrawALevelLineAcrossTheMiddle()
    {
        var pixels = Draw(Enumerable.Range(0, 6).Select(i => new PointData(i * 0.2f, 0.5f)), "line-chart-level");
        // The middle lies between the points at 0.4 and 0.6, so red there comes from the line and
        // not from a point.
        Assert.True(Red(pixels, Width / 2, Height / 2) && Red(pixels, Width / 4, Height / 2));
        Assert.False(Red(pixels, Width / 2, LineChart.Inset) || Red(pixels, Width / 2, Height - LineChart.Inset));
    }

    [WindowFact]
    public void ARiseRunsFromTheBottomLeftToTheTopRight()
    {
        var pixels = Draw(new[] { new PointData(0, 0), new PointData(1, 1) }, "line-chart-rise");
        // Prices grow upwards but pixel rows grow downwards, so price 0 is looked for near the
        // bottom row.
        Assert.True(Red(pixels, LineChart.Inset, Height - LineChart.Inset - 1) && Red(pixels, Width - LineChart.Inset - 1, LineChart.Inset));
        Assert.True(Red(pixels, Width / 2, Height / 2));
        Assert.False(Red(pixels, Width - LineChart.Inset - 1, Height - LineChart.Inset - 1));
    }
}
