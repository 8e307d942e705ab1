using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The settings: sound, the log switch, the language, a new life, leaving the game, and the entries some
/// app markets want (sharing, the leisure page, the privacy agreement).
/// </summary>
public sealed class SettingPanel : Panel
{
    public const string Template = "UI/SettingPanel";
    public const string MutedIcon = "UI/Icon/静音";
    public const string SoundIcon = "UI/Icon/静音0";

    Widget m_Content = null!, m_Card = null!, m_LogIcon = null!;
    Image m_SoundIcon = null!;
    Label m_SoundText = null!;
    Action? m_Closed;

    /// <summary>The privacy agreement window, read from the settings or accepted from the permission tip.</summary>
    public Widget PrivacyAgreementPanel { get; private set; } = null!;

    protected override void OnAwake()
    {
        m_Card = Bind<Widget>("Card");
        m_Content = Bind<Widget>("Card/Scroll View/Content");
        m_LogIcon = Bind<Widget>("Card/Scroll View/Content/LogEnable/Icon");
        m_SoundIcon = Bind<Image>("Card/Scroll View/Content/Sound/Icon");
        m_SoundText = Bind<Label>("Card/Scroll View/Content/Sound/Text");
        PrivacyAgreementPanel = Bind<Widget>("PrivacyAgreementPanel");
        Entry("Sound", MuteToggle);
        Entry("LogEnable", LogEnable);
        Entry("Language", () => GameCanvas.Instance.LanguagePanel?.ShowPanel());
        Entry("Rank", () => GameCanvas.Instance.RankPanel?.ShowPanel());
        Entry("NewLife", () => StartNewLife());
        Entry("Share", Share);
        Entry("JumpToLeisureSubject", JumpToLeisureSubject);
        Entry("PrivacyAgreement", GoToUrl);
        Entry("Exit", ExitGame);
        OnClick("Card/Close", HidePanel);
        OnClick("PrivacyAgreementPanel/OK", () => ClosePrivacyAgreementPanel());
    }

    void Entry(string name, Action action) => OnClick("Card/Scroll View/Content/" + name, action);

    /// <summary>Draws the sound, log and market entries from their switches.</summary>
    public override void Refresh()
    {
        m_LogIcon.Visible = Logger.Enabled;
        if (PlayerGuid.Instance.IsMute) Mute();
        else ShowSound(AudioManager.IsMuted);
        var market = AppConfigure.MarketPlatform;
        Show("Share", market is not (MarketPlatform.Vivo or MarketPlatform.Oppo or MarketPlatform.OppoSuperCasual));
        Show("JumpToLeisureSubject", market == MarketPlatform.OppoSuperCasual);
        Show("PrivacyAgreement", market is MarketPlatform.Oppo or MarketPlatform.OppoSuperCasual);
        // A new life that cannot begin (a table every person is made from is broken) is not offered.
        Show("NewLife", EndOmbrel.CanStartNewLife);
    }

    void Show(string entry, bool shown)
    {
        if (Scene.Find(m_Content, entry) is { } widget) widget.Visible = shown;
    }

    void ShowSound(bool muted)
    {
        m_SoundIcon.Renderable = Pictures.Of(muted ? MutedIcon : SoundIcon);
        m_SoundText.Text = muted ? L.GetString("取消静音") : L.GetString("静音");
    }

    public void Mute()
    {
        AudioManager.IsMuted = true;
        PlayerGuid.Instance.IsMute = true;
        ShowSound(true);
    }

    public void CancelMute()
    {
        AudioManager.IsMuted = false;
        PlayerGuid.Instance.IsMute = false;
        ShowSound(false);
    }

    public void MuteToggle()
    {
        if (AudioManager.IsMuted) CancelMute();
        else Mute();
    }

    public void LogEnable()
    {
        AppConfigure.LogEnable();
        m_LogIcon.Visible = Logger.Enabled;
    }

    /// <summary>Asks before a brand-new life; the minors' play-time notice may come first.</summary>
    public DialogData StartNewLife()
    {
        AntiAddiction.CheckAdult();
        var dialog = DialogData.Closable(DialogStyle.General)
            .WithBand(L.GetString("通知"))
            .WithTitle(L.GetString("开始新人生"))
            .AddText(L.GetString("确定要开始新人生吗？"));
        dialog.AddOption(L.GetString("确定"), () =>
        {
            Blink.Show(GameCanvas.Instance.BlinkCanvas);
            HideAllPanel();
            EndOmbrel.Instance.NewLifeStartWithAd();
        });
        dialog.AddOption(L.GetString("我再想想"));
        Dialog.Instance.ShowImmediately(dialog);
        return dialog;
    }

    /// <summary>
    /// Saves; then the market's own exit flow, or the log-out and the quit. A market whose exit is the
    /// plug-in's, in a build where the plug-in is missing, quits as any other: the button never does nothing.
    /// </summary>
    public void ExitGame()
    {
        if (MorvantMarketsManager.ExitsThroughPlugin(AppConfigure.MarketPlatform) && MorvantMarketsManager.Instance.IsBound)
        {
            ServerSession.Save();
            MorvantMarketsManager.Instance.Exit();
            return;
        }
        ServerSession.Leave();
        QuitGame();
    }

    public void QuitGame() => AppQuit.Quit();

    /// <summary>The share panel: the picture to share and where it was written.</summary>
    public void Share() => GameCanvas.Instance.SharePanel?.ShowPanel();

    public void JumpToLeisureSubject() => MorvantMarketsManager.Instance.Jump();

    /// <summary>The privacy agreement to read: only its "OK", in place of the settings.</summary>
    public void GoToUrl()
    {
        Templates.Bind<Widget>(PrivacyAgreementPanel, "Yes").Visible = false;
        Templates.Bind<Widget>(PrivacyAgreementPanel, "No").Visible = false;
        Templates.Bind<Widget>(PrivacyAgreementPanel, "OK").Visible = true;
        PrivacyAgreementPanel.Visible = true;
        m_Card.Visible = false;
    }

    /// <summary>
    /// The agreement to read from the permission tip: its "OK" closes it and runs <paramref name="closed"/>
    /// (back to the tip). Reading is not agreeing, so the tip's preference stays as it is.
    /// </summary>
    public void ReadPrivacyAgreement(Action closed)
    {
        m_Closed = closed;
        ShowPanel();
        GoToUrl();
    }

    public void ClosePrivacyAgreementPanel()
    {
        PrivacyAgreementPanel.Visible = false;
        m_Card.Visible = true;
        if (m_Closed is { } closed)
        {
            m_Closed = null;
            HidePanel();
            closed();
            return;
        }
        Prefs.SetInt(PermissionTip.Key, 1);
    }
}
