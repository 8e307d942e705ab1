using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;
using MyraImage = Myra.Graphics2D.UI.Image;

namespace Ombrel;

/// <summary>
/// The fishing game's screen (template "UI/SeaFishingGame"), over everything else while an attempt runs:
/// the sea with its waves, the boat and the rod shaking in the fish's pull, the line from the rod's tip to
/// the hook in the fish's mouth, the fish as deep as it is far, the distance bar, the tension gauge with the
/// fish's good zone and red zone, and the reel button that pulls. It draws the game's state every frame and
/// leaves when the attempt ends; its own shaking and waves draw nothing from the life's random stream.
/// </summary>
public sealed class SeaFishingScreen : Behaviour
{
    public const string Template = "UI/SeaFishingGame";

    public static readonly string[] WaveList = { "UI/SeaFishing/Wave0", "UI/SeaFishing/Wave1", "UI/SeaFishing/Wave2" };

    // The scene, in canvas units: the rod's foot on the boat, its lean and length; the fish's column and
    // the depths it is drawn between, from at the boat to out of reach.
    const float RodFootX = 150, RodFootY = 300, RodLean = 38, RodLength = 210;
    const float FishX = 300, NearTop = 330, FarTop = 570;
    const float ShakeSeconds = 1f, ShakeStrength = 10f;
    const float WaveSeconds = 1f;

    readonly SeaFishingGame m_Game;
    readonly System.Random m_Shake = new();
    int m_Attempt;
    float m_ShakeTime;
    float m_ShakeSign = 1;
    string m_WaveKey = "";
    int m_CurrentWaveIndex;

    MyraImage m_Rod = null!, m_Hook = null!, m_Fish = null!, m_Arrow = null!, m_Wave = null!, m_OuterWave = null!, m_FishIcon = null!;
    Widget m_Line = null!, m_Track = null!;
    FillImage m_PerfectArea = null!, m_RedArea = null!, m_LowArea = null!;
    Label m_Spot = null!, m_Hint = null!;

    public SeaFishingScreen(SeaFishingGame game) => m_Game = game;

    /// <summary>The reel button.</summary>
    public Button Reel { get; private set; } = null!;

    /// <summary>Where the line leaves the rod, and where it ties on to the hook: the line's ends as last drawn.</summary>
    public (Vector2 Start, Vector2 End) LineEnds { get; private set; }

    /// <summary>The screen of the attempt that runs, laid over everything; none without a window.</summary>
    public static SeaFishingScreen? Open()
    {
        if (GameCanvas.Shown == null || Scene.Current?.Find(GameScene.OverlayLayer) is not { } layer) return null;
        foreach (var old in Scene.FindBehaviours<SeaFishingScreen>()) Scene.Destroy(old.Widget);
        return Screens.Open(Template, layer, new SeaFishingScreen(SeaFishingGame.Instance));
    }

    public override void Awake()
    {
        m_Rod = Bind<MyraImage>("Rod");
        m_Hook = Bind<MyraImage>("Hook");
        m_Line = Bind<Widget>("Line");
        m_Fish = Bind<MyraImage>("Fish");
        m_Wave = Bind<MyraImage>("Wave");
        m_OuterWave = Bind<MyraImage>("OuterWave");
        m_Track = Bind<MyraImage>("DistanceBar/Track");
        m_FishIcon = Bind<MyraImage>("DistanceBar/FishIcon");
        m_Arrow = Bind<MyraImage>("Gauge/Arrow");
        m_PerfectArea = Bind<FillImage>("Gauge/PerfectArea");
        m_RedArea = Bind<FillImage>("Gauge/RedArea");
        m_LowArea = Bind<FillImage>("Gauge/LowArea");
        m_Spot = Bind<Label>("Spot");
        m_Hint = Bind<Label>("Hint");
        Reel = Bind<Button>("Reel");
        Clicks.Bind(Reel, m_Game.Drag);
        foreach (var turning in new Widget[] { m_Arrow, m_Line }) turning.TransformOrigin = new Vector2(0.5f, 0.5f);
        // The rod turns about its foot.
        m_Rod.TransformOrigin = new Vector2(0.5f, 1f);
        m_Rod.Left = (int)(RodFootX - m_Rod.Width!.Value / 2f);
        m_Rod.Top = (int)(RodFootY - RodLength);
        // The zones are cut from the same ring, each swept clockwise from the slack end on the left, and
        // stacked: the red one over the whole half ring, the good one up to its top, the slack one (in the
        // dial's own colour) up to the good zone's bottom.
        foreach (var zone in new[] { m_RedArea, m_PerfectArea, m_LowArea })
        {
            zone.FillMethod = FillMethod.Radial360;
            zone.FillOrigin = 3;
        }
        m_PerfectArea.Color = Palette.Get("GoodZone");
        m_RedArea.Color = Palette.Get("RedZone");
        m_LowArea.Color = Palette.Get("SlackZone");
        m_Hint.Text = L.GetString("点击收线，让指针停在绿色区域里把鱼拉近；指针在红色区域太久，鱼线会断");
        m_Attempt = m_Game.Attempts;
        m_Spot.Text = PlainText.ForLabel(m_Game.Spot?.Name ?? "");
        WaveAnim();
        Draw();
    }

    public override void Update(float deltaTime)
    {
        if (!m_Game.IsShown || m_Game.Attempts != m_Attempt)
        {
            CloseGame();
            return;
        }
        Shake(deltaTime);
        Draw();
    }

    /// <summary>The attempt is over: the shaking and the waves stop and the screen leaves.</summary>
    void CloseGame()
    {
        Routines.StopAll(m_WaveKey);
        Scene.Destroy(Widget);
    }

    public override void OnDestroy() => Routines.StopAll(m_WaveKey);

    /// <summary>The rod's endless shake: a jerk of up to 10 degrees each second, dying away over it, to and fro.</summary>
    void Shake(float deltaTime)
    {
        m_ShakeTime = (m_ShakeTime + deltaTime) % ShakeSeconds;
        m_ShakeSign = -m_ShakeSign;
        var strength = ShakeStrength * (1f - m_ShakeTime / ShakeSeconds);
        m_Rod.Rotation = RodLean + m_ShakeSign * strength * (0.5f + 0.5f * (float)m_Shake.NextDouble());
    }

    void Draw()
    {
        var v = m_Game.StatusValue;
        // The needle points left when slack, up at 90, right at 180; the zones are cut from the ring to match.
        m_Arrow.Rotation = 180f + v;
        m_RedArea.FillAmount = SeaFishingGame.MaxTension / 360f;
        m_PerfectArea.FillAmount = m_Game.GoodTo / 360f;
        m_LowArea.FillAmount = m_Game.GoodFrom / 360f;

        var distance = Math.Clamp(m_Game.FishY, 0f, SeaFishingGame.EscapeDistance);
        var fishTop = NearTop + distance / SeaFishingGame.EscapeDistance * (FarTop - NearTop);
        m_Fish.Left = (int)(FishX - m_Fish.Width!.Value / 2f);
        m_Fish.Top = (int)fishTop;
        m_Hook.Left = (int)(FishX - m_Hook.Width!.Value / 2f);
        m_Hook.Top = (int)(fishTop - m_Hook.Height!.Value + 8);
        m_FishIcon.Top = (int)(m_Track.Top + Math.Clamp(m_Game.Distance, 0, SeaFishingGame.EscapeDistance) / (float)SeaFishingGame.EscapeDistance * m_Track.Height!.Value - m_FishIcon.Height!.Value / 2f);

        // The line from the rod's tip to the hook's eye: a thin bar at their middle, turned to join them.
        var lean = MathHelper.ToRadians(m_Rod.Rotation);
        var start = new Vector2(RodFootX + RodLength * MathF.Sin(lean), RodFootY - RodLength * MathF.Cos(lean));
        var end = new Vector2(FishX, m_Hook.Top + 2);
        var length = Vector2.Distance(start, end);
        var middle = (start + end) / 2f;
        m_Line.Width = Math.Max(1, (int)length);
        m_Line.Left = (int)(middle.X - length / 2f);
        m_Line.Top = (int)(middle.Y - 1);
        m_Line.Rotation = MathF.Atan2(end.Y - start.Y, end.X - start.X) * 57.29578f;
        LineEnds = (start, end);
    }

    /// <summary>
    /// The endless waves: the near wave fades from 0.8 to 0.5, then to nothing, while the far one fades in
    /// behind it and out again; then both move on to the next picture of <see cref="WaveList"/>.
    /// </summary>
    void WaveAnim()
    {
        Routines.StopAll(m_WaveKey);
        m_WaveKey = "SeaFishingScreen.Waves." + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
        Routines.Start(Waves(), m_WaveKey);
    }

    System.Collections.IEnumerator Waves()
    {
        Tween.KillAll(m_Wave);
        Tween.KillAll(m_OuterWave);
        m_CurrentWaveIndex = 0;
        Pictures.Set(m_Wave, WaveList[0]);
        Pictures.Set(m_OuterWave, WaveList[1 % WaveList.Length]);
        m_Wave.Opacity = 0.8f;
        m_OuterWave.Opacity = 0f;
        while (true)
        {
            var fade = Tween.Fade(m_Wave, 0.5f, WaveSeconds);
            yield return new WaitUntil(() => !fade.IsRunning);
            m_OuterWave.Opacity = 0.6f;
            Tween.Fade(m_OuterWave, 0.3f, WaveSeconds);
            fade = Tween.Fade(m_Wave, 0f, WaveSeconds);
            yield return new WaitUntil(() => !fade.IsRunning);
            var next = (m_CurrentWaveIndex + 1) % WaveList.Length;
            Tween.KillAll(m_OuterWave);
            var outer = Tween.Fade(m_OuterWave, 0f, WaveSeconds);
            outer.Completed += () => Pictures.Set(m_OuterWave, WaveList[(next + 1) % WaveList.Length]);
            m_CurrentWaveIndex = next;
            Pictures.Set(m_Wave, WaveList[m_CurrentWaveIndex]);
            m_Wave.Opacity = 0.8f;
        }
    }
}
