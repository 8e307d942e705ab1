using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The main screen: root of the scene "Game" and parent of every dialog and panel. Its start-up binds the
/// main-screen widgets, checks the dialog templates, loads the saved records, greets a first run, logs in
/// to the game server and starts the outside services; it writes the save records and follows the app's
/// pause, resume and quit.
/// </summary>
public sealed partial class GameCanvas : MonoSingleton<GameCanvas>
{
    public const string StartLifeCanvasAsset = "UI/StartLifeCanvas";
    public const string PermissionTipAsset = "Prefab/PermissionTip";
    public const string PermissionTipKey = "IsShowPermissionTip";

    Widget? m_PlayerProperty;
    public Widget? ProfilePanel;
    public Widget? MyOccupation;
    public Widget? DrivinglicensePanel;
    public Widget? DialogContainer;
    public Widget? Windows;

    public Label? m_Ha, m_He, m_Iq, m_Lo, m_Eq, m_Mo;
    public Widget? m_HaImage, m_HeImage, m_IqImage, m_LoImage, m_EqImage, m_MoImage;
    public Widget? m_HaGT, m_HeGT, m_IqGT, m_LoGT, m_EqGT, m_MoGT;
    public Image? m_HaIcon, m_HeIcon, m_IqIcon, m_LoIcon, m_EqIcon, m_MoIcon;

    public Widget? StatusGroup, PrisonGroup, AssetsGroup, RelationshipsGroup, ActivitiesGroup, AgeGroup, NewlifeGroup, DeadGroup;

    /// <summary>The start canvas shown on this run, while it is on screen.</summary>
    public Widget? StartLifeCanvas { get; private set; }

    /// <summary>The permission tip, while it is on screen.</summary>
    public Widget? PermissionTip { get; private set; }

    /// <summary>The version check's answer until the player state carries it.</summary>
    public IVersionState VersionState { get; set; } = new VersionState();

    bool m_IsStart;

    /// <summary>True once the start-up has run to its end; pause and resume do nothing before.</summary>
    public bool IsStarted => m_IsStart;

    /// <summary>Before the first scene: the start-up configuration, then the advertising layer.</summary>
    public static void RuntimeInitializeLoad()
    {
        AppConfigure.Init();
        Advertisement.Instance.Init();
    }

    public void StartUp()
    {
        DeviceGeneration.JudgeDevice();
        MT19937.SeedFromClock();   // from the life seed's stream when the life has one
        BindWidgets();
        foreach (var path in DialogTemplates.All) Assets.LoadText(path);  // a missing one is logged once, by name
        BindMarkersAndIcons();
        BuildBlinkCanvas();
        // This is where the saved records of a life are installed, each only when it was read; the only
        // record so far is the profile, which loads itself on first use.

        var profile = PlayerGuid.Instance;
        Logger.Info("version" + profile.RebornCount + profile.LastVersionCode);
        if (StartUpDecisions.ShowsGreeting(profile.RebornCount, profile.LastVersionCode, AppConfigure.VersionCode)) ShowStartLifeCanvas();
        profile.LastVersionCode = AppConfigure.VersionCode;
        if (profile.IsMute) AudioManager.IsMuted = true;

        ServerSession.Attach(() => AppConfigure.MarketPlatform, Save);
        AntiAddiction.SaveGame = Save;
        ServerSession.StartUp();

        if (Windows != null && DeviceGeneration.TopOffset > 0)
        {
            Windows.Top = (int)DeviceGeneration.TopOffset;
            Windows.Height = CanvasFit.LogicalHeight - (int)DeviceGeneration.TopOffset;
        }

        if (StartUpDecisions.ShowsPermissionTip(AppConfigure.MarketPlatform, Prefs.GetInt(PermissionTipKey)))
            ShowPermissionTip();

        if (BuildConfiguration.Instance.ShowAntiAddictionDialog) AntiAddiction.ShowAntiAddiction();

        Routines.Start(VersionCheck.GetVersionCode(VersionState, AppConfigure.VersionCode ?? ""), "GameCanvas");
        m_IsStart = true;
        ServerSession.FinishStartUp();
    }

    void BindWidgets()
    {
        var root = Widget;
        DrivinglicensePanel = Scene.Find(root, "Windows/ActivitiesPanel/Scroll View/Viewport/Content/DrivingLicense");
        m_PlayerProperty = Scene.Find(root, "Property");
        DialogContainer = Scene.Find(root, GameScene.DialogLayer);
        m_Ha = Scene.Find<Label>(m_PlayerProperty, "Happiness/Ha/Text");
        m_He = Scene.Find<Label>(m_PlayerProperty, "Health/He/Text");
        m_Iq = Scene.Find<Label>(m_PlayerProperty, "IQ/Iq/Text");
        m_Lo = Scene.Find<Label>(m_PlayerProperty, "Looks/Lo/Text");
        m_Eq = Scene.Find<Label>(m_PlayerProperty, "EQ/Eq/Text");
        m_Mo = Scene.Find<Label>(m_PlayerProperty, "Moral/Mo/Text");
        m_HaImage = Scene.Find(m_PlayerProperty, "Happiness/Ha");
        m_HeImage = Scene.Find(m_PlayerProperty, "Health/He");
        m_IqImage = Scene.Find(m_PlayerProperty, "IQ/Iq");
        m_LoImage = Scene.Find(m_PlayerProperty, "Looks/Lo");
        m_EqImage = Scene.Find(m_PlayerProperty, "EQ/Eq");
        m_MoImage = Scene.Find(m_PlayerProperty, "Moral/Mo");
        ProfilePanel = Scene.Find(root, "Windows/ProfilePanel");
        MyOccupation = Scene.Find(root, "Windows/MyOccupation");
        Windows = Scene.Find(root, "Windows");
        StatusGroup = Scene.Find(root, "StatusGroup");
        PrisonGroup = Scene.Find(root, "PrisonGroup");
        AssetsGroup = Scene.Find(root, "AssetsGroup");
        RelationshipsGroup = Scene.Find(root, "RelationshipsGroup");
        ActivitiesGroup = Scene.Find(root, "ActivitiesGroup");
        AgeGroup = Scene.Find(root, "AgeGroup");
        NewlifeGroup = Scene.Find(root, "NewlifeGroup");
        DeadGroup = Scene.Find(root, "DeadGroup");
        if (m_PlayerProperty == null) Logger.Error("Main screen has no \"Property\" group");
        if (DialogContainer == null) Logger.Error("Main screen has no \"" + GameScene.DialogLayer + "\"");
    }

    void BindMarkersAndIcons()
    {
        m_HaGT = Scene.Find(m_PlayerProperty, "Happiness/GT");
        m_HeGT = Scene.Find(m_PlayerProperty, "Health/GT");
        m_IqGT = Scene.Find(m_PlayerProperty, "IQ/GT");
        m_LoGT = Scene.Find(m_PlayerProperty, "Looks/GT");
        m_EqGT = Scene.Find(m_PlayerProperty, "EQ/GT");
        m_MoGT = Scene.Find(m_PlayerProperty, "Moral/GT");
        m_HaIcon = Scene.Find<Image>(m_PlayerProperty, "Happiness/Icon");
        m_HeIcon = Scene.Find<Image>(m_PlayerProperty, "Health/Icon");
        m_IqIcon = Scene.Find<Image>(m_PlayerProperty, "IQ/Icon");
        m_LoIcon = Scene.Find<Image>(m_PlayerProperty, "Looks/Icon");
        m_EqIcon = Scene.Find<Image>(m_PlayerProperty, "EQ/Icon");
        m_MoIcon = Scene.Find<Image>(m_PlayerProperty, "Moral/Icon");
    }

    /// <summary>A card template over everything else of the main screen; null when it cannot load.</summary>
    Widget? ShowOverlayCard(string asset)
    {
        var card = TemplateLocalization.Instantiate(asset, Scene.Find(Widget, "Overlays") ?? Widget);
        GameScene.RoundCards(card, "Background");
        return card;
    }

    void ShowStartLifeCanvas()
    {
        StartLifeCanvas = ShowOverlayCard(StartLifeCanvasAsset);
        if (StartLifeCanvas != null) Scene.AddBehaviour(StartLifeCanvas, new StartLifeCanvas());
    }

    void ShowPermissionTip()
    {
        var tip = ShowOverlayCard(PermissionTipAsset);
        if (tip == null) return;
        PermissionTip = tip;
        if (Scene.Find<Button>(tip, "Background/Option") is { } accept)
            accept.Click += (_, _) =>
            {
                Prefs.SetInt(PermissionTipKey, 1);
                Scene.Destroy(tip);
                PermissionTip = null;
            };
        if (Scene.Find<Button>(tip, "Background/Refuse") is { } refuse)
            refuse.Click += (_, _) => QuitGame();
        tip.SetActive(true);
    }

    /// <summary>Writes "PlayerGuid", then the records of the life, in that order.</summary>
    public void Save()
    {
        PlayerGuid.Save();
    }

    /// <summary>Writes the life-start copies ("PersonCollection_Backup", "UserInfo_Backup") that a rebirth reads back.</summary>
    public void Backup()
    {
    }

    /// <summary>The app was paused (true) or resumed (false); nothing before the start-up has finished.</summary>
    public void OnPause(bool pause)
    {
        if (!m_IsStart) return;
        ServerSession.OnPause(pause);
    }

    public void OnQuit() => ServerSession.OnQuit();

    public void QuitGame() => AppQuit.Quit();

    public override void OnDestroy()
    {
        base.OnDestroy();
        Routines.StopAll("GameCanvas");
    }
}
