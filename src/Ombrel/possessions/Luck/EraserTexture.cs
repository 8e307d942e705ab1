using Microsoft.Xna.Framework;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The scratch layer over a card, as a buffer of how much of the layer is left at each pixel (its width and
/// height are the widget's, row 0 at the top). A finger or the mouse rubs it off: while the pointer is down,
/// every frame hands its place to <see cref="Move"/>, which rubs a square brush of <see cref="BrushScale"/>
/// pixels under it; a fast stroke (more than <see cref="CurveStep"/> pixels since the last frame) is filled in
/// with squares about that far apart along a curve through the last three places, so it leaves no gaps. When
/// the pointer is lifted the card counts as scratched once more than <see cref="FinishShare"/> of its centre
/// (half its width and half its height) is clear, and the finish action runs, once per card.
/// The screen draws the buffer (<see cref="EraserTextureView"/>); tests and the simulator drive it directly.
/// </summary>
public sealed class EraserTexture
{
    /// <summary>The side of the square rubbed off at each point, in pixels.</summary>
    public const int BrushScale = 30;

    /// <summary>A stroke longer than this since the last frame is filled in with squares this far apart.</summary>
    public const float CurveStep = 5f;

    /// <summary>Above this share of its centre clear, the card is scratched.</summary>
    public const double FinishShare = 0.6;

    /// <summary>A pixel whose layer is below this (of 1) counts as clear.</summary>
    public const float ClearBelow = 0.1f;

    const byte Covered = 255, Clear = 0;

    readonly byte[] m_Alpha;
    Action? m_ScratchFinish;
    bool m_IsMove;
    bool m_IsDownTwoPoint;
    Vector2 m_CurrentPoint, m_LastPoint, m_SecondLastPoint;

    public EraserTexture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A scratch layer needs a size: " + width + "x" + height);
        Width = width;
        Height = height;
        m_Alpha = new byte[width * height];
        Array.Fill(m_Alpha, Covered);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Grows with every change of the buffer: the screen uploads its picture again when it moved.</summary>
    public long Version { get; private set; }

    /// <summary>True while the pointer that rubs is down.</summary>
    public bool IsMoving => m_IsMove;

    /// <summary>How much of the layer is left at a pixel, 0 (rubbed off) to 1 (whole).</summary>
    public float AlphaAt(int x, int y) => m_Alpha[y * Width + x] / 255f;

    /// <summary>Covers the whole card again and arms <paramref name="scratchFinish"/> for this card.</summary>
    public void ResetImage(Action? scratchFinish)
    {
        Array.Fill(m_Alpha, Covered);
        m_ScratchFinish = scratchFinish;
        m_IsMove = false;
        m_IsDownTwoPoint = false;
        Version++;
    }

    /// <summary>The pointer went down on the layer.</summary>
    public void PointerDown()
    {
        m_IsMove = true;
        // A new stroke starts where the pointer is: no curve back to where the last stroke ended.
        m_IsDownTwoPoint = false;
    }

    /// <summary>
    /// One frame's place of the pointer while it is down, in the layer's own coordinates with the origin at
    /// its centre (x to the right, y down). Nothing happens while the pointer is up.
    /// </summary>
    public void Move(Vector2 local)
    {
        if (!m_IsMove) return;
        m_CurrentPoint = local;
        var dist = Vector2.Distance(m_CurrentPoint, m_LastPoint);
        if (dist > CurveStep && m_IsDownTwoPoint)
        {
            var n = (int)(dist / CurveStep);
            RubAt(m_LastPoint);
            for (var k = 1; k < n; k++)
            {
                var t = k / (float)n;
                // The quadratic curve from the last place to this one, bent by the one before: a fast stroke
                // rounds its corners as the finger does.
                RubAt((1 - t) * (1 - t) * m_LastPoint + 2 * t * (1 - t) * m_SecondLastPoint + t * t * m_CurrentPoint);
            }
            RubAt(m_CurrentPoint);
        }
        else
        {
            RubAt(m_CurrentPoint);
            m_IsDownTwoPoint = true;
        }
        m_SecondLastPoint = m_LastPoint;
        m_LastPoint = m_CurrentPoint;
    }

    /// <summary>
    /// The pointer was lifted: when more than <see cref="FinishShare"/> of the centre is clear the finish action
    /// runs, once (it is forgotten after). Returns whether it ran now.
    /// </summary>
    public bool PointerUp()
    {
        if (!m_IsMove) return false;
        m_IsMove = false;
        if (ClearShareOfCentre() <= FinishShare || m_ScratchFinish is not { } finish) return false;
        Logger.Info("Scratch Finish");
        m_ScratchFinish = null;
        finish();
        return true;
    }

    /// <summary>The share of the centre (from a quarter of the width and height in, half of each wide) that is clear.</summary>
    public double ClearShareOfCentre()
    {
        int left = Width / 4, top = Height / 4, width = Width / 2, height = Height / 2;
        if (width == 0 || height == 0) return 0;
        var clear = 0;
        for (var y = top; y < top + height; y++)
            for (var x = left; x < left + width; x++)
                if (AlphaAt(x, y) < ClearBelow) clear++;
        return clear / (double)(width * height);
    }

    /// <summary>
    /// Rubs the layer off over a rectangle of pixels (left and top included, right and bottom excluded). The
    /// part of it outside the card is left out, so a square along an edge still rubs what lies on the card.
    /// </summary>
    public void RubOff(int left, int top, int width, int height)
    {
        int x0 = Math.Max(0, left), y0 = Math.Max(0, top);
        int x1 = Math.Min(Width, left + width), y1 = Math.Min(Height, top + height);
        if (x0 >= x1 || y0 >= y1) return;
        for (var y = y0; y < y1; y++)
            Array.Fill(m_Alpha, Clear, y * Width + x0, x1 - x0);
        Version++;
    }

    /// <summary>The brush square centred on a point of the layer's centred coordinates.</summary>
    void RubAt(Vector2 local)
    {
        var cx = local.X + Width / 2f;
        var cy = local.Y + Height / 2f;
        // Whole pixel positions from the square's edges, the far edges excluded.
        var left = (int)MathF.Floor(cx - BrushScale / 2f);
        var top = (int)MathF.Floor(cy - BrushScale / 2f);
        RubOff(left, top, BrushScale, BrushScale);
    }
}
