using Ombrel.Engine;

namespace Ombrel;

/// <summary>A spinner that turns its widget in the screen's plane by <see cref="Speed"/> degrees a frame.</summary>
public sealed class Rotation2D : Behaviour
{
    public float Speed;

    public override void Update(float deltaTime) => Widget.Rotation = (Widget.Rotation + Speed) % 360f;
}
