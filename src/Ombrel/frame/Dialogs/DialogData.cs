using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// A dialog as data: its template, skin, band text, title, content rows and options. It stays data while
/// it waits in the queue; when its turn comes the presenter draws it (a window builds widgets from the
/// templates; the headless presenter only records it). A dialog closes by being destroyed: its own option
/// buttons do that, or the player's tap for a tap-to-close dialog. Like a destroyed widget, a destroyed
/// dialog counts as gone from the next frame on, so the queue shows the next one a frame later. A shown
/// dialog can also be hidden and shown again: its drawing goes, its rows keep their values.
/// </summary>
public sealed class DialogData
{
    long m_DestroyFrame = -1;

    public DialogData(DialogKind kind, DialogStyle style)
    {
        Kind = kind;
        Style = style;
    }

    public static DialogData Closable(DialogStyle style = DialogStyle.General) => new(DialogKind.Closable, style);

    public static DialogData TapToClose(DialogStyle style = DialogStyle.General) => new(DialogKind.TapToClose, style);

    public static DialogData Fixed(DialogStyle style = DialogStyle.General) => new(DialogKind.Fixed, style);

    public DialogKind Kind { get; }
    public DialogStyle Style { get; set; }

    /// <summary>The text on the header band ("通知" for most notices).</summary>
    public string BandText { get; set; } = "";

    public string Title { get; set; } = "";

    public List<DialogRow> Rows { get; } = new();

    public List<DialogOption> Options { get; } = new();

    /// <summary>
    /// Runs once, when the dialog is first shown (the queue's turn came, or it was shown at once): what a
    /// dialog draws when it opens. Showing a hidden dialog again does not run it.
    /// </summary>
    public Action<DialogData>? OnShown { get; set; }

    /// <summary>Runs once when the dialog is destroyed.</summary>
    public Action<DialogData>? OnClosed { get; set; }

    /// <summary>How it entered, once shown.</summary>
    public AnimType ShownWith { get; internal set; }

    /// <summary>Shown, and not hidden since; a closed dialog keeps it (<see cref="IsOpen"/> says whether the player can answer it).</summary>
    public bool IsShown { get; private set; }

    /// <summary>Shown once and then hidden: it waits to be shown again, with its rows as they were.</summary>
    public bool IsHidden { get; private set; }

    /// <summary>The frame in which it was last shown, or -1.</summary>
    public long ShownFrame { get; private set; } = -1;

    bool m_DrawingGone;
    bool m_EverShown;

    /// <summary>Raised once when the dialog is destroyed, before <see cref="OnClosed"/>: a presenter removes its widgets.</summary>
    internal event Action? Closing;

    /// <summary>Raised when the shown dialog is hidden: a presenter removes its widgets, and the dialog lives on.</summary>
    internal event Action? Hiding;

    /// <summary>A presenter's widgets of this dialog were torn down without the dialog closing (its scene ended).</summary>
    internal void DrawingDestroyed() => m_DrawingGone = true;

    /// <summary>Destruction was asked for (it completes at the end of this frame).</summary>
    public bool IsClosing => m_DestroyFrame >= 0;

    /// <summary>Destroyed: gone from the frame after its destruction was asked for, or its drawing was torn down.</summary>
    public bool IsDestroyed => (m_DestroyFrame >= 0 && FrameClock.FrameCount > m_DestroyFrame) || m_DrawingGone;

    /// <summary>Shown and not being destroyed: the player can read and answer it.</summary>
    public bool IsOpen => IsShown && !IsClosing && !IsDestroyed;

    /// <summary>Every text row, one per line.</summary>
    public string Text => string.Join("\n", Rows.Where(r => r.Kind == DialogRowKind.Text).Select(r => r.Text));

    public IReadOnlyList<string> OptionTexts => Options.Select(o => o.Text).ToList();

    public DialogData WithBand(string text) { BandText = text; return this; }

    public DialogData WithTitle(string title) { Title = title; return this; }

    public DialogData AddText(string text) { Rows.Add(DialogRow.TextRow(text)); return this; }

    public DialogData AddRow(DialogRow row) { Rows.Add(row); return this; }

    /// <summary>
    /// A row in the option area instead of the content: right before the option of index
    /// <paramref name="beforeOption"/>, by default after the options added so far.
    /// </summary>
    public DialogData AddOptionRow(DialogRow row, int? beforeOption = null)
    {
        row.OptionPlace = Math.Max(0, beforeOption ?? Options.Count);
        Rows.Add(row);
        return this;
    }

    public DialogData AddOption(string text, Action? onPress = null, bool closes = true)
    {
        Options.Add(new DialogOption(text, onPress, closes));
        return this;
    }

    public DialogData AddOption(DialogOption option) { Options.Add(option); return this; }

    /// <summary>Adds the option that a click on the background presses too (a closable dialog's way out).</summary>
    public DialogData AddWayOut(string text, Action? onPress = null, bool closes = true) =>
        AddOption(new DialogOption(text, onPress, closes) { IsWayOut = true });

    /// <summary>
    /// The captions that are a dialog's way out wherever they stand: backing off, changing one's mind.
    /// A background click presses such an option unless the builder marked another.
    /// </summary>
    [DictionarySource]
    public static IReadOnlyList<string> WayOutCaptions { get; } = new[]
    {
        "我再想想", "让我再想想", "让我想想", "算了", "算了吧", "还是算了吧", "还是回家吧", "以后再说",
    };

    /// <summary>
    /// The option that leaves the dialog without deciding anything: the one marked <see cref="DialogOption.IsWayOut"/>,
    /// else the first whose caption is one of <see cref="WayOutCaptions"/> (in the player's language); null when there is none.
    /// </summary>
    public DialogOption? WayOut =>
        Options.FirstOrDefault(o => o.IsWayOut) ?? Options.FirstOrDefault(o => WayOutCaptions.Any(c => o.Text == L.GetString(c)));

    /// <summary>A click on the background (or Escape) leaves it: closable and tap-to-close dialogs; a fixed dialog waits for its answer.</summary>
    public bool LeavesOnBackground => Kind != DialogKind.Fixed;

    /// <summary>Takes an option off the dialog, also while it is shown; the other options stay as they are.</summary>
    public DialogData RemoveOption(DialogOption option)
    {
        if (Options.Remove(option)) option.RaiseRemoved();
        return this;
    }

    /// <summary>The row of a kind, by its position among the rows of that kind.</summary>
    public DialogRow Row(DialogRowKind kind, int index = 0) =>
        Rows.Where(r => r.Kind == kind).ElementAtOrDefault(index)
        ?? throw new InvalidOperationException("Dialog \"" + Title + "\" has no " + kind + " row " + index);

    /// <summary>
    /// Presses the option at this index as the player would: runs its action, then destroys the dialog
    /// when the option closes it. A greyed option does nothing. Fails when the dialog is not open.
    /// </summary>
    public void Press(int index)
    {
        RequireOpen("press option " + index);
        if (index < 0 || index >= Options.Count)
            throw new ArgumentOutOfRangeException(nameof(index), "Dialog \"" + Title + "\" has options: " + string.Join(", ", OptionTexts));
        PressOption(Options[index]);
    }

    /// <summary>Presses the first option with exactly this label.</summary>
    public void Press(string optionText)
    {
        RequireOpen("press \"" + optionText + "\"");
        var option = Options.FirstOrDefault(o => o.Text == optionText)
            ?? throw new ArgumentException("Dialog \"" + Title + "\" has no option \"" + optionText + "\"; it has: " + string.Join(", ", OptionTexts));
        PressOption(option);
    }

    /// <summary>Presses the first button of a button row with exactly this label, as the player would.</summary>
    public void PressRowButton(string caption)
    {
        RequireOpen("press \"" + caption + "\"");
        var found = RowButtons(Rows).FirstOrDefault(b => b.Button.Text == caption);
        if (found.Button == null)
            throw new ArgumentException("Dialog \"" + Title + "\" has no row button \"" + caption + "\"; it has: " +
                string.Join(", ", RowButtons(Rows).Select(b => b.Button.Text)));
        PressOption(found.Button);
    }

    static IEnumerable<(DialogRow Row, DialogOption Button)> RowButtons(IEnumerable<DialogRow> rows)
    {
        foreach (var row in rows)
        {
            foreach (var button in row.Buttons) yield return (row, button);
            foreach (var inner in RowButtons(row.Rows)) yield return inner;
        }
    }

    /// <summary>The player's tap: closes a tap-to-close dialog (an action: the frame redraws); other dialogs ignore it.</summary>
    public void Tap()
    {
        RequireOpen("tap");
        if (Kind == DialogKind.TapToClose) ShownScreens.Act(() =>
        {
            Destroy();
            Answered();
        });
    }

    /// <summary>
    /// The player's click on the dialog's background (Escape on the desktop): a tap-to-close dialog closes;
    /// a closable one does what its <see cref="WayOut"/> does, with its effect, and closes (a dialog without
    /// one only closes); a fixed dialog ignores it. Fails when the dialog is not open.
    /// </summary>
    public void PressBackground()
    {
        RequireOpen("press the background");
        switch (Kind)
        {
            case DialogKind.TapToClose:
                Tap();
                return;
            case DialogKind.Closable:
                var wayOut = WayOut;
                ShownScreens.Act(() =>
                {
                    if (wayOut is { Interactable: true }) Run(wayOut);
                    // Whatever the way out does, the background leaves the dialog; a way out that showed
                    // another dialog in its place (or hid this one) has already left it.
                    if (!IsClosing && !IsHidden) Destroy();
                    Answered();
                });
                return;
        }
    }

    // A press is a player action: the option's action, the closing, then the frame's redraw.
    internal void PressOption(DialogOption option)
    {
        if (!IsOpen || !option.Interactable) return;
        ShownScreens.Act(() =>
        {
            Run(option);
            if (option.Closes) Destroy();
            if (IsClosing) Answered();
        });
    }

    void Run(DialogOption option)
    {
        try { option.OnPress?.Invoke(); }
        catch (Exception e) { Logger.Exception(e, "Option \"" + option.Text + "\" of dialog \"" + Title + "\" failed"); }
    }

    // The player closed a dialog: the queue notes when, so a press that the dialog kept from its screen
    // (the next year, right after answering) is not taken for a second press of an earlier click.
    void Answered()
    {
        if (Dialog.HasInstance) Dialog.Instance.NoteAnswered();
    }

    /// <summary>
    /// Takes the shown dialog off the screen without closing it: its drawing goes, its rows keep what the
    /// player chose, and it stays where it is in the queue. The queue does not bring it back by itself:
    /// <see cref="Dialog.GetFirst"/> shows it again once it is the head once more (a follow-up put before
    /// it with <see cref="Dialog.AddAfter"/> closed), and a dialog shown at once is shown again the same
    /// way it was first shown. Nothing happens to a dialog that is not on screen.
    /// </summary>
    public void Hide()
    {
        if (!IsShown || IsClosing || IsDestroyed) return;
        IsShown = false;
        IsHidden = true;
        try { Hiding?.Invoke(); }
        catch (Exception e) { Logger.Exception(e, "Hiding dialog \"" + Title + "\" failed"); }
    }

    /// <summary>Closes the dialog, shown or still waiting; a waiting one is then skipped by the queue.</summary>
    public void Destroy()
    {
        if (m_DestroyFrame >= 0) return;
        m_DestroyFrame = FrameClock.FrameCount;
        try { Closing?.Invoke(); }
        catch (Exception e) { Logger.Exception(e, "Removing dialog \"" + Title + "\" failed"); }
        try { OnClosed?.Invoke(this); }
        catch (Exception e) { Logger.Exception(e, "Closing dialog \"" + Title + "\" failed"); }
    }

    internal void MarkShown(AnimType anim)
    {
        IsShown = true;
        IsHidden = false;
        ShownWith = anim;
        ShownFrame = FrameClock.FrameCount;
        if (m_EverShown) return;
        m_EverShown = true;
        try { OnShown?.Invoke(this); }
        catch (Exception e) { Logger.Exception(e, "Showing dialog \"" + Title + "\" failed"); }
    }

    void RequireOpen(string what)
    {
        if (!IsOpen)
            throw new InvalidOperationException("Cannot " + what + ": dialog \"" + Title + "\" is " +
                (IsDestroyed || IsClosing ? "closed" : IsHidden ? "hidden" : "not shown yet"));
    }

    public override string ToString() => Kind + "/" + Style + " \"" + Title + "\"";
}
