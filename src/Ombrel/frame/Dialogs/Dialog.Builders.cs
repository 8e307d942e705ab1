namespace Ombrel;

// The common dialogs that many rules show. Fixed texts of a builder are translated here; texts that the
// caller passes are shown as they are (the caller translates them).
public sealed partial class Dialog
{
    /// <summary>A tap-to-close notice in the General skin, queued (growing in) or shown at once.</summary>
    public DialogData ShowResultDialog(string header, string body, Display display)
    {
        var dialog = DialogData.TapToClose(DialogStyle.General)
            .WithBand(L.GetString("通知"))
            .WithTitle(header)
            .AddText(body);
        Show(dialog, display);
        return dialog;
    }

    /// <summary>The notice that the player cannot pay, shown at once.</summary>
    public DialogData ShowNoMoneyDialog() =>
        ShowResultDialog(L.GetString("啊哦"), L.GetString("你所拥有的钱不足以支付费用"), Display.Immediately);

    /// <summary>
    /// A closable question with two buttons, shown at once: the translated confirm text runs
    /// <paramref name="confirmAction"/>, the cancel text <paramref name="cancelAction"/>; either closes it.
    /// <paramref name="parentDialog"/> is accepted for the callers' sake and has no effect.
    /// </summary>
    public DialogData ShowConfirmDialog(string title, string content, Action? confirmAction, Action? cancelAction,
        string confirmText = "确定", string cancelText = "我再想想", DialogObj? parentDialog = null)
    {
        var dialog = DialogData.Closable(DialogStyle.General)
            .WithBand(L.GetString("通知"))
            .WithTitle(title)
            .AddText(content)
            .AddOption(L.GetString(confirmText), confirmAction)
            .AddWayOut(L.GetString(cancelText), cancelAction);
        ShowImmediately(dialog);
        return dialog;
    }

    /// <summary>The warning that an entered name holds a forbidden word, shown at once.</summary>
    public DialogData ShowBadWordDialog()
    {
        var dialog = DialogData.TapToClose(DialogStyle.Danger)
            .WithBand(L.GetString("通知"))
            .WithTitle(L.GetString("敏感词"))
            .AddText(L.GetString("内容包含敏感词，请重试"));
        ShowImmediately(dialog);
        return dialog;
    }

    /// <summary>A queued tap-to-close dialog in any skin; all three texts are shown as given.</summary>
    public DialogData ShowTapDialog(string header, string title, string body, DialogStyle dialogStyle)
    {
        var dialog = DialogData.TapToClose(dialogStyle).WithBand(header).WithTitle(title).AddText(body);
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>A developer's warning naming where it came from, shown at once.</summary>
    public DialogData ShowDebugDialog(string from)
    {
        var dialog = DialogData.TapToClose(DialogStyle.General)
            .WithBand(L.GetString("通知"))
            .WithTitle(L.GetString("警告"))
            .AddText(L.GetString("这里出现了不该出现的情况，请告诉开发者。"))
            .AddText(from);
        ShowImmediately(dialog);
        return dialog;
    }
}
