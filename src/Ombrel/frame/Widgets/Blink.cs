using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel;

/// <summary>
/// Drives the main screen's blink overlay (<see cref="GameCanvas.BlinkCanvas"/>): each activation plays
/// the baby's laugh and starts the animation; the blur stays full until a fifth of the animation and falls
/// to none at 120 % of it, where the overlay switches itself off (nothing else of the game ends it).
/// </summary>
public sealed class Blink : MonoSingleton<Blink>
{
    /// <summary>Normalised time at which the blur has gone and the overlay ends.</summary>
    public const float EndTime = 1.2f;

    public BlinkAnimator BlinkAnimator { get; } = new();

    /// <summary>The blur "material": the overlay that draws it.</summary>
    public BlinkOverlay? DepthOfFieldMaterial;

    public override void Awake()
    {
        DepthOfFieldMaterial ??= Widget as BlinkOverlay;
        Widget.VisibleChanged += (_, _) => { if (Widget.Visible) OnEnable(); };
        if (Widget.Visible) OnEnable();
    }

    void OnEnable()
    {
        AudioManager.Instance.PlayUISound(AudioEnum.BabyLaugh);
        BlinkAnimator.Play();
    }

    public override void Update(float deltaTime)
    {
        var normalized = BlinkAnimator.NormalizedTime;
        StartBlink(normalized - 0.2f);
        if (DepthOfFieldMaterial != null) DepthOfFieldMaterial.Open = Math.Clamp(normalized / 0.4f, 0f, 1f);
        if (normalized >= EndTime) Status(0);
    }

    /// <summary>Blur from full at t ≤ 0 to none at t ≥ 1.</summary>
    public void StartBlink(float t)
    {
        if (DepthOfFieldMaterial != null) DepthOfFieldMaterial.BlurRadius = BlurRadiusAt(t);
    }

    public static float BlurRadiusAt(float t) => BlinkOverlay.FullBlur + (0 - BlinkOverlay.FullBlur) * Math.Clamp(t, 0f, 1f);

    /// <summary>Switches the blink on over the overlay (nothing when there is none).</summary>
    public static void Show(Widget? overlay) => Scene.GetBehaviour<Blink>(overlay)?.Status(1);

    /// <summary>Shows the overlay for a value other than 0, hides it for 0.</summary>
    public void Status(int value) => Widget.SetActive(value != 0);
}
