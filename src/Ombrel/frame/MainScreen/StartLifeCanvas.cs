using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The greeting of a first run or a new version (template "UI/StartLifeCanvas"): "Start" begins a new
/// life, "Close" just removes the canvas and goes on with the saved life; without one (a fresh data
/// folder) there is nothing to go on with, and only "Start" is offered. A broken content file is told on
/// it, naming the file; when no new life can begin without that file (a table every person is made from)
/// it offers no start and only closes.
/// </summary>
public sealed class StartLifeCanvas : Behaviour
{
    bool m_ShowsNotices;

    public override void Awake()
    {
        Clicks.Bind(Bind<Button>("Background/Start"), () => StartSecondLife());
        var goOn = Bind<Button>("Background/Close");
        Clicks.Bind(goOn, () => Destroy());
        goOn.Visible = UserInfo.HasInstance && UserInfo.Instance.Me != null;
        // What a new life reads is checked now, so that the canvas can name a broken file before it offers a start.
        EndOmbrel.CheckNewLifeContent();
        Update(0f);
    }

    /// <summary>
    /// A content file found broken while the canvas is up is told here, on the screen that covers
    /// everything (and so not again in a dialog); without the tables a person is made from it offers no start.
    /// </summary>
    public override void Update(float deltaTime)
    {
        var notices = StorageNotice.TakePendingContent();
        if (notices.Count == 0) return;
        var text = Bind<Label>("Background/Text");
        Say(text, (m_ShowsNotices ? text.Text + "\n" : "") + string.Join("\n", notices));
        m_ShowsNotices = true;
        if (EndOmbrel.CanStartNewLife) return;
        Bind<Button>("Background/Start").Visible = false;
        // With no start to offer, closing is the one way off the canvas.
        Bind<Button>("Background/Close").Visible = true;
        Say(Bind<Label>("Background/Close/Text"), L.GetString("关闭"));
    }

    // The template's own text of the label would come back when the scene starts it: it is let go.
    static void Say(Label label, string text)
    {
        if (Scene.GetBehaviour<LocalizedLabel>(label) is { } bound) Scene.RemoveBehaviour(bound);
        label.Text = text;
    }

    public void StartSecondLife()
    {
        if (!EndOmbrel.Instance.NewLifeStartNoAd()) return;
        Blink.Show(GameCanvas.Instance.BlinkCanvas);
        NewGuideManager.BeginIfPresent();   // a first life is where the tutorial begins; it waits for the blink
        Destroy();
    }

    public void Destroy() => Scene.Destroy(Widget);
}
