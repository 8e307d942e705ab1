using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// A spinner that turns its widget by 10 degrees a frame about the downward axis, so the speed follows the
/// frame rate. The canvas is flat: the turn shows as the widget's width narrowing and widening.
/// </summary>
public sealed class Rotation : Behaviour
{
    public const float DegreesPerFrame = 10f;

    /// <summary>The turn so far, in degrees [0, 360).</summary>
    public float Angle { get; private set; }

    public override void Update(float deltaTime)
    {
        Angle = (Angle + DegreesPerFrame) % 360f;
        Widget.Scale = new Microsoft.Xna.Framework.Vector2(MathF.Cos(Angle * MathF.PI / 180f), Widget.Scale.Y);
    }
}
