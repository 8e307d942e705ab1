namespace Ombrel;

/// <summary>
/// Which platform this build runs on, and the answer hooks (the panel and button hooks are beside them). The desktop build is neither a phone nor the
/// editor; it has no haptics (every hook is empty) and no notch (the top inset is 0).
/// </summary>
public static partial class Platform
{
    public static bool IsAndroid => false;
    public static bool IsiOS => false;
    public static bool IsEditor => false;
    public static bool IsStandaloneWin => OperatingSystem.IsWindows();
    public static bool IsDesktop => true;

    /// <summary>Whether the device can give haptic feedback.</summary>
    public static bool HasHaptics => false;

    /// <summary>The device's top safe-area inset in canvas pixels.</summary>
    public static int TopInset => 0;

    public static void CorrectAnswer() { }
    public static void WrongAnswer() { }
}
