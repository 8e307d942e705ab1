using Myra.Graphics2D.UI;
using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace Ombrel;

/// <summary>
/// Base of the game's scene managers (main screen, dialog queue, life log, sound...): one component of
/// type T, found in the scene or created on first use of <see cref="Instance"/>. Main thread only.
/// A subclass that overrides <see cref="OnDestroy"/> must call the base so the cache is cleared.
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
                Logger.Info("Instance Name: " + name);
                var root = Scene.Current?.Root;
                var widget = root == null ? null : Scene.Find(root, name);
                if (widget == null || !Scene.IsLive(widget))
                {
                    widget = new MyraPanel { Id = name };
                    if (root != null) Scene.AddChild(root, widget);
                }
                mInstance = Scene.AddBehaviour(widget, new T());
                if (widget.Parent != null && ReferenceEquals(widget.Parent, root)) Scene.DontDestroyOnLoad(widget);
                Logger.Info("Add New Singleton " + widget.Id + " in Game!");
            }
            else
            {
                Logger.Info("Already exist: " + (mInstance.Widget.Id ?? mInstance.Widget.GetType().Name));
            }
            return mInstance;
        }
    }

    /// <summary>True when a live component is cached (none was destroyed or dropped with its scene).</summary>
    public static bool HasInstance => IsLiveComponent(mInstance);

    /// <summary>Forgets the cached component, whichever component of type T was destroyed.</summary>
    public virtual void ReleaseInstance() => mInstance = null;

    public override void OnDestroy() => ReleaseInstance();

    static bool IsLiveComponent(T? component) =>
        component != null && !Scene.IsDestroyed(component.Widget) &&
        ReferenceEquals(Scene.GetBehaviour<T>(component.Widget), component);
}
