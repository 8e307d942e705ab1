using System.Globalization;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The device's top safe-area inset, in canvas units: the main screen lowers its window layer by it.
/// A desktop window has no notch or status bar, so the platform reports 0.
/// </summary>
public static class DeviceGeneration
{
    public static float TopOffset { get; internal set; }

    public static void JudgeDevice()
    {
        if (!Platform.IsEditor) TopOffset = Platform.TopInset;
        Logger.Info("topoffset" + TopOffset.ToString(CultureInfo.InvariantCulture));
    }
}
