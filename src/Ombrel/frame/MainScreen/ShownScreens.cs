using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The one redraw of what is on screen. The game is turn-based: every change of state ends a player action
/// or a timer, so the frame draws what is shown once, from state, where an action ends (a dialog option or
/// tap, a bound click, the year turn, a new, continued or reborn life, a timer, a rewarded video or a
/// mini-game that ends). Rules never name a view: they change state, and this draws the six bars, the header,
/// the status button, the life log's new rows and then every open panel (<see cref="Panel.Refresh"/>).
/// </summary>
public static class ShownScreens
{
    static int s_Depth;

    /// <summary>How many redraws ran in this process (tests count the action ends with it).</summary>
    public static int RedrawCount { get; private set; }

    /// <summary>True while a player action runs: a redraw asked for inside it waits for the action's end.</summary>
    public static bool InAction => s_Depth > 0;

    /// <summary>
    /// Runs a player action, then the redraw once the outermost action ends (an action that starts another,
    /// such as a click that runs the year turn, redraws once). The redraw runs also when the action failed.
    /// </summary>
    public static void Act(Action action)
    {
        s_Depth++;
        try { action(); }
        finally
        {
            s_Depth--;
            if (s_Depth == 0) Draw();
        }
    }

    /// <summary>Draws everything shown from the current state; inside an action, the action's end does it.</summary>
    public static void Redraw()
    {
        if (s_Depth == 0) Draw();
    }

    static void Draw()
    {
        RedrawCount++;
        if (GameCanvas.Shown is { } canvas)
        {
            try { canvas.DrawFromState(); }
            catch (Exception e) { Logger.Exception(e, "Drawing the main screen failed"); }
        }
        foreach (var panel in Panel.Registered)
        {
            if (!panel.IsOpen) continue;
            try { panel.Refresh(); }
            catch (Exception e) { Logger.Exception(e, "Drawing " + panel.GetType().Name + " failed"); }
        }
    }

    internal static void Reset()
    {
        s_Depth = 0;
        RedrawCount = 0;
    }
}
