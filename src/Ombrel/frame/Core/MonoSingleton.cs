using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel;

/// <summary>
/// Base of the game's scene managers (main screen, dialog queue, life log, sound...): one component of
/// type T, found in the scene or created on first use of <see cref="Instance"/>. Main thread only.
/// A subclass that overrides <see cref="OnDestroy"/> must call the base so the cache is cleared.
/// A created component survives scene loads, unless its type <see cref="EndsWithScene"/>: then it is made
/// only in a loaded scene and goes with it.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    static T? mInstance;

    static MonoSingleton() => StaticResets.Register(() => mInstance = null, typeof(T));

    public static T Instance
    {
        get
        {
            if (IsLiveComponent(mInstance)) return mInstance!;

            var found = Scene.FindBehaviours<T>().ToList();
            mInstance = found.FirstOrDefault();
            if (found.Count > 1)
            {
                Logger.Error("More than 1!");
                return mInstance!;
            }

            if (mInstance == null)
            {
                var name = typeof(T).Name;
                var component = new T();
                if (component.EndsWithScene && Scene.Current == null)
                    throw new InvalidOperationException(name + " needs a loaded scene");
                Logger.Info("Instance Name: " + name);
                var root = Scene.Current?.Root;
                var widget = root == null ? null : Scene.Find(root, name);
                if (widget == null || !Scene.IsLive(widget))
                {
                    widget = new MyraPanel { Id = name };
                    if (root != null) Scene.AddChild(root, widget);
                }
                mInstance = Scene.AddBehaviour(widget, component);
                if (!component.EndsWithScene && widget.Parent != null && ReferenceEquals(widget.Parent, root)) Scene.DontDestroyOnLoad(widget);
                Logger.Info("Add New Singleton " + widget.Id + " in Game!");
            }
            else
            {
                Logger.Info("Already exist: " + (mInstance.Widget.Id ?? mInstance.Widget.GetType().Name));
            }
            return mInstance;
        }
    }

    /// <summary>
    /// True when a live component is cached or one is found in the scene (and then cached); never creates one.
    /// </summary>
    public static bool HasInstance
    {
        get
        {
            if (!IsLiveComponent(mInstance)) mInstance = Scene.FindBehaviours<T>().FirstOrDefault();
            return mInstance != null;
        }
    }

    /// <summary>A component of this type belongs to its scene: never created without one, never kept across loads.</summary>
    protected virtual bool EndsWithScene => false;

    /// <summary>Forgets the cached component, whichever component of type T was destroyed.</summary>
    public virtual void ReleaseInstance() => mInstance = null;

    public override void OnDestroy() => ReleaseInstance();

    static bool IsLiveComponent(T? component) =>
        component != null && !Scene.IsDestroyed(component.Widget) &&
        ReferenceEquals(Scene.GetBehaviour<T>(component.Widget), component);
}
