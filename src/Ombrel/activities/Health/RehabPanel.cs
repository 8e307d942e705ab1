namespace Ombrel;

/// <summary>
/// The rehabilitation screen of the medical-care sub-menu: the rehabilitation centre (the one way to be rid
/// of an addiction), hypnosis, the mutual-aid banquet and the psychologist. The screen only holds their
/// buttons; each operation is a dialog of its own (RehabPanel.Centre.cs, RehabPanel.Hypnosis.cs,
/// RehabPanel.Psychologist.cs) and keeps nothing between presses.
/// </summary>
public sealed partial class RehabPanel : Panel
{
    public const string Template = "UI/RehabPanel";

    protected override void OnAwake()
    {
        OnClick("Card/Centre", () => ShowRehabCenter());
        OnClick("Card/Hypnosis", () => ShowHypnosis());
        OnClick("Card/Alcoholics", () => ShowAlcoholics());
        OnClick("Card/Psychologist", () => ShowPsychologistDialog());
        OnClick("Card/Close", HidePanel);
    }

    static UserInfo User => UserInfo.Instance;

    static DialogData Queue(DialogData dialog)
    {
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>A row per addiction the player has ("你正患有" and its name), or the row that there is none.</summary>
    static void AddAddictions(DialogData dialog, Person me)
    {
        if (me.Addictions.Count == 0) dialog.AddText(L.GetString("你当前没有任何成瘾症状"));
        foreach (var name in me.Addictions) dialog.AddText(L.GetString("你正患有") + name);
    }
}
