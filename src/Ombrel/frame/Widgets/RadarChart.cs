using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Widgets;

/// <summary>
/// A radar chart of our own: <see cref="AxisCount"/> axes from the centre, the first straight up and the
/// rest clockwise, rings at each quarter, and the values (0 to <see cref="MaxValue"/>) joined as a filled
/// shape. Drawn into a picture of its own size, rebuilt only when values, size or colours change.
/// Usable from MML.
/// </summary>
public sealed class RadarChart : Widget, IDrawSignature
{
    /// <summary>New values or colours are a new picture.</summary>
    public int DrawSignature
    {
        get
        {
            var hash = new HashCode();
            hash.Add(m_AxisCount);
            hash.Add(MaxValue);
            hash.Add(GridColor);
            hash.Add(FillColor);
            hash.Add(EdgeColor);
            foreach (var value in m_Values) hash.Add(value);
            return hash.ToHashCode();
        }
    }


    float[] m_Values = Array.Empty<float>();
    int m_AxisCount = 5;
    Texture2D? m_Picture;
    bool m_Dirty = true;

    public int AxisCount
    {
        get => m_AxisCount;
        set { m_AxisCount = Math.Max(3, value); m_Dirty = true; }
    }

    public float MaxValue { get; set; } = 100f;

    public Color GridColor { get; set; } = new(0xC9, 0xCF, 0xD8);
    public Color FillColor { get; set; } = new(0x3B, 0x7D, 0xD8, 0x90);
    public Color EdgeColor { get; set; } = new(0x3B, 0x7D, 0xD8);

    public IReadOnlyList<float> Values => m_Values;

    /// <summary>One value per axis in axis order; missing ones read as 0, extra ones are left out.</summary>
    public void SetValues(IEnumerable<float> values)
    {
        m_Values = values.Take(m_AxisCount).ToArray();
        m_Dirty = true;
    }

    /// <summary>Where axis <paramref name="axis"/> reaches at <paramref name="share"/> of its length, in widget pixels.</summary>
    public Vector2 PointOn(int axis, float share, int width, int height)
    {
        var radius = Math.Min(width, height) / 2f - 2;
        var angle = MathHelper.TwoPi * axis / m_AxisCount;
        return new Vector2(width / 2f + MathF.Sin(angle) * radius * share, height / 2f - MathF.Cos(angle) * radius * share);
    }

    float Share(int axis) => axis < m_Values.Length && MaxValue > 0 ? Math.Clamp(m_Values[axis] / MaxValue, 0f, 1f) : 0f;

    public override void InternalRender(RenderContext context)
    {
        base.InternalRender(context);
        int w = ActualBounds.Width, h = ActualBounds.Height;
        if (w <= 0 || h <= 0 || Assets.GraphicsDevice == null) return;
        if (m_Dirty || m_Picture == null || m_Picture.Width != w || m_Picture.Height != h) Rebuild(w, h);
        context.Draw(m_Picture!, new Rectangle(0, 0, w, h), null, Color.White);
    }

    void Rebuild(int w, int h)
    {
        var pixels = new Color[w * h];
        var rings = Enumerable.Range(1, 4).Select(r => Polygon(_ => r / 4f, w, h)).ToArray();
        var shape = Polygon(Share, w, h);
        var centre = new Vector2(w / 2f, h / 2f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                Color c = Color.Transparent;
                if (!Inside(rings[3], p)) { pixels[y * w + x] = c; continue; }
                if (rings.Any(r => NearEdge(r, p, 0.8f)) || Enumerable.Range(0, m_AxisCount).Any(a => NearSegment(centre, rings[3][a], p, 0.8f)))
                    c = GridColor;
                if (Inside(shape, p)) c = Blend(FillColor, c);
                if (NearEdge(shape, p, 1.5f)) c = EdgeColor;
                pixels[y * w + x] = c;
            }
        m_Picture = DrawnPicture.Upload(m_Picture, pixels, w, h);
        m_Dirty = false;
    }

    Vector2[] Polygon(Func<int, float> share, int w, int h) =>
        Enumerable.Range(0, m_AxisCount).Select(a => PointOn(a, share(a), w, h)).ToArray();

    static Color Blend(Color top, Color under)
    {
        if (under.A == 0) return top;
        var a = top.A / 255f;
        return new Color(Vector3.Lerp(under.ToVector3(), top.ToVector3(), a)) { A = Math.Max(top.A, under.A) };
    }

    static bool Inside(Vector2[] polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y) &&
                p.X < (polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
                inside = !inside;
        return inside;
    }

    static bool NearEdge(Vector2[] polygon, Vector2 p, float width)
    {
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            if (NearSegment(polygon[j], polygon[i], p, width)) return true;
        return false;
    }

    static bool NearSegment(Vector2 a, Vector2 b, Vector2 p, float width)
    {
        var ab = b - a;
        var k = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.DistanceSquared(a + ab * k, p) <= width * width;
    }
}
