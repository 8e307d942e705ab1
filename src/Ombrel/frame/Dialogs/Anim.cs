using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>The interface animations: dialog entries and the opening and closing of panels.</summary>
public static class Anim
{
    /// <summary>Where an <see cref="AnimType.UpDown"/> entry starts: 900 px above its place.</summary>
    public static readonly Point DialogStartPos = new(0, 900);

    /// <summary>
    /// Plays a dialog's entry and its sound: <see cref="AnimType.Scale"/> grows it from nothing,
    /// <see cref="AnimType.UpDown"/> drops it from above, easing in; <see cref="AnimType.None"/> does nothing.
    /// <paramref name="target"/> is the drawn frame; without one (headless) only the sound plays.
    /// </summary>
    public static void DialogAnim(Widget? target, AnimType type, float time)
    {
        switch (type)
        {
            case AnimType.Scale:
                if (target != null)
                {
                    target.TransformOrigin = new Vector2(0.5f, 0.5f);
                    Tween.Scale(target, Vector2.Zero, Vector2.One, time, Ease.OutQuad);
                }
                AudioManager.Instance.PlayUISound(AudioEnum.对话框从中缩放);
                break;
            case AnimType.UpDown:
                if (target != null)
                {
                    // The canvas's y grows downwards: "above" is a negative top.
                    var rest = new Point(target.Left, 0);
                    Tween.Move(target, new Point(rest.X + DialogStartPos.X, -DialogStartPos.Y), rest, time, Ease.InQuad);
                }
                AudioManager.Instance.PlayUISound(AudioEnum.对话框从上);
                break;
        }
    }

    /// <summary>
    /// Opens a panel through its open/close tween: set to the closed look, then animated open. Without the
    /// component nothing happens, not even the haptic hook or the sound.
    /// </summary>
    public static void ShowPanel(Widget panel)
    {
        var tween = Scene.GetBehaviour<PanelTween>(panel);
        if (tween == null)
        {
            Logger.Error("Panel " + (panel.Id ?? "?") + " has no open/close animation");
            return;
        }
        tween.SetState(open: false);
        tween.Play(open: true);
        Platform.ShowPanelFeedback();
        AudioManager.Instance.PlayUISound(AudioEnum.显示界面);
    }

    /// <summary>Closes a panel: set to the open look, then animated closed; it hides at the end.</summary>
    public static void HidePanel(Widget panel)
    {
        var tween = Scene.GetBehaviour<PanelTween>(panel);
        if (tween == null)
        {
            Logger.Error("Panel " + (panel.Id ?? "?") + " has no open/close animation");
            return;
        }
        tween.SetState(open: true);
        tween.Play(open: false);
        Platform.HidePanelFeedback();
        AudioManager.Instance.PlayUISound(AudioEnum.隐藏界面);
    }
}
