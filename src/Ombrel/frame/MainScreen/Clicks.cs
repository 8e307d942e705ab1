using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// The one way a button of a screen is bound: the press gives the click sound that a dialog's options
/// give, then it is a player action, after which the frame redraws.
/// </summary>
public static class Clicks
{
    /// <summary>The click of a button of the main screen, a panel or a dialog.</summary>
    public const AudioEnum Sound = AudioEnum.选项声1;

    public static void Bind(Button button, Action action) => button.Click += (_, _) =>
    {
        AudioManager.Instance.PlayUISound(Sound);
        ShownScreens.Act(action);
    };
}
