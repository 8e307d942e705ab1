using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The greeting of a first run or a new version (template "UI/StartLifeCanvas"): "Start" begins a new
/// life, "Close" just removes the canvas. It shows no state, so it has nothing to refresh.
/// </summary>
public sealed class StartLifeCanvas : Behaviour
{
    public override void Awake()
    {
        Clicks.Bind(Bind<Button>("Background/Start"), () => StartSecondLife());
        Clicks.Bind(Bind<Button>("Background/Close"), () => Destroy());
    }

    public void StartSecondLife()
    {
        EndOmbrel.Instance.NewLifeStartNoAd();
        Blink.Show(GameCanvas.Instance.BlinkCanvas);
        NewGuideManager.BeginIfPresent();   // a first life is where the tutorial begins; it waits for the blink
        Destroy();
    }

    public void Destroy() => Scene.Destroy(Widget);
}
