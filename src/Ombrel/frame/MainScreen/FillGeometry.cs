namespace Ombrel;

/// <summary>
/// Which points of a picture a fill shows. Points are (u, v) in [0, 1] with v growing downwards; an amount
/// of 1 shows everything, 0 nothing. Origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top;
/// radial 90 the corners 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right; radial 180 the sides
/// 0 bottom, 1 left, 2 top, 3 right; radial 360 the direction it starts at, 0 bottom, 1 right, 2 top, 3 left.
/// </summary>
public static class FillGeometry
{
    /// <summary>How many origins a method has (2 for straight fills, 4 for radial ones).</summary>
    public static int OriginCount(FillMethod method) => method is FillMethod.Horizontal or FillMethod.Vertical ? 2 : 4;

    public static bool IsFilled(FillMethod method, int origin, float amount, float u, float v)
    {
        if (amount >= 1f) return true;
        if (amount <= 0f) return false;
        origin = Math.Clamp(origin, 0, OriginCount(method) - 1);
        switch (method)
        {
            case FillMethod.Horizontal: return origin == 0 ? u <= amount : u >= 1f - amount;
            case FillMethod.Vertical: return origin == 0 ? 1f - v <= amount : v <= amount;
        }
        var (px, py, dx, dy, nx, ny, sweep) = Radial(method, origin);
        var x = (u - px) * dx + (v - py) * dy;
        var y = (u - px) * nx + (v - py) * ny;
        var angle = MathF.Atan2(y, x) * 180f / MathF.PI;
        if (angle < 0) angle += 360f;
        return angle / sweep <= amount;
    }

    // Pivot, start direction and the perpendicular towards the inside, and the swept angle.
    static (float, float, float, float, float, float, float) Radial(FillMethod method, int origin) => (method, origin) switch
    {
        (FillMethod.Radial90, 0) => (0f, 1f, 1f, 0f, 0f, -1f, 90f),
        (FillMethod.Radial90, 1) => (0f, 0f, 0f, 1f, 1f, 0f, 90f),
        (FillMethod.Radial90, 2) => (1f, 0f, -1f, 0f, 0f, 1f, 90f),
        (FillMethod.Radial90, _) => (1f, 1f, 0f, -1f, -1f, 0f, 90f),
        (FillMethod.Radial180, 0) => (0.5f, 1f, -1f, 0f, 0f, -1f, 180f),
        (FillMethod.Radial180, 1) => (0f, 0.5f, 0f, 1f, 1f, 0f, 180f),
        (FillMethod.Radial180, 2) => (0.5f, 0f, 1f, 0f, 0f, 1f, 180f),
        (FillMethod.Radial180, _) => (1f, 0.5f, 0f, -1f, -1f, 0f, 180f),
        (_, 0) => (0.5f, 0.5f, 0f, 1f, -1f, 0f, 360f),
        (_, 1) => (0.5f, 0.5f, 1f, 0f, 0f, 1f, 360f),
        (_, 2) => (0.5f, 0.5f, 0f, -1f, 1f, 0f, 360f),
        _ => (0.5f, 0.5f, -1f, 0f, 0f, -1f, 360f),
    };
}
