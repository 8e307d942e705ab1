using System.Runtime.CompilerServices;
using Myra.Graphics2D.UI;

namespace Ombrel.Engine;

/// <summary>
/// The scene: one root widget (the logical canvas) with its tree of widgets, the behaviours attached to
/// them, and destruction at the end of the frame. A frame of the scene is <see cref="Tick"/>: main-thread
/// actions, behaviour updates, routines, tweens, then the widgets destroyed during the frame leave the tree.
/// </summary>
public sealed class Scene
{
    static readonly ConditionalWeakTable<Widget, List<Behaviour>> s_BehavioursOf = new();
    static readonly ConditionalWeakTable<Widget, object> s_Destroyed = new();
    static readonly List<Behaviour> s_Behaviours = new();
    static readonly List<Widget> s_PendingDestroy = new();
    static readonly List<Widget> s_KeptOnLoad = new();

    public static Scene? Current { get; private set; }

    public string Name { get; }
    public Widget Root { get; }

    Scene(string name, Widget root)
    {
        Name = name;
        Root = root;
    }

    /// <summary>
    /// Makes a scene of this root current; everything the previous scene's root held is destroyed (the
    /// roots themselves belong to the host, which may hand the same canvas to the next scene).
    /// </summary>
    public static Scene Load(string name, Widget root)
    {
        var kept = s_KeptOnLoad.Where(w => !IsDestroyed(w)).ToList();
        foreach (var w in kept) if (w.Parent != null) w.RemoveFromParent();
        if (Current != null) DestroyChildren(Current.Root);
        FlushDestroyed();
        Current = new Scene(name, root);
        foreach (var w in kept) AddChild(root, w);
        Logger.Info("Scene \"" + name + "\" loaded");
        return Current;
    }

    /// <summary>Drops the current scene and everything attached (tests use it between cases).</summary>
    public static void Unload()
    {
        if (Current != null) DestroyChildren(Current.Root);
        FlushDestroyed();
        Current = null;
        s_KeptOnLoad.Clear();
        foreach (var b in s_Behaviours.ToList()) b.Destroyed = true;
        s_Behaviours.Clear();
    }

    /// <summary>A widget below the scene root by child ids, e.g. "Windows/ProfilePanel".</summary>
    public Widget? Find(string path) => Find(Root, path);

    public T? Find<T>(string path) where T : Widget => Find(Root, path) as T;

    /// <summary>
    /// The widget reached from <paramref name="from"/> by a path of child ids separated by '/'. Each step
    /// takes the first direct child with that id; an id not found directly is looked up deeper, so layout
    /// containers between two named widgets need no names of their own.
    /// </summary>
    public static Widget? Find(Widget? from, string path)
    {
        if (from == null) return null;
        if (string.IsNullOrEmpty(path)) return from;
        var current = from;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Children(current).FirstOrDefault(c => c.Id == part) ?? FindDeep(current, part);
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    public static T? Find<T>(Widget? from, string path) where T : Widget => Find(from, path) as T;

    static Widget? FindDeep(Widget from, string id)
    {
        // Breadth first, so the nearest widget of that id wins.
        var queue = new Queue<Widget>(Children(from));
        while (queue.Count > 0)
        {
            var w = queue.Dequeue();
            if (w.Id == id) return w;
            foreach (var c in Children(w)) queue.Enqueue(c);
        }
        return null;
    }

    public static IEnumerable<Widget> Children(Widget widget) => widget.GetChildren(false, null);

    /// <summary>Loads a template (an MML file under assets) as a fresh widget tree; null when it cannot.</summary>
    public static Widget? Instantiate(string templatePath, Widget? parent = null)
    {
        var widget = Templates.Instantiate(templatePath);
        if (widget != null && parent != null) AddChild(parent, widget);
        return widget;
    }

    /// <summary>
    /// Keeps a widget (a direct child of the scene root) and its behaviours across <see cref="Load"/>: it
    /// moves to the next scene's root instead of being destroyed. <see cref="Unload"/> still drops it.
    /// </summary>
    public static void DontDestroyOnLoad(Widget widget)
    {
        if (!s_KeptOnLoad.Contains(widget)) s_KeptOnLoad.Add(widget);
    }

    public static void AddChild(Widget parent, Widget child)
    {
        if (parent is Container container) container.Widgets.Add(child);
        else if (parent is ContentControl content) content.Content = child;
        else Logger.Error("Widget " + (parent.Id ?? parent.GetType().Name) + " cannot hold children");
    }

    /// <summary>
    /// Destroys the widget at the end of this frame: until then it is still in the tree and
    /// <see cref="IsDestroyed"/> is false, so code running later in the same frame sees it alive.
    /// </summary>
    public static void Destroy(Widget? widget)
    {
        if (widget == null || IsDestroyed(widget) || s_PendingDestroy.Contains(widget)) return;
        s_PendingDestroy.Add(widget);
    }

    public static bool IsDestroyed(Widget? widget) => widget == null || s_Destroyed.TryGetValue(widget, out _);

    /// <summary>Shown, in this scene, and visible up the whole parent chain.</summary>
    public static bool IsLive(Widget? widget)
    {
        if (widget == null || IsDestroyed(widget) || Current == null) return false;
        for (var w = widget; w != null; w = w.Parent)
        {
            if (!w.Visible) return false;
            if (ReferenceEquals(w, Current.Root)) return true;
        }
        return false;
    }

    public static T AddBehaviour<T>(Widget widget, T behaviour) where T : Behaviour
    {
        behaviour.Widget = widget;
        s_BehavioursOf.GetOrCreateValue(widget).Add(behaviour);
        s_Behaviours.Add(behaviour);
        try { behaviour.Awake(); }
        catch (Exception e) { Logger.Exception(e, behaviour.GetType().Name + ".Awake failed"); }
        return behaviour;
    }

    public static T AddBehaviour<T>(Widget widget) where T : Behaviour, new() => AddBehaviour(widget, new T());

    public static T? GetBehaviour<T>(Widget? widget) where T : Behaviour =>
        widget != null && s_BehavioursOf.TryGetValue(widget, out var list) ? list.OfType<T>().FirstOrDefault(b => !b.Destroyed) : null;

    /// <summary>The widget's own behaviours, in the order they were attached.</summary>
    public static IReadOnlyList<Behaviour> GetBehaviours(Widget? widget) =>
        widget != null && s_BehavioursOf.TryGetValue(widget, out var list) ? list.Where(b => !b.Destroyed).ToList() : Array.Empty<Behaviour>();

    /// <summary>Every live behaviour of a type, in the order they were attached.</summary>
    public static IEnumerable<T> FindBehaviours<T>() where T : Behaviour =>
        s_Behaviours.OfType<T>().Where(b => b.IsActive).ToList();

    public static void RemoveBehaviour(Behaviour behaviour)
    {
        if (behaviour.Destroyed) return;
        behaviour.Destroyed = true;
        s_Behaviours.Remove(behaviour);
        if (s_BehavioursOf.TryGetValue(behaviour.Widget, out var list)) list.Remove(behaviour);
        try { behaviour.OnDestroy(); }
        catch (Exception e) { Logger.Exception(e, behaviour.GetType().Name + ".OnDestroy failed"); }
    }

    /// <summary>One frame of the scene; the host advances <see cref="FrameClock"/> first.</summary>
    public static void Tick()
    {
        MainThread.Drain();
        foreach (var b in s_Behaviours.ToArray())
        {
            if (b.Destroyed || !b.Enabled || !b.IsActive) continue;
            try
            {
                if (!b.Started) { b.Started = true; b.Start(); }
                b.Update(FrameClock.DeltaTime);
            }
            catch (Exception e) { Logger.Exception(e, b.GetType().Name + " update failed"); }
        }
        Routines.Tick();
        Tween.Tick(FrameClock.DeltaTime);
        FlushDestroyed();
        Routines.EndOfFrame();
    }

    /// <summary>End of frame: the widgets destroyed during the frame leave the tree.</summary>
    public static void FlushDestroyed()
    {
        while (s_PendingDestroy.Count > 0)
        {
            var batch = s_PendingDestroy.ToArray();
            s_PendingDestroy.Clear();
            foreach (var w in batch) DestroyNow(w);
        }
    }

    /// <summary>Ends a scene: its widgets are destroyed, and the components on the root end with it.</summary>
    static void DestroyChildren(Widget root)
    {
        foreach (var child in Children(root).ToList()) DestroyNow(child);
        if (s_BehavioursOf.TryGetValue(root, out var onRoot))
            foreach (var b in onRoot.ToArray()) RemoveBehaviour(b);
    }

    static void DestroyNow(Widget widget)
    {
        if (IsDestroyed(widget)) return;
        var all = new List<Widget> { widget };
        all.AddRange(widget.GetChildren(true, null));
        foreach (var w in all)
        {
            s_Destroyed.AddOrUpdate(w, true);
            Tween.KillAll(w);
            if (s_BehavioursOf.TryGetValue(w, out var list))
                foreach (var b in list.ToArray()) RemoveBehaviour(b);
        }
        try
        {
            if (widget.Parent != null) widget.RemoveFromParent();
            else if (widget.Desktop != null) widget.RemoveFromDesktop();
        }
        catch (Exception e) { Logger.Exception(e, "Removing a destroyed widget failed"); }
    }
}

public static class WidgetExtensions
{
    public static void SetActive(this Widget widget, bool active) => widget.Visible = active;

    public static bool IsActiveSelf(this Widget widget) => widget.Visible;

    public static Widget? Find(this Widget widget, string path) => Scene.Find(widget, path);

    public static T? Find<T>(this Widget widget, string path) where T : Widget => Scene.Find(widget, path) as T;
}
