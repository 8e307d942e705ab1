using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Shows dialogs without a window: it records each dialog as it is presented, so a test can read what the
/// player would see and answer it. <see cref="Install"/> builds the headless scene "Game" with the dialog
/// queue and sound, and the stepping helpers run whole frames on the stepped clock:
/// <code>
/// using var dialogs = HeadlessDialogPresenter.Install();
/// Dialog.Instance.ShowResultDialog("升职", "你升职了", Display.AddLast);
/// var shown = dialogs.Next();          // steps frames until it shows
/// Assert.Equal("升职", shown.Title);
/// dialogs.Tap();                       // or dialogs.Press(0) / dialogs.Press("确定") / dialogs.PressBackground()
/// </code>
/// </summary>
public sealed class HeadlessDialogPresenter : IDialogPresenter, IDisposable
{
    /// <summary>Seconds of one frame: the game runs at 30 frames per second.</summary>
    public const float FrameSeconds = 1f / 30f;

    readonly List<DialogData> m_Presented = new();
    int m_Read;

    /// <summary>Every dialog presented so far, in the order it was shown; a hidden one shown again is in it again.</summary>
    public IReadOnlyList<DialogData> Presented => m_Presented;

    /// <summary>The dialogs on screen now (shown, not hidden, not destroyed), bottom first.</summary>
    public IReadOnlyList<DialogData> Open => m_Presented.Where(d => d.IsOpen).Distinct().ToList();

    /// <summary>The topmost open dialog, or null.</summary>
    public DialogData? Top => m_Presented.LastOrDefault(d => d.IsOpen);

    /// <summary>The queue's current dialog when it is open, or null.</summary>
    public DialogData? Current => Dialog.HasInstance && Dialog.Instance.DialogObj?.Dialog is { IsOpen: true } d ? d : null;

    /// <summary>The queued dialogs not shown yet, in showing order.</summary>
    public IReadOnlyList<DialogData> Waiting => Dialog.HasInstance ? Dialog.Instance.Waiting : Array.Empty<DialogData>();

    /// <summary>How the dialogs are answered while frames are stepped; by default not at all.</summary>
    public DialogAnswerPolicy Policy { get; set; } = DialogAnswerPolicy.None;

    public Myra.Graphics2D.UI.Widget? Present(DialogData dialog, AnimType anim)
    {
        m_Presented.Add(dialog);
        return null;
    }

    /// <summary>
    /// Loads a fresh headless scene "Game" (layers "Windows", "Dialogs", "Overlays", no widgets drawn),
    /// with the dialog queue using this presenter and the sound manager. Dispose unloads it.
    /// </summary>
    public static HeadlessDialogPresenter Install()
    {
        var presenter = new HeadlessDialogPresenter();
        GameScene.BuildHeadless(presenter);
        return presenter;
    }

    /// <summary>
    /// Runs frames of the game: the clock moves on, then behaviours, routines, tweens, destructions; after
    /// each frame the <see cref="Policy"/> answers the topmost open dialog.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            FrameClock.Advance(FrameSeconds);
            Scene.Tick();
            if (Policy.Answers && Top is { } top) Policy.Answer(top);
        }
    }

    /// <summary>Runs frames until at least this many seconds of game time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = FrameClock.Time + seconds;
        while (FrameClock.Time < end - 1e-9) Step();
    }

    /// <summary>
    /// The next dialog not returned by an earlier call, stepping frames (at most <paramref name="maxFrames"/>)
    /// until one is presented. Fails with the list of what waits when none comes.
    /// </summary>
    public DialogData Next(int maxFrames = 300)
    {
        return TryNext(maxFrames) ?? throw new InvalidOperationException(
            "No new dialog was shown within " + maxFrames + " frames; on screen: [" +
            string.Join(", ", Open) + "], waiting: [" + string.Join(", ", Waiting) + "]");
    }

    /// <summary>Like <see cref="Next"/>, but null when none comes.</summary>
    public DialogData? TryNext(int maxFrames = 300)
    {
        for (int frame = 0; ; frame++)
        {
            if (m_Read < m_Presented.Count) return m_Presented[m_Read++];
            if (frame >= maxFrames) return null;
            Step();
        }
    }

    /// <summary>Presses an option of the topmost dialog by index, then runs one frame.</summary>
    public void Press(int index)
    {
        RequireTop().Press(index);
        Step();
    }

    /// <summary>Presses an option of the topmost dialog by its label, then runs one frame.</summary>
    public void Press(string optionText)
    {
        RequireTop().Press(optionText);
        Step();
    }

    /// <summary>Taps the topmost dialog (closes a tap-to-close one), then runs one frame.</summary>
    public void Tap()
    {
        RequireTop().Tap();
        Step();
    }

    /// <summary>
    /// Clicks beside the topmost dialog, on its background (or presses Escape): a closable dialog does what
    /// its way out does and closes, a tap-to-close one closes, a fixed one stays; then runs one frame.
    /// </summary>
    public void PressBackground()
    {
        RequireTop().PressBackground();
        Step();
    }

    /// <summary>Closes every open and waiting dialog by its own means until the screen is clear.</summary>
    public void CloseAll(int maxDialogs = 100)
    {
        for (int i = 0; i < maxDialogs; i++)
        {
            var top = Top ?? TryNext(5);
            if (top == null) return;
            if (!top.IsOpen) continue;
            top.Destroy();
            Step();
        }
    }

    DialogData RequireTop() => Top ?? throw new InvalidOperationException(
        "No dialog is on screen; waiting: [" + string.Join(", ", Waiting) + "]");

    public void Dispose()
    {
        Scene.Unload();
        Routines.StopEverything();
        Tween.KillEverything();
    }
}
