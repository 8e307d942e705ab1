using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace MorvantFramework.Runtime;

/// <summary>
/// Scene objects are widgets here: the position is the widget's left and top in its parent (y grows
/// downwards) and the scale is the widget's scale. A flat canvas has no depth, so ground-plane helpers only
/// convert vectors.
/// </summary>
public static class SceneObjectExtension
{
    public static T GetOrAddComponent<T>(this Widget widget) where T : Behaviour, new() =>
        Scene.GetBehaviour<T>(widget) ?? Scene.AddBehaviour(widget, new T());

    public static Behaviour GetOrAddComponent(this Widget widget, Type type)
    {
        var found = Scene.GetBehaviours(widget).FirstOrDefault(type.IsInstanceOfType);
        return found ?? Scene.AddBehaviour(widget, (Behaviour)Activator.CreateInstance(type)!);
    }

    /// <summary>True when the widget belongs to the loaded scene's tree (shown or not).</summary>
    public static bool InScene(this Widget widget)
    {
        if (Scene.Current == null || Scene.IsDestroyed(widget)) return false;
        for (var w = widget; w != null; w = w.Parent)
            if (ReferenceEquals(w, Scene.Current.Root)) return true;
        return false;
    }

    public static Vector2 ToVector2(this Vector3 p) => new(p.X, p.Z);

    public static Vector3 ToVector3(this Vector2 q) => new(q.X, 0, q.Y);

    public static Vector3 ToVector3(this Vector2 q, float y) => new(q.X, y, q.Y);

    public static void SetLocalPositionX(this Widget widget, int x) => widget.Left = x;

    public static void SetLocalPositionY(this Widget widget, int y) => widget.Top = y;

    public static void AddLocalPositionX(this Widget widget, int dx) => widget.Left += dx;

    public static void AddLocalPositionY(this Widget widget, int dy) => widget.Top += dy;

    public static void SetLocalScaleX(this Widget widget, float x) => widget.Scale = new Vector2(x, widget.Scale.Y);

    public static void SetLocalScaleY(this Widget widget, float y) => widget.Scale = new Vector2(widget.Scale.X, y);

    public static void AddLocalScaleX(this Widget widget, float dx) => widget.SetLocalScaleX(widget.Scale.X + dx);

    public static void AddLocalScaleY(this Widget widget, float dy) => widget.SetLocalScaleY(widget.Scale.Y + dy);
}
