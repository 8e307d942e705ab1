namespace Ombrel;

/// <summary>One option button of a dialog: its label, what pressing it does, and whether it closes the dialog.</summary>
public sealed class DialogOption
{
    public DialogOption(string text, Action? onPress = null, bool closes = true)
    {
        Text = text;
        OnPress = onPress;
        Closes = closes;
    }

    /// <summary>The label as shown (already translated by whoever built the dialog).</summary>
    public string Text
    {
        get => m_Text;
        set
        {
            m_Text = value;
            TextChanged?.Invoke();
        }
    }

    string m_Text = "";

    /// <summary>A caption that follows a choice of its dialog (the presenter redraws it).</summary>
    internal event Action? TextChanged;

    /// <summary>Its dialog dropped it while shown (a way the player was refused): the presenter hides its button.</summary>
    internal event Action? Removed;

    internal void RaiseRemoved() => Removed?.Invoke();

    public Action? OnPress { get; set; }

    /// <summary>Pressing destroys the dialog after the action ran (closable and fixed dialogs).</summary>
    public bool Closes { get; set; }

    /// <summary>A greyed option cannot be pressed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// The dialog's way out: what a click on a closable dialog's background does, besides closing it. A
    /// builder marks it where its caption is not one of <see cref="DialogData.WayOutCaptions"/>.
    /// </summary>
    public bool IsWayOut { get; set; }

    /// <summary>The option starts a rewarded video: it carries the advertisement mark.</summary>
    public bool ShowAdMark { get; set; }

    /// <summary>The click sound of the button; by default the one every button of a screen gives.</summary>
    public AudioEnum Sound { get; set; } = Clicks.Sound;

    public override string ToString() => Text;
}
