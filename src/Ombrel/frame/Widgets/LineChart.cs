using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Widgets;

/// <summary>
/// A line chart of our own: points with y from 0 (bottom) to 1 (top) and x from 0 (left) to
/// <see cref="MaxX"/> (right), joined in the order given by a line and each marked with a dot, over faint
/// grid lines. Drawn into a picture of its own size, rebuilt only when points, size or colours change.
/// Usable from MML.
/// </summary>
public sealed class LineChart : Widget, IDrawSignature
{
    /// <summary>Pixels kept free at each edge, so that the dots at the ends are drawn whole.</summary>
    public const int Inset = 8;

    const float LineWidth = 3f, DotRadius = 5f;

    PointData[] m_Points = Array.Empty<PointData>();
    Texture2D? m_Picture;
    int m_BuiltSignature;

    /// <summary>New points or colours are a new picture.</summary>
    public int DrawSignature
    {
        get
        {
            var hash = new HashCode();
            hash.Add(MaxX);
            hash.Add(LineColor);
            hash.Add(PointColor);
            hash.Add(GridColor);
            foreach (var p in m_Points)
            {
                hash.Add(p.xValue);
                hash.Add(p.yValue);
            }
            return hash.ToHashCode();
        }
    }

    /// <summary>The x drawn at the right edge (a chart of ten points 0.1 apart reaches 0.9).</summary>
    public float MaxX { get; set; } = 1f;

    public Color LineColor { get; set; } = new(0x3B, 0x7D, 0xD8);
    public Color PointColor { get; set; } = new(0x3B, 0x7D, 0xD8);
    public Color GridColor { get; set; } = new(0xE3, 0xE6, 0xEB);

    public IReadOnlyList<PointData> Points => m_Points;

    public void Clear() => m_Points = Array.Empty<PointData>();

    /// <summary>The chart's points, joined in this order; values outside 0..1 (or 0..<see cref="MaxX"/>) are drawn at the edge.</summary>
    public void SetPoints(IEnumerable<PointData> points) => m_Points = points.Where(p => p != null).ToArray();

    /// <summary>Where a point is drawn, in widget pixels.</summary>
    public Vector2 PointOn(PointData point, int width, int height)
    {
        var x = MaxX > 0 ? Math.Clamp(point.xValue / MaxX, 0f, 1f) : 0f;
        var y = float.IsFinite(point.yValue) ? Math.Clamp(point.yValue, 0f, 1f) : 0.5f;
        return new Vector2(Inset + x * Math.Max(0, width - 2 * Inset), height - Inset - y * Math.Max(0, height - 2 * Inset));
    }

    public override void InternalRender(RenderContext context)
    {
        base.InternalRender(context);
        int w = ActualBounds.Width, h = ActualBounds.Height;
        if (w <= 0 || h <= 0 || Assets.GraphicsDevice == null) return;
        if (m_Picture == null || m_Picture.Width != w || m_Picture.Height != h || m_BuiltSignature != DrawSignature) Rebuild(w, h);
        context.Draw(m_Picture!, new Rectangle(0, 0, w, h), null, Color.White);
    }

    void Rebuild(int w, int h)
    {
        var pixels = new Color[w * h];
        var points = m_Points.Select(p => PointOn(p, w, h)).ToArray();
        var gridRows = Enumerable.Range(0, 5).Select(i => Inset + i * (h - 2f * Inset) / 4f).ToArray();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var c = Color.Transparent;
                if (x >= Inset && x < w - Inset && gridRows.Any(g => Math.Abs(p.Y - g) <= 0.5f)) c = GridColor;
                var line = 0f;
                for (int i = 1; i < points.Length; i++) line = Math.Max(line, Coverage(DistanceToSegment(points[i - 1], points[i], p), LineWidth / 2));
                c = Over(LineColor, line, c);
                var dot = 0f;
                foreach (var q in points) dot = Math.Max(dot, Coverage(Vector2.Distance(q, p), DotRadius));
                c = Over(PointColor, dot, c);
                pixels[y * w + x] = c;
            }
        m_Picture = DrawnPicture.Upload(m_Picture, pixels, w, h);
        m_BuiltSignature = DrawSignature;
    }

    /// <summary>How much of a pixel at <paramref name="distance"/> a shape of that half-width covers: soft over its last pixel.</summary>
    static float Coverage(float distance, float halfWidth) => Math.Clamp(halfWidth + 0.5f - distance, 0f, 1f);

    static Color Over(Color top, float amount, Color under)
    {
        if (amount <= 0) return under;
        var a = amount * top.A / 255f;
        if (under.A == 0) return new Color(top.R, top.G, top.B, (byte)Math.Round(a * 255));
        var outA = a + under.A / 255f * (1 - a);
        var rgb = (top.ToVector3() * a + under.ToVector3() * (under.A / 255f) * (1 - a)) / outA;
        return new Color(rgb) { A = (byte)Math.Round(outA * 255) };
    }

    static float DistanceToSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var k = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(a + ab * k, p);
    }
}
