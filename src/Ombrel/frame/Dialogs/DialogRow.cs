using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// One content row of a dialog, as data. Which fields matter depends on <see cref="Kind"/>; what the player
/// changes on screen (typed text, slider value, chosen entry) is written back here, so rules and tests read
/// the same fields whether a window shows the dialog or not. A rule may also set them while the dialog is
/// shown (a slider that follows a typed amount): the screen then shows the new value, and the row's
/// listeners, which hear the player only, are not called.
/// </summary>
public sealed class DialogRow
{
    string m_Text = "";
    string? m_Picture;
    float m_Value;
    float m_MinValue;
    float m_MaxValue = 1f;
    int m_Selected;
    string m_Input = "";
    string? m_Colour;
    float? m_FontSize;
    bool m_Gray;

    public DialogRow(DialogRowKind kind) => Kind = kind;

    public DialogRowKind Kind { get; }

    /// <summary>Text row: the text; input rows: the hint; slider rows: the label.</summary>
    public string Text { get => m_Text; set => Set(ref m_Text, value); }

    /// <summary>Image rows: the picture's asset path.</summary>
    public string? Picture { get => m_Picture; set => Set(ref m_Picture, value); }

    /// <summary>Bars and sliders: the value between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
    public float Value { get => m_Value; set => Set(ref m_Value, value); }
    public float MinValue { get => m_MinValue; set => Set(ref m_MinValue, value); }
    public float MaxValue { get => m_MaxValue; set => Set(ref m_MaxValue, value); }

    /// <summary>Dropdown: the entries and the chosen index.</summary>
    public List<string> Choices { get; } = new();
    public int Selected { get => m_Selected; set => Set(ref m_Selected, value); }

    /// <summary>Input rows: what the player typed.</summary>
    public string Input { get => m_Input; set => Set(ref m_Input, value ?? ""); }

    /// <summary>
    /// Text rows: the name of a palette colour the text is drawn in (a player's own line of a ranking in
    /// "WarmGreen"); none keeps the template's colour.
    /// </summary>
    public string? Colour { get => m_Colour; set => Set(ref m_Colour, value); }

    /// <summary>Text rows: the font size in pixels of the canvas (a count drawn large); none keeps the template's size.</summary>
    public float? FontSize { get => m_FontSize; set => Set(ref m_FontSize, value); }

    /// <summary>The row is drawn in the grey look of things no longer there (a dead player's portrait).</summary>
    public bool Gray { get => m_Gray; set => Set(ref m_Gray, value); }

    /// <summary>
    /// Where the row stands: null among the content rows, above the option buttons (the usual place);
    /// otherwise in the option area, right before the option of this index (the option count puts it
    /// after the last option). Set by <see cref="DialogData.AddOptionRow"/>.
    /// </summary>
    public int? OptionPlace { get; internal set; }

    /// <summary>Button row: the buttons side by side inside the content; pressing one never closes the dialog.</summary>
    public List<DialogOption> Buttons { get; } = new();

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

    /// <summary>Runs after the player changed the row (each typed character, each move of a slider, a choice).</summary>
    public Action<DialogRow>? OnChanged { get; set; }

    /// <summary>Input rows: runs when the player has finished an edit (the field lost the focus, or Enter in a one-line field).</summary>
    public Action<DialogRow>? OnEditEnded { get; set; }

    /// <summary>Something shown of the row changed; the presenter draws the row again.</summary>
    internal event Action? Changed;

    public static DialogRow TextRow(string text) => new(DialogRowKind.Text) { Text = text };

    /// <summary>
    /// Text row of our own wording whose "&lt;b&gt;" parts are drawn bold. Only these rows read the tags: a
    /// text that carries what a player typed (a name) is a plain row, and shows its tags as typed.
    /// </summary>
    public static DialogRow MarkedTextRow(string text) => new(DialogRowKind.Text) { Text = text, Marked = true };

    /// <summary>Text row: its "&lt;b&gt;" parts are drawn bold.</summary>
    public bool Marked { get; private init; }

    public static DialogRow ImageRow(string picture) => new(DialogRowKind.Image) { Picture = picture };

    /// <summary>A row of buttons inside the content (a count's "+10" and "-10").</summary>
    public static DialogRow ButtonRow(params DialogOption[] buttons)
    {
        var row = new DialogRow(DialogRowKind.RectButton);
        foreach (var button in buttons)
        {
            button.Closes = false;
            row.Buttons.Add(button);
        }
        return row;
    }

    public DialogRow WithColour(string paletteName) { Colour = paletteName; return this; }

    public DialogRow WithFontSize(float size) { FontSize = size; return this; }

    public DialogRow Grey() { Gray = true; return this; }

    /// <summary>Sets what the player typed or chose and tells the row's listener, as the screen does.</summary>
    public void Change(Action<DialogRow> change)
    {
        change(this);
        try { OnChanged?.Invoke(this); }
        catch (Exception e) { Logger.Exception(e, "Row \"" + Text + "\" failed to take a change"); }
    }

    /// <summary>The player finished editing the field, as the screen reports it.</summary>
    public void EndEdit()
    {
        try { OnEditEnded?.Invoke(this); }
        catch (Exception e) { Logger.Exception(e, "Row \"" + Text + "\" failed to take an edit"); }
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

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed?.Invoke();
    }

    public override string ToString() => Kind + ": " + Text;
}
