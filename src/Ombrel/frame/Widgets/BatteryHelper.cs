using Ombrel.Widgets;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>Fills its gauge picture to the device's battery level; an unknown level shows an empty gauge.</summary>
public sealed class BatteryHelper : Behaviour
{
    /// <summary>The battery level, 0 to 1, or null when the device cannot tell (the desktop cannot).</summary>
    public static Func<float?> BatteryLevel { get; set; } = UnknownLevel;

    public static float? UnknownLevel() => null;

    public override void Update(float deltaTime)
    {
        if (Widget is FillImage gauge) gauge.FillAmount = BatteryLevel() is { } level and >= 0 ? level : 0f;
    }
}
