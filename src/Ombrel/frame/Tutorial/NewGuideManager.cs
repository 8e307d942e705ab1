using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel;

/// <summary>
/// The tutorial (template "UI/NewGuide" on the overlay layer): one step at a time, the dimming overlay
/// frames one of the main screen's button groups and a tip names it; a tap inside the hole ends the step
/// and presses the button. Begun with the first life (<see cref="BeginTutorial"/>), the steps follow each
/// other in <see cref="GuideId"/> order, each once the main screen is uncovered again after the last one;
/// the end of the last step marks the tutorial done in the preferences, and it is never shown again.
/// </summary>
public sealed class NewGuideManager : MonoSingleton<NewGuideManager>
{
    public const string Template = "UI/NewGuide";

    /// <summary>Preference set to 1 once the player has gone through every step.</summary>
    public const string DoneKey = "NewGuideDone";

    public HighLightMask? HighLightMask;
    public Label? TipText;
    Widget? m_Tip;

    GuideId m_CurrentGuideId = GuideId.None;

    // The tutorial's next step, waiting for the main screen to be free; None when none is due.
    GuideId m_NextStep = GuideId.None;
    bool m_Following;
    Desktop? m_Desktop;

    /// <summary>Tip above the hole, in canvas pixels.</summary>
    const int TipGap = 18;

    protected override bool EndsWithScene => true;

    public GuideId CurrentGuideId => m_CurrentGuideId;

    public static bool IsDone => Prefs.GetInt(DoneKey) != 0;

    public override void Awake()
    {
        HighLightMask = Bind<HighLightMask>("HighLightMask");
        m_Tip = Bind<Widget>("HighLightMask/Tip");
        TipText = Bind<Label>("HighLightMask/Tip/TipText");
        HighLightMask.Visible = false;
    }

    public void ShowGuide(GuideId guideId) => m_CurrentGuideId = guideId;

    public void Hide()
    {
        var ended = m_CurrentGuideId;
        m_CurrentGuideId = GuideId.None;
        if (m_Following && ended != GuideId.None) StepEnded(ended);
    }

    /// <summary>Ends the current step when the scene has a tutorial.</summary>
    public static void HideIfPresent()
    {
        if (HasInstance) Instance.Hide();
    }

    /// <summary>
    /// Starts the tutorial from its first step, unless the player has been through it. A first life calls
    /// this as it begins.
    /// </summary>
    public void BeginTutorial()
    {
        if (IsDone) return;
        m_Following = true;
        m_NextStep = GuideId.NextYear;
    }

    /// <summary>Begins the tutorial when the scene has one (a scene without the main screen has none).</summary>
    public static void BeginIfPresent()
    {
        if (HasInstance) Instance.BeginTutorial();
    }

    void StepEnded(GuideId ended)
    {
        if (ended >= GuideId.Activities)
        {
            m_Following = false;
            m_NextStep = GuideId.None;
            Prefs.SetInt(DoneKey, 1);
            return;
        }
        m_NextStep = ended + 1;
    }

    public override void Update(float deltaTime)
    {
        WatchTouches();
        if (m_NextStep != GuideId.None && m_CurrentGuideId == GuideId.None && MainScreenIsFree())
        {
            ShowGuide(m_NextStep);
            m_NextStep = GuideId.None;
        }
        Refesh();
        if (HighLightMask == null) return;
        HighLightMask.uiCamera = Widget.Desktop;
        HighLightMask.Tick();
        PlaceTip();
    }

    /// <summary>Aims the overlay at the current step's group, or switches it off for <see cref="GuideId.None"/>.</summary>
    public void Refesh()
    {
        if (HighLightMask == null) return;
        if (m_CurrentGuideId == GuideId.None)
        {
            HighLightMask.SetActive(false);
            return;
        }
        HighLightMask.targetRectTransform = GroupOf(m_CurrentGuideId);
        var tip = TipOf(m_CurrentGuideId);
        if (TipText != null && TipText.Text != tip) TipText.Text = tip;
        HighLightMask.SetActive(true);
    }

    static Widget? GroupOf(GuideId step)
    {
        if (!GameCanvas.HasInstance) return null;
        var canvas = GameCanvas.Instance;
        return step switch
        {
            GuideId.NextYear => canvas.AgeGroup,
            GuideId.Status => canvas.StatusGroup,
            GuideId.Assets => canvas.AssetsGroup,
            GuideId.Relationships => canvas.RelationshipsGroup,
            GuideId.Activities => canvas.ActivitiesGroup,
            _ => null,
        };
    }

    /// <summary>The tip of a step, in the player's language.</summary>
    public static string TipOf(GuideId step) => step switch
    {
        GuideId.NextYear => L.GetString("下一年"),
        GuideId.Status => L.GetString("状态"),
        GuideId.Assets => L.GetString("财产"),
        GuideId.Relationships => L.GetString("关系"),
        GuideId.Activities => L.GetString("活动"),
        _ => "",
    };

    // The tip stands centred above the hole and goes with the dimming: no target, no tip.
    void PlaceTip()
    {
        if (m_Tip == null || HighLightMask == null) return;
        m_Tip.Visible = HighLightMask.IsValid;
        if (!HighLightMask.IsValid) return;
        var hole = HighLightMask.Hole;
        var height = m_Tip.ActualBounds.Height > 0 ? m_Tip.ActualBounds.Height : m_Tip.Height ?? 0;
        m_Tip.Top = Math.Max(0, hole.Top - TipGap - height);
    }

    // A touch goes to the overlay's filter, which ends the step when it lands in the hole.
    void WatchTouches()
    {
        var desktop = Widget.Desktop;
        if (ReferenceEquals(desktop, m_Desktop)) return;
        if (m_Desktop != null) m_Desktop.TouchDown -= OnTouchDown;
        m_Desktop = desktop;
        if (m_Desktop != null) m_Desktop.TouchDown += OnTouchDown;
    }

    void OnTouchDown(object? sender, EventArgs e)
    {
        if (m_CurrentGuideId == GuideId.None || HighLightMask == null || !HighLightMask.Visible) return;
        if (m_Desktop?.TouchPosition is { } point) HighLightMask.HitTest(point, m_Desktop);
    }

    /// <summary>
    /// Nothing stands over the main screen: no greeting or blink, no dialog, no open panel, and no touch
    /// still held from the step before.
    /// </summary>
    bool MainScreenIsFree()
    {
        if (m_Desktop is { IsTouchDown: true }) return false;
        if (!GameCanvas.HasInstance) return false;
        var canvas = GameCanvas.Instance;
        if (canvas.BlinkCanvas is { Visible: true }) return false;
        if (canvas.StartLifeCanvas is { } greeting && !Scene.IsDestroyed(greeting)) return false;
        if (canvas.Windows != null && Scene.Children(canvas.Windows).Any(Scene.IsLive)) return false;
        if (canvas.DialogContainer != null && Scene.Children(canvas.DialogContainer).Any(Scene.IsLive)) return false;
        return true;
    }

    public override void OnDestroy()
    {
        if (m_Desktop != null) m_Desktop.TouchDown -= OnTouchDown;
        m_Desktop = null;
        base.OnDestroy();
    }
}
