using Microsoft.Xna.Framework;

namespace Ombrel.Engine;

/// <summary>
/// The portrait logical canvas (9:16) fitted into the window: one uniform scale and a centred offset, so
/// the canvas is letterboxed (or pillarboxed) whatever the window's shape.
/// </summary>
public readonly record struct CanvasFit(float Scale, int OffsetX, int OffsetY)
{
    public const int LogicalWidth = 540;
    public const int LogicalHeight = 960;

    public static CanvasFit For(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new CanvasFit(1f, 0, 0);
        var scale = MathF.Min(windowWidth / (float)LogicalWidth, windowHeight / (float)LogicalHeight);
        var w = (int)MathF.Round(LogicalWidth * scale);
        var h = (int)MathF.Round(LogicalHeight * scale);
        return new CanvasFit(scale, (windowWidth - w) / 2, (windowHeight - h) / 2);
    }

    /// <summary>A window pixel as a point of the logical canvas.</summary>
    public Vector2 ToLogical(Point window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Rectangle CanvasInWindow =>
        new(OffsetX, OffsetY, (int)MathF.Round(LogicalWidth * Scale), (int)MathF.Round(LogicalHeight * Scale));
}
