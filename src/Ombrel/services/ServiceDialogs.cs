using Ombrel.Engine;

namespace Ombrel;

/// <summary>How the outside services queue their dialogs; texts arrive translated (or deliberately not).</summary>
public static class ServiceDialogs
{
    /// <summary>
    /// A fixed dialog of the style General with one button that closes it and then runs
    /// <paramref name="onConfirm"/>, queued with the scale animation. Null when there is no scene to show it in.
    /// </summary>
    public static DialogData? ShowFixedNotice(string header, string title, string body, string button, Action? onConfirm = null)
    {
        var dialog = DialogData.Fixed(DialogStyle.General)
            .WithBand(header)
            .WithTitle(title)
            .AddText(body)
            .AddOption(button, onConfirm);
        return Queue(dialog);
    }

    /// <summary>Queues a built dialog with the scale animation; logs and gives null when no scene is loaded.</summary>
    public static DialogData? Queue(DialogData dialog)
    {
        if (!HasScene(dialog.Title)) return null;
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>The common result dialog (translated band "通知"), queued after what waits.</summary>
    public static DialogData? ShowResult(string title, string body) =>
        HasScene(title) ? Dialog.Instance.ShowResultDialog(title, body, Display.AddLast) : null;

    static bool HasScene(string title)
    {
        if (Scene.Current != null) return true;
        Logger.Error("No scene to show the dialog \"" + title + "\" in");
        return false;
    }
}
