using Microsoft.Xna.Framework;

namespace MorvantFramework.Runtime;

/// <summary>The shape of a camera shake.</summary>
public class ShakeCameraConfig
{
    /// <summary>Oscillation cycles.</summary>
    public int numberOfShakes = 2;

    /// <summary>Largest offset along the camera's own axes (logical pixels).</summary>
    public Vector3 shakeAmount;

    /// <summary>Largest tilt about the camera's own axes (degrees).</summary>
    public Vector3 rotationAmount;

    /// <summary>Radians per second of game time.</summary>
    public int speed = 100;

    /// <summary>Share of strength lost after each cycle (clamped to 0..1 when used).</summary>
    public double decay = 0.2;

    /// <summary>Scale the amplitudes by the game's time scale, read once when a shake starts.</summary>
    public bool multiplyByTimeScale = true;
}
