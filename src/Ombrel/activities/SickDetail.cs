using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>The authoring defaults of one severity.</summary>
public sealed class SickDetail
{
    public Vector2 RangePrice;

    public int CureProbability;
}
