using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One content row of a dialog, as data. Which fields matter depends on <see cref="Kind"/>; what the player
/// changes on screen (typed text, slider value, chosen entry) is written back here, so rules and tests read
/// the same fields whether a window shows the dialog or not.
/// </summary>
public sealed class DialogRow
{
    public DialogRow(DialogRowKind kind) => Kind = kind;

    public DialogRowKind Kind { get; }

    /// <summary>Text row: the text; input rows: the hint; slider rows: the label.</summary>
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

    /// <summary>A text row's line that changes while the dialog is up (a video's outcome): the presenter redraws it.</summary>
    public event Action? TextChanged;

    /// <summary>Image rows: the picture's asset path.</summary>
    public string? Picture { get; set; }

    /// <summary>Bars and sliders: the value between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
    public float Value { get; set; }
    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;

    /// <summary>Dropdown: the entries and the chosen index.</summary>
    public List<string> Choices { get; } = new();
    public int Selected { get; set; }

    /// <summary>Input rows: what the player typed.</summary>
    public string Input { get; set; } = "";

    /// <summary>Timer row: seconds to count down; <see cref="OnTimeUp"/> runs when they are over.</summary>
    public float Seconds { get; set; }
    public Action? OnTimeUp { get; set; }

    /// <summary>
    /// Timer row: false when its owner runs the clock (on its own time base, with pauses) and sets
    /// <see cref="Seconds"/> itself; the queue then leaves the row alone and the screen only draws it.
    /// </summary>
    public bool CountsItself { get; set; } = true;

    /// <summary>Timer row: the full length, for the fill that empties as time runs out; 0 draws no fill.</summary>
    public float TotalSeconds { get; set; }

    /// <summary>Timer row: decimals of the seconds shown; 0 shows whole seconds, rounded up.</summary>
    public int Decimals { get; set; }

    /// <summary>Timer row: the seconds ran out and <see cref="OnTimeUp"/> has run (once).</summary>
    public bool TimeIsUp { get; private set; }

    /// <summary>Radar row: values 0 to 1 with their axis labels.</summary>
    public List<(string Label, float Value)> Axes { get; } = new();

    /// <summary>Scroll view row: the rows inside it.</summary>
    public List<DialogRow> Rows { get; } = new();

    /// <summary>Runs after the player changed the row (typed, slid or chose).</summary>
    public Action<DialogRow>? OnChanged { get; set; }

    public static DialogRow TextRow(string text) => new(DialogRowKind.Text) { Text = text };

    /// <summary>
    /// Text row of our own wording whose "&lt;b&gt;" parts are drawn bold. Only these rows read the tags: a
    /// text that carries what a player typed (a name) is a plain row, and shows its tags as typed.
    /// </summary>
    public static DialogRow MarkedTextRow(string text) => new(DialogRowKind.Text) { Text = text, Marked = true };

    /// <summary>Text row: its "&lt;b&gt;" parts are drawn bold.</summary>
    public bool Marked { get; private init; }

    public static DialogRow ImageRow(string picture) => new(DialogRowKind.Image) { Picture = picture };

    /// <summary>Sets what the player typed or chose and tells the row's listener, as the screen does.</summary>
    public void Change(Action<DialogRow> change)
    {
        change(this);
        OnChanged?.Invoke(this);
    }

    /// <summary>
    /// A timer row's countdown by one frame: the dialog queue runs it for every dialog on screen, with or
    /// without a window, so a rule's time limit runs out the same in tests as in play.
    /// </summary>
    internal void CountDown(float seconds)
    {
        if (Kind != DialogRowKind.Timer || TimeIsUp || !CountsItself) return;
        Seconds = Math.Max(0f, Seconds - seconds);
        if (Seconds > 0f) return;
        TimeIsUp = true;
        // A timer that runs out ends an action of its own: the frame redraws after it.
        ShownScreens.Act(() =>
        {
            try { OnTimeUp?.Invoke(); }
            catch (Exception e) { Logger.Exception(e, "Timer row failed"); }
        });
    }

    public override string ToString() => Kind + ": " + Text;
}
