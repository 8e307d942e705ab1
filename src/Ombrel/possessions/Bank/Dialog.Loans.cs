namespace Ombrel;

public sealed partial class Dialog
{
    /// <summary>The bank's refusal, shown at once above the queue: the body, then the reason.</summary>
    public DialogData ShowLoanResultDialog(string header, string body, string reason)
    {
        var dialog = DialogData.TapToClose(DialogStyle.General)
            .WithBand(L.GetString("通知"))
            .WithTitle(header)
            .AddText(body)
            .AddText(reason);
        ShowImmediately(dialog);
        return dialog;
    }
}
