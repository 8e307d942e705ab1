using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Widgets;

/// <summary>
/// A picture drawn with a fill: only the part that <see cref="FillGeometry"/> shows for the fill amount,
/// method and origin. The masked copy is rebuilt only when one of them changes.
/// </summary>
public sealed class FillImage : Widget, IDrawSignature
{
    Texture2D? m_Source;
    Color[]? m_Pixels;
    Color[]? m_Masked;
    Texture2D? m_Drawn;
    bool m_Dirty = true;
    float m_FillAmount = 1f;
    FillMethod m_FillMethod;
    int m_FillOrigin;

    /// <summary>The picture (an asset path such as "UI/Loading/Cover"); a missing one draws nothing.</summary>
    public string? Picture
    {
        get => m_Source?.Name;
        set
        {
            m_Source = string.IsNullOrEmpty(value) ? null : Assets.LoadTexture(value);
            m_Pixels = null;
            m_Dirty = true;
        }
    }

    /// <summary>The tint the picture is drawn with (white: its own colours).</summary>
    public Color Color { get; set; } = Color.White;

    public float FillAmount
    {
        get => m_FillAmount;
        set { var v = Math.Clamp(value, 0f, 1f); if (v != m_FillAmount) { m_FillAmount = v; m_Dirty = true; } }
    }

    public FillMethod FillMethod
    {
        get => m_FillMethod;
        set { if (value != m_FillMethod) { m_FillMethod = value; m_Dirty = true; } }
    }

    public int FillOrigin
    {
        get => m_FillOrigin;
        set { if (value != m_FillOrigin) { m_FillOrigin = value; m_Dirty = true; } }
    }

    public int DrawSignature =>
        HashCode.Combine(m_Source == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(m_Source), m_FillAmount, m_FillMethod, m_FillOrigin, Color);

    public override void InternalRender(RenderContext context)
    {
        base.InternalRender(context);
        if (m_Source == null || m_Source.IsDisposed || m_FillAmount <= 0f) return;
        // Full, the picture is drawn as it is: the cover's first frame reads nothing back.
        if (m_FillAmount >= 1f)
        {
            context.Draw(m_Source, new Rectangle(0, 0, ActualBounds.Width, ActualBounds.Height), null, Color);
            return;
        }
        if (m_Dirty) Rebuild();
        if (m_Drawn != null)
            context.Draw(m_Drawn, new Rectangle(0, 0, ActualBounds.Width, ActualBounds.Height), null, Color);
    }

    void Rebuild()
    {
        var w = m_Source!.Width;
        var h = m_Source.Height;
        if (m_Pixels == null)
        {
            m_Pixels = new Color[w * h];
            m_Source.GetData(m_Pixels);
            m_Masked = new Color[w * h];
        }
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var i = y * w + x;
                m_Masked![i] = FillGeometry.IsFilled(m_FillMethod, m_FillOrigin, m_FillAmount, (x + 0.5f) / w, (y + 0.5f) / h) ? m_Pixels[i] : Color.Transparent;
            }
        if (m_Drawn == null || m_Drawn.Width != w || m_Drawn.Height != h)
        {
            m_Drawn?.Dispose();
            m_Drawn = new Texture2D(m_Source.GraphicsDevice, w, h);
        }
        m_Drawn.SetData(m_Masked!);
        m_Dirty = false;
    }
}
