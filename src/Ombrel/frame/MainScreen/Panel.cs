using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Base of every full screen besides the main screen: a component on a widget under the window layer.
/// Panels register by their run-time type (at most one per type) when they are created, so any code can
/// find one with <see cref="GetPanel{T}"/> and <see cref="HideAllPanel"/> can close them all. A panel's
/// widget must also carry a <see cref="PanelTween"/>: it opens and closes only through it.
/// A panel is built the one way every screen is (src/Ombrel/frame/MainScreen/README.md): a template,
/// widgets bound with Bind in <see cref="OnAwake"/>, what happens only when it opens in
/// <see cref="OnOpening"/>, and everything it shows drawn from state by <see cref="Refresh"/>, which the
/// frame runs again after every action while the panel is open (<see cref="ShownScreens.Redraw"/>).
/// </summary>
public abstract class Panel : Behaviour
{
    static readonly Dictionary<Type, Panel> s_Panels = new();

    /// <summary>Registers, then runs the panel's own creation step (<see cref="OnAwake"/>).</summary>
    public sealed override void Awake()
    {
        if (!Register()) return;
        OnAwake();
    }

    /// <summary>The panel's own creation step; it does not run for a second panel of a registered type.</summary>
    protected virtual void OnAwake() { }

    public sealed override void OnDestroy()
    {
        Unregister();
        OnPanelDestroy();
    }

    protected virtual void OnPanelDestroy() { }

    /// <summary>Adds this panel under its run-time type; a second panel of a type is refused with an error.</summary>
    public bool Register()
    {
        var type = GetType();
        if (s_Panels.TryGetValue(type, out var existing) && !ReferenceEquals(existing, this))
        {
            Logger.Error("An item with the same key has already been added. Key: " + type.FullName);
            return false;
        }
        s_Panels[type] = this;
        return true;
    }

    /// <summary>Removes this panel's entry; another panel registered under the same type keeps its entry.</summary>
    public void Unregister()
    {
        var type = GetType();
        if (s_Panels.TryGetValue(type, out var existing) && ReferenceEquals(existing, this))
            s_Panels.Remove(type);
    }

    /// <summary>
    /// Copies the panel's template under <paramref name="windows"/> (the window layer), closed, with its
    /// open/close animation; null when the template cannot load.
    /// </summary>
    public static T? Create<T>(string template, Widget windows) where T : Panel, new()
    {
        var root = TemplateLocalization.Instantiate(template, windows);
        if (root == null) return null;
        Scene.AddBehaviour(root, new PanelTween()).SetState(open: false);
        return Scene.AddBehaviour(root, new T());
    }

    /// <summary>
    /// Draws everything the panel shows from the game's state, and nothing else: it runs on every opening and
    /// after every action while the panel is open, so it draws nothing from the life's random stream.
    /// </summary>
    public virtual void Refresh() { }

    /// <summary>
    /// What happens only when the panel opens, before it is drawn: the list back at its top, offers and prices
    /// drawn for this visit.
    /// </summary>
    protected virtual void OnOpening() { }

    /// <summary>Opens the panel: its opening step, then its drawing from the current state.</summary>
    public virtual void ShowPanel()
    {
        OnOpening();
        Refresh();
        Anim.ShowPanel(Widget);
    }

    /// <summary>Binds a button of the panel: a press runs the action, then the frame redraws what is shown.</summary>
    protected Button OnClick(string path, Action action)
    {
        var button = Bind<Button>(path);
        Clicks.Bind(button, action);
        return button;
    }

    /// <summary>
    /// The panel of type T, created under the main screen's window layer the first time it is asked for;
    /// null without a main screen (a headless game) or when the template cannot load.
    /// </summary>
    public static T? Of<T>(string template) where T : Panel, new() =>
        s_Panels.TryGetValue(typeof(T), out var panel) ? (T)panel
        : WindowLayer is { } windows ? Create<T>(template, windows) : null;

    /// <summary>The main screen's window layer that panels live under; null without a main screen.</summary>
    public static Widget? WindowLayer => GameCanvas.Shown?.Windows;

    public virtual void HidePanel() => Anim.HidePanel(Widget);

    /// <summary>True while the panel is shown (also while it animates open).</summary>
    public bool IsOpen => IsActive && Enabled && Scene.GetBehaviour<PanelTween>(Widget) is not { IsClosing: true };

    /// <summary>Closes every registered panel that is open, each with its closing sound; closed ones are left alone.</summary>
    public static void HideAllPanel()
    {
        foreach (var panel in s_Panels.Values.ToList())
        {
            if (!panel.IsOpen) continue;
            try { panel.HidePanel(); }
            catch (Exception e) { Logger.Exception(e, "Closing " + panel.GetType().Name + " failed"); }
        }
    }

    /// <summary>The registered panel of exactly type T, or null (logged).</summary>
    public static T? GetPanel<T>() where T : Panel
    {
        if (s_Panels.TryGetValue(typeof(T), out var panel)) return (T)panel;
        Logger.Error("Not found panel");
        return null;
    }

    /// <summary>The registered panels (tests and the tutorial read it).</summary>
    public static IReadOnlyCollection<Panel> Registered => s_Panels.Values.ToList();
}
