using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The dialog queue, a scene singleton: dialogs handed in with <see cref="AddLast(DialogData, AnimType)"/>
/// show one at a time in that order, each with its entry animation and sound; the next one shows in the
/// frame after the current one is destroyed. <see cref="AddAfter"/> puts a follow-up right behind its
/// parent; <see cref="ShowImmediately"/> shows a dialog at once above the queue, which does not wait for it.
/// The common builders are in Dialog.Builders.cs. Found in the scene, or made on first use of Instance;
/// it ends with its scene.
/// </summary>
public sealed partial class Dialog : MonoSingleton<Dialog>
{
    /// <summary>Every builder and the queue animate over this many seconds.</summary>
    public const float AnimTime = 0.2f;

    readonly List<DialogData> m_Immediate = new();

    /// <summary>The queue in showing order; the head is the entry shown now or next.</summary>
    public LinkedList<DialogObj> List { get; private set; } = new();

    /// <summary>The entry that <see cref="GetFirst"/> last made current, or null.</summary>
    public DialogObj? DialogObj { get; private set; }

    /// <summary>The frame in which the player last closed a dialog (an option, a tap, the background), or -1.</summary>
    public long AnsweredFrame { get; private set; } = -1;

    internal void NoteAnswered() => AnsweredFrame = FrameClock.FrameCount;

    /// <summary>Draws the dialogs; headless until the window installs its presenter.</summary>
    public IDialogPresenter Presenter { get; set; } = new HeadlessDialogPresenter();

    // The queue shows dialogs of its own scene only.
    protected override bool EndsWithScene => true;

    public override void Awake() => StartUp();

    /// <summary>Creates the empty queue; runs before any other start-up of the scene.</summary>
    public void StartUp()
    {
        List = new LinkedList<DialogObj>();
        DialogObj = null;
    }

    public override void Update(float deltaTime) => Tick(deltaTime);

    /// <summary>One frame of the queue: the timers of the dialogs on screen, then the queue moves on.</summary>
    public void Tick(float deltaTime = 0f)
    {
        m_Immediate.RemoveAll(d => d.IsDestroyed);
        CountDown(deltaTime);
        if (List.Count == 0) return;
        var head = List.First!.Value;
        if (head.Dialog == null || head.Dialog.IsDestroyed)
        {
            List.RemoveFirst();
            DialogObj = null;
            GetFirst();
            return;
        }
        if (ReferenceEquals(DialogObj, head)) return;
        GetFirst();
    }

    /// <summary>
    /// Makes the head entry current and shows it, unless its dialog is already gone; a hidden dialog is
    /// shown again, with its rows as they were.
    /// </summary>
    public void GetFirst()
    {
        if (List.Count == 0) return;
        DialogObj = List.First!.Value;
        var dialog = DialogObj.Dialog;
        if (dialog == null || dialog.IsDestroyed || dialog.IsClosing) return;
        if (dialog.IsShown) return;
        Present(dialog, DialogObj.AnimType);
    }

    /// <summary>Queues a dialog at the end.</summary>
    public DialogObj AddLast(DialogData dialog, AnimType animType)
    {
        var entry = new DialogObj(dialog, animType);
        AddLast(entry);
        return entry;
    }

    /// <summary>Queues an entry the caller made, so that it can anchor a later <see cref="AddAfter"/>.</summary>
    public void AddLast(DialogObj newNode)
    {
        ArgumentNullException.ThrowIfNull(newNode);
        if (Find(newNode) != null)
        {
            Logger.Error("Dialog \"" + newNode.Dialog?.Title + "\" is already queued");
            return;
        }
        List.AddLast(newNode);
    }

    /// <summary>
    /// Queues <paramref name="newNode"/> right behind <paramref name="node"/> (moving it there when it was
    /// queued already); when the anchor is no longer queued, at the end. A hidden head can be moved behind
    /// a new dialog this way, which then shows first; the head while it is on screen stays where it is.
    /// </summary>
    public void AddAfter(DialogObj? node, DialogObj newNode)
    {
        ArgumentNullException.ThrowIfNull(newNode);
        if (ReferenceEquals(node, newNode)) { Logger.Error("A dialog cannot follow itself"); return; }
        var anchorCell = node == null ? null : Find(node);
        var newCell = Find(newNode);
        if (newCell != null)
        {
            if (ReferenceEquals(DialogObj, newNode))
            {
                // Moving the head on screen would leave it current while no longer first: it stays. A hidden
                // one gives way, and the queue shows the new head at its next tick.
                if (newNode.Dialog.IsShown) return;
                DialogObj = null;
            }
            List.Remove(newCell);
        }
        if (anchorCell != null) List.AddAfter(anchorCell, newNode);
        else List.AddLast(newNode);
    }

    /// <summary>Shows a dialog at once above whatever shows, growing from the centre; the queue does not wait for it.</summary>
    public void ShowImmediately(DialogData dialog)
    {
        if (dialog.IsShown || dialog.IsClosing || dialog.IsDestroyed) return;
        if (!m_Immediate.Contains(dialog)) m_Immediate.Add(dialog);
        Present(dialog, AnimType.Scale);
    }

    /// <summary>Shows at once or queues, as the builder's caller asked.</summary>
    public void Show(DialogData dialog, Display display, AnimType queuedAnim = AnimType.Scale)
    {
        if (display == Display.Immediately) ShowImmediately(dialog);
        else AddLast(dialog, queuedAnim);
    }

    /// <summary>The dialogs shown at once that are still open, oldest first.</summary>
    public IReadOnlyList<DialogData> ImmediateDialogs => m_Immediate.Where(d => !d.IsDestroyed && !d.IsHidden).ToList();

    /// <summary>The queued dialogs that are not on screen (not shown yet, or hidden), in showing order.</summary>
    public IReadOnlyList<DialogData> Waiting => List.Select(e => e.Dialog).Where(d => d != null && !d.IsShown).ToList();

    void CountDown(float deltaTime)
    {
        var onScreen = m_Immediate.ToList();
        if (DialogObj?.Dialog is { } current) onScreen.Add(current);
        foreach (var dialog in onScreen)
        {
            if (!dialog.IsOpen) continue;
            foreach (var row in dialog.Rows.ToList()) row.CountDown(deltaTime);
        }
    }

    LinkedListNode<DialogObj>? Find(DialogObj entry)
    {
        for (var cell = List.First; cell != null; cell = cell.Next)
            if (ReferenceEquals(cell.Value, entry)) return cell;
        return null;
    }

    void Present(DialogData dialog, AnimType anim)
    {
        Myra.Graphics2D.UI.Widget? frame = null;
        try { frame = Presenter.Present(dialog, anim); }
        catch (Exception e) { Logger.Exception(e, "Drawing dialog \"" + dialog.Title + "\" failed"); }
        dialog.MarkShown(anim);
        Anim.DialogAnim(frame, anim, AnimTime);
    }
}
