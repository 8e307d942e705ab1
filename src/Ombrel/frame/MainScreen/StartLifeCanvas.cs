using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The greeting of a first run or a new version: "Start" begins a new life, "Close" just removes the
/// canvas. Bound to the canvas's buttons "Background/Start" and "Background/Close".
/// </summary>
public sealed class StartLifeCanvas : Behaviour
{
    /// <summary>How a brand-new life starts; the life simulation sets it.</summary>
    public static Action? NewLifeStart { get; set; }

    public override void Awake()
    {
        if (Scene.Find<Button>(Widget, "Background/Start") is { } start) start.Click += (_, _) => StartSecondLife();
        if (Scene.Find<Button>(Widget, "Background/Close") is { } close) close.Click += (_, _) => Destroy();
    }

    public void StartSecondLife()
    {
        NewLifeStart?.Invoke();
        Blink.Show(GameCanvas.Instance.BlinkCanvas);
        Destroy();
    }

    public void Destroy() => Scene.Destroy(Widget);
}
