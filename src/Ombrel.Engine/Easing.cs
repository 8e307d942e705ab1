/*
 * Stateless polynomial curves that reshape linear progress, clamping input outside the range
 * before a curve is chosen.
 */
namespace Ombrel.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, InBack, OutBack, InCubic, OutCubic }

public static class Easing
{
    const float Back = 1.70158f;

    /// <summary>Maps progress t in [0, 1] to eased progress; 0 gives 0 and 1 gives exactly 1.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2 - t);
            // Both halves give 0.5 at t = 0.5, so the curve has no jump.
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1; return u * u * u + 1; }
            // Dips below 0 first: t = 0.5 gives about -0.088, so callers must accept results
            // outside [0, 1].
            case Ease.InBack: return t * t * ((Back + 1) * t - Back);
            case Ease.OutBack: { var u = t - 1; return u * u * ((Back + 1) * u + Back) + 1; }
            default: return t;
        }
    }
}
