using Myra.Graphics2D.UI;

namespace Ombrel.Engine;

/// <summary>
/// A component attached to a widget, ticked by the scene while the widget is live: inside the current
/// scene's tree and visible along its whole parent chain. Awake runs when it is attached, Start before
/// its first Update, OnDestroy when its widget is destroyed (or the behaviour is removed).
/// </summary>
public abstract class Behaviour
{
    public Widget Widget { get; internal set; } = null!;
    public bool Enabled { get; set; } = true;
    internal bool Started;
    internal bool Destroyed;

    /// <summary>True while the behaviour's widget is in the current scene and visible.</summary>
    public bool IsActive => !Destroyed && Scene.IsLive(Widget);

    /// <summary>The widget at a path below this behaviour's widget; throws, naming template and path, when missing.</summary>
    protected T Bind<T>(string path) where T : Widget => Templates.Bind<T>(Widget, path);

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update(float deltaTime) { }
    public virtual void OnDestroy() { }
}
