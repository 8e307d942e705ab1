using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel.Widgets;

/// <summary>
/// The full-screen blink of a new life: two eyelids open over the animation's length while a milky veil
/// stands in for the blur (a flat canvas has no depth to blur), its strength following
/// <see cref="BlurRadius"/> from <see cref="FullBlur"/> down to none. Usable from MML.
/// </summary>
public sealed class BlinkOverlay : Widget, IDrawSignature
{
    /// <summary>The eyelids and the veil move every frame of a blink: each step is a new picture.</summary>
    public int DrawSignature => HashCode.Combine(BlurRadius, Open, LidColor, VeilColor);


    public const float FullBlur = 0.005f;

    /// <summary>The blur's radius, 0 (none) to <see cref="FullBlur"/>.</summary>
    public float BlurRadius { get; set; } = FullBlur;

    /// <summary>How far the eyes are open, 0 (closed) to 1.</summary>
    public float Open { get; set; }

    public Color LidColor { get; set; } = new(0x1E, 0x1A, 0x18);
    public Color VeilColor { get; set; } = new(0xFF, 0xF8, 0xF0);

    public override void InternalRender(RenderContext context)
    {
        var w = ActualBounds.Width;
        var h = ActualBounds.Height;
        var veil = Math.Clamp(BlurRadius / FullBlur, 0f, 1f);
        if (veil > 0) context.FillRectangle(new Rectangle(0, 0, w, h), VeilColor * (0.9f * veil));
        var lid = (int)(h / 2f * (1 - Math.Clamp(Open, 0f, 1f)));
        if (lid <= 0) return;
        context.FillRectangle(new Rectangle(0, 0, w, lid), LidColor);
        context.FillRectangle(new Rectangle(0, h - lid, w, lid), LidColor);
    }
}
