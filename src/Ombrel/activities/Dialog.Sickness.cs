namespace Ombrel;

// The notices of a sickness or an addiction caught, in the Disease skin.
public sealed partial class Dialog
{
    /// <summary>The notice's header by severity: the severity's own name.</summary>
    [DictionarySource]
    public static IReadOnlyList<string> SeverityHeaders { get; } = Enum.GetNames<Severity>();

    /// <summary>The notice's body by severity ({0} is the sickness as named, {1} as it reads inside a sentence).</summary>
    [DictionarySource]
    public static IReadOnlyList<string> SeverityBodies { get; } = new[]
    {
        "你得了{0}，感觉有些不舒服", "你得了{0}，可能需要去医院看看", "你得了{0}，现在感觉很难受",
        "你得了{0}，得赶紧去医院！", "天哪！你居然得了{0}！", "你得了{0}，情绪波动很大，最好去医院看看",
    };

    /// <summary>The severity's header and body, translated; empty texts for a severity outside the table.</summary>
    public static (string Header, string Body) SeverityTexts(Severity severity) =>
        (int)severity >= 0 && (int)severity < SeverityBodies.Count
            ? (L.GetString(SeverityHeaders[(int)severity]), L.GetString(SeverityBodies[(int)severity]))
            : ("", "");

    public DialogData ShowGetSickDialog(Sick sick, Display display)
    {
        var (header, body) = SeverityTexts(sick.Severity);
        var dialog = DiseaseNotice(header, sick.Name, sick.Icon, body.Length == 0 ? "" : Utility.Text.Format(body, sick.Name, Words.InSentence(sick.Name)));
        if (!string.IsNullOrEmpty(sick.Description)) dialog.AddText(sick.Description);
        Show(dialog, display);
        UserInfo.Instance.AnalyticsData?.Event("Sick");
        return dialog;
    }

    // Cravings queued and not shown yet: a notice of catching an addiction goes ahead of them, since an
    // event may give the urge and the addiction in either order and the player must learn of the habit first.
    readonly List<DialogObj> m_WaitingCravings = new();

    public DialogData ShowGetAddicationDialog(Addiction addiction, Display display)
    {
        var dialog = DiseaseNotice(L.GetString("瘾"), addiction.Name, addiction.Icon,
            Utility.Text.Format(L.GetString("你染上了{0}"), addiction.Name, Words.WithArticle(Words.InSentence(addiction.Name))));
        m_WaitingCravings.RemoveAll(c => c.Dialog is not { IsShown: false, IsClosing: false } || Find(c) == null);
        if (display == Display.AddLast && m_WaitingCravings.Count > 0)
            List.AddBefore(Find(m_WaitingCravings[0])!, new DialogObj(dialog, AnimType.Scale));
        else Show(dialog, display);
        return dialog;
    }

    /// <summary>A craving: <paramref name="title"/> and <paramref name="body"/> are translated here.</summary>
    public DialogData ShowAddictionDialog(string title, string body) =>
        QueueCraving(DiseaseNotice(L.GetString("瘾"), L.GetString(title), null, L.GetString(body)));

    /// <summary>The urge to gamble that sends the player to the slot machine; texts already translated.</summary>
    public DialogData ShowGamblingUrge(string header, string body) =>
        QueueCraving(DialogData.TapToClose(DialogStyle.General).WithBand(L.GetString("通知")).WithTitle(header).AddText(body));

    DialogData QueueCraving(DialogData dialog)
    {
        m_WaitingCravings.Add(AddLast(dialog, AnimType.Scale));
        return dialog;
    }

    static DialogData DiseaseNotice(string header, string title, string? icon, string body)
    {
        var dialog = DialogData.TapToClose(DialogStyle.Disease).WithBand(header).WithTitle(title);
        if (!string.IsNullOrEmpty(icon)) dialog.AddRow(DialogRow.ImageRow(icon));
        return dialog.AddText(body);
    }
}
