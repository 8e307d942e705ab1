namespace Ombrel;

/// <summary>
/// How a headless game answers the dialogs it is shown: not at all (a test answers), always the first
/// option, always option i, or an option drawn from a generator of its own (so answering does not move the
/// game's random sources). Only options that can be pressed are chosen; a dialog without one is closed as
/// the player would (a tap, or the close button); a fixed dialog without options waits for its rule.
/// </summary>
public sealed class DialogAnswerPolicy
{
    enum Mode { None, First, Option, Random }

    readonly Mode m_Mode;
    readonly int m_Index;
    readonly global::System.Random? m_Random;

    DialogAnswerPolicy(Mode mode, int index = 0, global::System.Random? random = null)
    {
        m_Mode = mode;
        m_Index = index;
        m_Random = random;
    }

    /// <summary>Answers nothing: the test reads and presses itself.</summary>
    public static DialogAnswerPolicy None { get; } = new(Mode.None);

    public static DialogAnswerPolicy First { get; } = new(Mode.First);

    /// <summary>Option <paramref name="index"/>; the first pressable option when a dialog has fewer.</summary>
    public static DialogAnswerPolicy Option(int index) => new(Mode.Option, Math.Max(0, index));

    /// <summary>A uniformly drawn pressable option; the same seed answers the same way.</summary>
    public static DialogAnswerPolicy Random(int seed) => new(Mode.Random, random: new global::System.Random(seed));

    public bool Answers => m_Mode != Mode.None;

    /// <summary>Answers an open dialog; true when it did something.</summary>
    public bool Answer(DialogData dialog)
    {
        if (m_Mode == Mode.None || !dialog.IsOpen) return false;
        var pressable = Enumerable.Range(0, dialog.Options.Count).Where(i => dialog.Options[i].Interactable).ToList();
        if (pressable.Count == 0)
        {
            if (dialog.Kind == DialogKind.Fixed) return false;
            if (dialog.Kind == DialogKind.TapToClose) dialog.Tap();
            else dialog.Destroy();
            return true;
        }
        var index = m_Mode switch
        {
            Mode.Option when pressable.Contains(m_Index) => m_Index,
            Mode.Random => pressable[m_Random!.Next(pressable.Count)],
            _ => pressable[0],
        };
        dialog.Press(index);
        return true;
    }

    public override string ToString() => m_Mode == Mode.Option ? "Option(" + m_Index + ")" : m_Mode.ToString();
}
