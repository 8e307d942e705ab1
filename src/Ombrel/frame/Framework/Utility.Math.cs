using Microsoft.Xna.Framework;

namespace MorvantFramework.Runtime;

public static partial class Utility
{
    public static class Math
    {
        /// <summary>The direction in degrees [0, 360), counter-clockwise from straight up; (0, 0) gives 270.</summary>
        public static float Vector2ToAngle(Vector2 v) =>
            ((float)global::System.Math.Atan2(v.Y, v.X) * 57.29578f - 90f + 360f) % 360f;
    }
}
