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
    public const string PermissionTipKey = Ombrel.PermissionTip.Key;

    Widget? m_PlayerProperty;
    public Widget? ProfilePanel;
    public Widget? MyOccupation;
    public Widget? DialogContainer;
    public Widget? Windows;

    public Label? m_Ha, m_He, m_Iq, m_Lo, m_Eq, m_Mo;
    public Widget? m_HaImage, m_HeImage, m_IqImage, m_LoImage, m_EqImage, m_MoImage;
    public Widget? m_HaGT, m_HeGT, m_IqGT, m_LoGT, m_EqGT, m_MoGT;
    public Image? m_HaIcon, m_HeIcon, m_IqIcon, m_LoIcon, m_EqIcon, m_MoIcon;

    public Widget? StatusGroup, PrisonGroup, AssetsGroup, RelationshipsGroup, ActivitiesGroup, AgeGroup, NewlifeGroup, DeadGroup;

    /// <summary>The start canvas shown on this run, while it is on screen.</summary>
    public Widget? StartLifeCanvas { get; private set; }

    Ombrel.PermissionTip? m_PermissionTip;

    /// <summary>The permission tip, while it is on screen.</summary>
    public Widget? PermissionTip => m_PermissionTip is { } tip && !Scene.IsDestroyed(tip.Widget) ? tip.Widget : null;

    /// <summary>Where the version check leaves its answer: the player record of the moment it arrives.</summary>
    public IVersionState VersionState { get; set; } = new PlayerVersionState();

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
        BindAssetsButton();
        BindActivitiesButton();
        BindDeathControls();
        BindSettingsButton();
        BindBillButton();
        foreach (var path in DialogTemplates.All) Assets.LoadText(path);  // a missing one is logged once, by name
        BindMarkersAndIcons();
        BuildBlinkCanvas();
        Screens.Open<NewGuideManager>(NewGuideManager.Template, Overlays);
        BuildPlayerViews();
        LoadSavedLife();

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

    // The main screen's own widgets come from its template and must be there; the panels under "Windows"
    // arrive with their own screens, so those are looked up and may still be missing.
    void BindWidgets()
    {
        var root = Widget;
        var main = Templates.Bind<Widget>(root, "MainScreen");
        m_PlayerProperty = Templates.Bind<Widget>(main, "Property");
        DialogContainer = Templates.Bind<Widget>(root, GameScene.DialogLayer);
        m_HaImage = Templates.Bind<Widget>(m_PlayerProperty, "Happiness/Ha");
        m_HeImage = Templates.Bind<Widget>(m_PlayerProperty, "Health/He");
        m_IqImage = Templates.Bind<Widget>(m_PlayerProperty, "IQ/Iq");
        m_LoImage = Templates.Bind<Widget>(m_PlayerProperty, "Looks/Lo");
        m_EqImage = Templates.Bind<Widget>(m_PlayerProperty, "EQ/Eq");
        m_MoImage = Templates.Bind<Widget>(m_PlayerProperty, "Moral/Mo");
        m_Ha = Templates.Bind<Label>(m_HaImage, "Text");
        m_He = Templates.Bind<Label>(m_HeImage, "Text");
        m_Iq = Templates.Bind<Label>(m_IqImage, "Text");
        m_Lo = Templates.Bind<Label>(m_LoImage, "Text");
        m_Eq = Templates.Bind<Label>(m_EqImage, "Text");
        m_Mo = Templates.Bind<Label>(m_MoImage, "Text");
        ProfilePanel = Scene.Find(root, "Windows/ProfilePanel");
        MyOccupation = Scene.Find(root, "Windows/MyOccupation");
        Windows = Templates.Bind<Widget>(root, "Windows");
        StatusGroup = Templates.Bind<Widget>(main, "StatusGroup");
        PrisonGroup = Templates.Bind<Widget>(main, "PrisonGroup");
        AssetsGroup = Templates.Bind<Widget>(main, "AssetsGroup");
        RelationshipsGroup = Templates.Bind<Widget>(main, "RelationshipsGroup");
        Clicks.Bind(Templates.Bind<Button>(RelationshipsGroup, "Button"), RelationshipPanel.Open);
        ActivitiesGroup = Templates.Bind<Widget>(main, "ActivitiesGroup");
        AgeGroup = Templates.Bind<Widget>(main, "AgeGroup");
        Clicks.Bind(Templates.Bind<Button>(AgeGroup, "Button"), () => EventTimeline.Instance.PressNextYear());
        NewlifeGroup = Templates.Bind<Widget>(main, "NewlifeGroup");
        DeadGroup = Templates.Bind<Widget>(main, "DeadGroup");
    }

    void BindMarkersAndIcons()
    {
        var property = m_PlayerProperty!;
        m_HaGT = Templates.Bind<Widget>(property, "Happiness/GT");
        m_HeGT = Templates.Bind<Widget>(property, "Health/GT");
        m_IqGT = Templates.Bind<Widget>(property, "IQ/GT");
        m_LoGT = Templates.Bind<Widget>(property, "Looks/GT");
        m_EqGT = Templates.Bind<Widget>(property, "EQ/GT");
        m_MoGT = Templates.Bind<Widget>(property, "Moral/GT");
        m_HaIcon = Templates.Bind<Image>(property, "Happiness/Icon");
        m_HeIcon = Templates.Bind<Image>(property, "Health/Icon");
        m_IqIcon = Templates.Bind<Image>(property, "IQ/Icon");
        m_LoIcon = Templates.Bind<Image>(property, "Looks/Icon");
        m_EqIcon = Templates.Bind<Image>(property, "EQ/Icon");
        m_MoIcon = Templates.Bind<Image>(property, "Moral/Icon");
    }

    Widget Overlays => Scene.Find(Widget, "Overlays") ?? Widget;

    void ShowStartLifeCanvas() => StartLifeCanvas = Screens.Open<StartLifeCanvas>(StartLifeCanvasAsset, Overlays)?.Widget;

    void ShowPermissionTip()
    {
        m_PermissionTip = Screens.Open<Ombrel.PermissionTip>(PermissionTipAsset, Overlays);
        m_PermissionTip?.Widget.SetActive(true);
    }

    /// <summary>Writes "PlayerGuid", then the records of the life, in that order.</summary>
    public void Save() => LifeRecords.Save();

    /// <summary>Writes the life-start copies that a rebirth reads back.</summary>
    public void Backup() => LifeRecords.Backup();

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
