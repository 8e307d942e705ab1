using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>The one way a button of a screen is bound: the press is a player action, after which the frame redraws.</summary>
public static class Clicks
{
    public static void Bind(Button button, Action action) => button.Click += (_, _) => ShownScreens.Act(action);
}
