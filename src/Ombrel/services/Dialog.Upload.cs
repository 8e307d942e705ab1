namespace Ombrel;

// The offer to put a finished life on the leaderboards under a name the player types.
public sealed partial class Dialog
{
    /// <summary>
    /// The longest save name, in UTF-16 code units: the name is shown on every player's leaderboard, and
    /// without a limit a name of thousands of characters reached the server.
    /// </summary>
    public const int MaxSaveNameLength = 20;

    /// <summary>
    /// Queues the offer to upload <paramref name="info"/>. The name typed last fills the field; an empty
    /// name, one the typed-name check refuses (a line break, a word of the filter, more than
    /// <see cref="MaxSaveNameLength"/> units) is refused in place, and the offer stays open. The player id
    /// in the record stays as the server reads it: it is public.
    /// </summary>
    public DialogData ConformForUploadSaveDialog(TombInfo info)
    {
        var input = new DialogRow(DialogRowKind.InputField) { Input = PlayerGuid.Instance.DefaultName };
        var dialog = DialogData.Fixed(DialogStyle.General)
            .WithBand(L.GetString("通知"))
            .WithTitle(L.GetString("上传存档"))
            .AddText(L.GetString("请输入存档名："))
            .AddRow(input);
        dialog.AddOption(L.GetString("确定"), () =>
        {
            if (input.Input.Length == 0)
            {
                ShowResultDialog(L.GetString("抱歉"), L.GetString("存档名不能为空"), Display.Immediately);
                return;
            }
            if (!TypedName.Accept(input.Input, MaxSaveNameLength)) return;
            info.SaveName = input.Input;
            PlayerGuid.Instance.DefaultName = input.Input;
            Server.Instance.UploadInfo(Serialize.SerializeObject(info));
            dialog.Destroy();
        }, closes: false);
        dialog.AddOption(L.GetString("取消"));
        AddLast(dialog, AnimType.Scale);
        return dialog;
    }
}
