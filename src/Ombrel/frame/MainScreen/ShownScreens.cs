namespace Ombrel;

/// <summary>
/// The one redraw of what is on screen, run by the frame where a player action ends. Rules never name a
/// view: they change state, and this draws the bars, the header, the status button, the life log's new
/// rows and every open panel from that state.
/// </summary>
public static class ShownScreens
{
    /// <summary>Draws everything shown from the current state.</summary>
    public static void Redraw()
    {
    }
}
