using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The greeting of a first run or a new version (template "UI/StartLifeCanvas"): "Start" begins a new
/// life, "Close" just removes the canvas. It shows no state, so it has nothing to refresh.
/// </summary>
public sealed class StartLifeCanvas : Behaviour
{
    /// <summary>How a brand-new life starts; the life simulation sets it.</summary>
    public static Action? NewLifeStart { get; set; }

    public override void Awake()
    {
        Bind<Button>("Background/Start").Click += (_, _) => StartSecondLife();
        Bind<Button>("Background/Close").Click += (_, _) => Destroy();
    }

    public void StartSecondLife()
    {
        NewLifeStart?.Invoke();
        Blink.Show(GameCanvas.Instance.BlinkCanvas);
        NewGuideManager.BeginIfPresent();   // a first life is where the tutorial begins; it waits for the blink
        Destroy();
    }

    public void Destroy() => Scene.Destroy(Widget);
}
