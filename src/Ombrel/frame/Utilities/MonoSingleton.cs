using Ombrel.Engine;
using MyraPanel = Myra.Graphics2D.UI.Panel;

namespace MorvantUtility.Runtime;

/// <summary>
/// Base of the utility library's scene singletons: one component of type T, found in the scene or, while
/// a scene is playing, created on a widget named after the type that survives scene loads. Outside a
/// scene nothing is created and <see cref="Instance"/> is null: callers must allow for it. Main thread only.
/// A subclass that overrides <see cref="OnDestroy"/> must call the base so the cache is cleared.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    static T? mInstance;

    public static T? Instance
    {
        get
        {
            if (IsLive(mInstance)) return mInstance;
            var found = Scene.FindBehaviours<T>().ToList();
            mInstance = found.FirstOrDefault();
            if (found.Count > 1)
                Logger.Error(typeof(T).Name + "More than 1!");
            else if (mInstance != null)
                Logger.Info("Already exist: " + (mInstance.Widget.Id ?? mInstance.Widget.GetType().Name));
            else if (Scene.Current is { } scene)
                mInstance = Create(scene);
            return mInstance;
        }
    }

    /// <summary>True when a live component is cached, after looking for one in the scene; never creates one.</summary>
    public static bool HasInstance
    {
        get
        {
            if (!IsLive(mInstance)) mInstance = Scene.FindBehaviours<T>().FirstOrDefault();
            return mInstance != null;
        }
    }

    static T Create(Scene scene)
    {
        var name = typeof(T).Name;
        Logger.Info("Instance Name: " + name);
        var widget = scene.Find(name);
        if (widget == null || Scene.IsDestroyed(widget))
        {
            widget = new MyraPanel { Id = name, Width = 0, Height = 0 };
            Scene.AddChild(scene.Root, widget);
        }
        var component = Scene.AddBehaviour(widget, new T());
        if (ReferenceEquals(widget.Parent, scene.Root)) Scene.DontDestroyOnLoad(widget);
        Logger.Info("Add New Singleton " + widget.Id + " in Game!");
        return component;
    }

    /// <summary>Forgets the cached component, whichever component of type T was destroyed.</summary>
    public virtual void ReleaseInstance() => mInstance = null;

    public override void OnDestroy() => ReleaseInstance();

    static bool IsLive(T? component) => component != null && !Scene.IsDestroyed(component.Widget) &&
        ReferenceEquals(Scene.GetBehaviour<T>(component.Widget), component);
}
