namespace Ombrel;

/// <summary>
/// The haptic hooks of the interface. They are empty on this platform; a build for a device with a
/// vibrator fills them.
/// </summary>
public static partial class Platform
{
    /// <summary>Runs when a panel opens.</summary>
    public static void ShowPanelFeedback() { }

    /// <summary>Runs when a panel closes.</summary>
    public static void HidePanelFeedback() { }

    /// <summary>Runs when a clickable widget whose feedback is switched on is clicked.</summary>
    public static void ButtonFeedback() { }
}
