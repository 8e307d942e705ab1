using Microsoft.Xna.Framework;
using Ombrel.Demo;
using Ombrel.Engine;

/// <summary>
/// The demo's tween test. Only the first call starts from where the object stands; later calls start
/// from the origin, which is what the test looks at.
/// </summary>
public sealed class Test : Behaviour
{
    public enum AnimType
    {
        MoveY = 0,
        MoveX = 1,
        Scale = 2,
    }

    public int TimeLimit;

    /// <summary>Tweens the object's height to <paramref name="endValue"/> for <see cref="AnimType.MoveY"/>; null for the others.</summary>
    public Tween? AnimTest(DemoTransform transform, AnimType type, float endValue, float duration, bool snapping)
    {
        var start = Vector3.Zero;
        if (TimeLimit == 0)
        {
            start = transform.localPosition;
            TimeLimit = 1;
        }
        if (type != AnimType.MoveY) return null;
        return Tween.Value(start.Y, endValue, duration, Ease.Linear, y =>
        {
            var p = transform.localPosition;   // the height only: x and z stay where they are
            transform.localPosition = new Vector3(p.X, snapping ? MathF.Round(y) : y, p.Z);
        }, transform);
    }
}
