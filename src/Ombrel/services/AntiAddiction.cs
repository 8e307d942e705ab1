using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The minors' play-time rule as the player meets it: the market's anti-addiction service, the real-name
/// dialog that stores a verified identity number in the profile, and the refusal notice for a minor
/// outside the allowed hour. These dialogs show their texts as written; only the header "提示" is translated.
/// </summary>
public static class AntiAddiction
{
    public const string RefusalText = "应国家新闻出版署《关于进一步严格管理 切实防止未成年人沉迷网络游戏的通知》，未成年人用户仅可在周五、周六、周日和法定节假日每日20时至21时进行游戏。\r\n您为未成年人，请在规定时段内进行游戏。感谢您的支持。";

    /// <summary>The orientation code the service is started with.</summary>
    public const int Orientation = 1;

    /// <summary>The service; the desktop's stand-in unless a test sets its own.</summary>
    public static IAntiAddictionSdk Sdk { get; set; } = new DesktopAntiAddictionSdk();

    /// <summary>
    /// How the game is saved after a verification; the main screen's save once it exists, the profile
    /// alone until then.
    /// </summary>
    public static Action SaveGame { get; set; } = () => PlayerGuid.Save();

    /// <summary>Starts the market's anti-addiction service (start-up, when the build asks for it).</summary>
    public static void ShowAntiAddiction()
    {
        Logger.Info("ShowAntiAddictionDialog");
        Sdk.Init(ServiceSettings.AntiAddictionGameId, ServiceSettings.AntiAddictionPassword, ServiceSettings.AntiAddictionContact, Orientation);
    }

    /// <summary>Tells the service that the game ends (quitting, before the server log-out).</summary>
    public static void OnQuit() => Sdk.Quit();

    public static bool CheckIDCard(string? idNumber) => IdCard.CheckIDCard(idNumber);

    /// <summary>
    /// The play-time check, run before every way into a new life: a verified number of a minor outside
    /// the allowed hour queues the refusal notice. The caller goes on regardless.
    /// </summary>
    public static void CheckAdult()
    {
        if (MinorsPlayRule.MustRefuse(PlayerGuid.Instance.IdCode)) ShowCantPlayGame();
    }

    /// <summary>The refusal notice; its button closes the app.</summary>
    public static DialogData? ShowCantPlayGame() =>
        ServiceDialogs.ShowFixedNotice(L.GetString("提示"), "防沉迷", RefusalText, "确定", AppQuit.Quit);

    /// <summary>"Verify first": its button closes it and starts the market's service.</summary>
    public static DialogData? ShowNeedAntiAddiction() =>
        ServiceDialogs.ShowFixedNotice(L.GetString("提示"), "防沉迷", "按国家法律规定，必须实名认证后才能进行游戏。", "确定", ShowAntiAddiction);

    /// <summary>
    /// The real-name dialog: a name and an identity number. With <paramref name="onClick"/> the trimmed
    /// entries go to it untested. Without, a valid number is stored in the profile, the game saved and the
    /// play-time check run; a wrong one is answered and the dialog comes again. The name is never stored.
    /// </summary>
    public static DialogData? ShowAntiAddictionDialog(Action<string, string>? onClick = null)
    {
        var name = new DialogRow(DialogRowKind.InputField) { Text = "输入名称" };
        var number = new DialogRow(DialogRowKind.InputField) { Text = "输入身份证号码" };
        var dialog = DialogData.Fixed(DialogStyle.General)
            .WithBand(L.GetString("提示"))
            .WithTitle("实名制认证")
            .AddText("根据国家法律规定，玩家需要实名认证才能正常进行游戏。")
            .AddRow(name)
            .AddRow(number);
        dialog.AddOption("确定", () =>
        {
            if (onClick != null)
            {
                onClick(name.Input.Trim(), number.Input.Trim());
                return;
            }
            Verify(number.Input);
        });
        return ServiceDialogs.Queue(dialog);
    }

    static void Verify(string typed)
    {
        if (CheckIDCard(typed))
        {
            var profile = PlayerGuid.Instance;
            profile.HasVerifyIdentity = true;
            profile.IdCode = typed;
            ServiceDialogs.ShowResult("提示", "实名制认证成功");
            SaveGame();
            CheckAdult();
            return;
        }
        ServiceDialogs.ShowResult("提示", "实名制认证失败，请输入正确的身份证号码");
        ShowAntiAddictionDialog();
    }
}
