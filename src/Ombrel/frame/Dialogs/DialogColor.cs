using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>A colour of content: red, green, blue and alpha as reals from 0 to 1.</summary>
public struct DialogColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    public DialogColor(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public readonly Color ToColor() => new(Math.Clamp(r, 0f, 1f), Math.Clamp(g, 0f, 1f), Math.Clamp(b, 0f, 1f), Math.Clamp(a, 0f, 1f));
}
