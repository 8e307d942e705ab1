using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The status button of the main screen and the screen's mode: the caption and icon of the player's stage
/// (prison and death keep the last ones), and which of the main screen's groups show. Drawn from the
/// player's stage by the frame's redraw.
/// </summary>
public sealed class StatusButton : Behaviour
{
    Label m_ButtonText = null!;
    Image m_ButtonImage = null!;

    public override void Awake()
    {
        m_ButtonText = Bind<Label>("Label");
        // The caption is the player's stage, drawn by the redraw in the player's language: the template's
        // word must not come back over it when the screen starts or the language changes.
        if (Scene.GetBehaviour<LocalizedLabel>(m_ButtonText) is { } localized) Scene.RemoveBehaviour(localized);
        m_ButtonImage = Bind<Image>("Button/Icon");
        Clicks.Bind(Bind<Button>("Button"), Status.ShowFirstButtonPanel);
    }

    public void DrawFromState()
    {
        if (UserInfo.Instance.Me is not { } me) return;
        if (Status.ButtonOf(me.LifeStatus) is { } button)
        {
            m_ButtonText.Text = L.GetString(button.Caption);
            if (Pictures.Of(button.Icon) is { } picture) m_ButtonImage.Renderable = picture;
        }
        if (GameCanvas.Shown is not { } canvas) return;
        var mode = Status.ModeOf(me.LifeStatus);
        Show(canvas.StatusGroup, mode == MainScreenMode.Normal);
        Show(canvas.PrisonGroup, mode == MainScreenMode.Prison);
        Show(canvas.AssetsGroup, mode == MainScreenMode.Normal);
        Show(canvas.RelationshipsGroup, mode == MainScreenMode.Normal);
        Show(canvas.ActivitiesGroup, mode == MainScreenMode.Normal);
        Show(canvas.AgeGroup, mode != MainScreenMode.Dead);
        Show(canvas.NewlifeGroup, mode == MainScreenMode.Dead);
        Show(canvas.DeadGroup, mode == MainScreenMode.Dead);
    }

    static void Show(Widget? group, bool shown)
    {
        if (group != null) group.Visible = shown;
    }
}
