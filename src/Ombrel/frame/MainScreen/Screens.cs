using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Puts a screen on screen: a fresh copy of its template (Chinese labels bound to the dictionary) under a
/// parent, with the screen's component on the copy's root. The component's Awake binds its widgets.
/// </summary>
public static class Screens
{
    /// <summary>The screen's component, or null when the template cannot load (the asset layer logs it).</summary>
    public static T? Open<T>(string template, Widget parent, T screen) where T : Behaviour
    {
        var root = TemplateLocalization.Instantiate(template, parent);
        return root == null ? null : Scene.AddBehaviour(root, screen);
    }

    public static T? Open<T>(string template, Widget parent) where T : Behaviour, new() => Open(template, parent, new T());
}
