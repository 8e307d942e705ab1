/*
 * Stretches a solid panel over the shown canvas before EndOmbrel.ContinueAs switches to the
 * descendant, then fades it out and removes it.
 */
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

public sealed partial class GameCanvas
{
    /// <summary>The continuation's cover: opaque at once, then fading out; only in the window.</summary>
    public static void ShowRebornCover()
    {
        if (Shown?.Widget is not { } root) return;
        var overlays = Scene.Find(root, "Overlays") ?? root;
        var cover = new Myra.Graphics2D.UI.Panel
        {
            Id = "Reborn_Canvas",
            HorizontalAlignment = HorizontalAlignment.Stretch,
            VerticalAlignment = VerticalAlignment.Stretch,
            Background = new Myra.Graphics2D.Brushes.SolidBrush(Theme.TextPrimary),
        };
        Scene.AddChild(overlays, cover);
        // Fading only changes opacity, so the cover must be destroyed at the end, or each
        // continuation would leave another invisible panel in the tree.
        Tween.Fade(cover, 1f, 0f, EndOmbrel.RebornFadeSeconds, Ease.InOutQuad).Completed += () => Scene.Destroy(cover);
    }
}
