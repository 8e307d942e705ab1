using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The greeting of a first run or a new version (template "UI/StartLifeCanvas"): "Start" begins a new
/// life, "Close" just removes the canvas and goes on with the saved life; without one (a fresh data
/// folder) there is nothing to go on with, and only "Start" is offered.
/// </summary>
public sealed class StartLifeCanvas : Behaviour
{
    public override void Awake()
    {
        Clicks.Bind(Bind<Button>("Background/Start"), () => StartSecondLife());
        var goOn = Bind<Button>("Background/Close");
        Clicks.Bind(goOn, () => Destroy());
        goOn.Visible = UserInfo.HasInstance && UserInfo.Instance.Me != null;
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
