using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The desktop's rewarded video: a modal cover in the scene's "Overlays" layer, above everything, with
/// a short countdown and a close button. Watching to the end earns the reward; closing early does not.
/// </summary>
public sealed class RewardVideoOverlayPresenter : IRewardVideoPresenter
{
    public const string LayerPath = "Overlays";

    /// <summary>Length of the desktop's video in seconds of game time.</summary>
    public const double DefaultSeconds = 5;

    public static double Seconds { get; set; } = DefaultSeconds;

    public void Present(string placeId, Action watchedToEnd, Action closed)
    {
        var layer = Scene.Current?.Find(LayerPath);
        if (layer == null)
        {
            Logger.Error("No overlay layer to show the rewarded video on; it counts as closed");
            closed();
            return;
        }
        if (Screens.Open(RewardVideoOverlay.Template, layer, new RewardVideoOverlay(Seconds, watchedToEnd, closed)) == null)
        {
            Logger.Error("The rewarded video cannot be drawn; it counts as closed");
            closed();
        }
    }
}
