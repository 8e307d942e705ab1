using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Gives a clickable widget its click sound (an <see cref="AudioEnum"/> member name, empty for none) and,
/// when <see cref="Feedback"/> is set, the haptic hook. An empty sound means no haptic feedback either.
/// </summary>
public sealed class ClickHandler : Behaviour
{
    public ClickHandler() { }

    public ClickHandler(string audio, bool feedback = false)
    {
        Audio = audio;
        Feedback = feedback;
    }

    public string Audio { get; set; } = "";
    public bool Feedback { get; set; }

    /// <summary>How often the haptic hook ran (tests read it).</summary>
    public int FeedbackCount { get; private set; }

    public override void Awake()
    {
        if (Widget is Button button) button.Click += (_, _) => OnClick();
        else Widget.TouchDown += (_, _) => OnClick();
    }

    public void OnClick()
    {
        if (string.IsNullOrEmpty(Audio)) return;
        if (Enum.TryParse<AudioEnum>(Audio, out var clip) && Enum.IsDefined(clip))
        {
            if (clip != AudioEnum.None) AudioManager.Instance.PlayUISound(clip);
        }
        else Logger.Error("Unknown click sound \"" + Audio + "\"");
        if (Feedback)
        {
            FeedbackCount++;
            Platform.ButtonFeedback();
        }
    }
}
