using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Ombrel.Engine;

/// <summary>
/// One running tween: a value eased from a start to an end over a duration of scaled frame time.
/// On its last frame the setter receives exactly the end value, then <see cref="Completed"/> runs.
/// </summary>
public sealed class Tween
{
    static readonly List<Tween> s_Running = new();

    readonly Action<float, bool> m_Apply;
    readonly float m_Duration;
    readonly Ease m_Ease;
    float m_Elapsed;

    public object? Target { get; }
    public bool IsRunning { get; private set; } = true;
    public event Action? Completed;

    Tween(object? target, float duration, Ease ease, Action<float, bool> apply)
    {
        Target = target;
        m_Duration = Math.Max(0f, duration);
        m_Ease = ease;
        m_Apply = apply;
    }

    public static int Count => s_Running.Count;

    /// <summary>
    /// Eases progress through <paramref name="apply"/>(eased progress, isLast); eased progress may leave
    /// [0, 1] (back easings overshoot). The first value is applied at once; the last call has isLast set.
    /// </summary>
    public static Tween Run(object? target, float duration, Ease ease, Action<float, bool> apply)
    {
        var tween = new Tween(target, duration, ease, apply);
        s_Running.Add(tween);
        tween.m_Apply(0f, false);
        return tween;
    }

    static float Lerp(float from, float to, float p, bool last) => last ? to : from + (to - from) * p;

    public static Tween Value(float from, float to, float duration, Ease ease, Action<float> set, object? target = null) =>
        Run(target, duration, ease, (p, last) => set(Lerp(from, to, p, last)));

    public static Tween Scale(Widget widget, Vector2 from, Vector2 to, float duration, Ease ease = Ease.Linear) =>
        Run(widget, duration, ease, (p, last) => widget.Scale = last ? to : from + (to - from) * p);

    public static Tween Scale(Widget widget, Vector2 to, float duration, Ease ease = Ease.Linear) =>
        Scale(widget, widget.Scale, to, duration, ease);

    /// <summary>Moves a widget's Left/Top (pixels of the logical canvas).</summary>
    public static Tween Move(Widget widget, Point from, Point to, float duration, Ease ease = Ease.Linear) =>
        Run(widget, duration, ease, (p, last) =>
        {
            widget.Left = (int)MathF.Round(Lerp(from.X, to.X, p, last), MidpointRounding.AwayFromZero);
            widget.Top = (int)MathF.Round(Lerp(from.Y, to.Y, p, last), MidpointRounding.AwayFromZero);
        });

    public static Tween Fade(Widget widget, float from, float to, float duration, Ease ease = Ease.Linear) =>
        Run(widget, duration, ease, (p, last) => widget.Opacity = Lerp(from, to, p, last));

    public static Tween Fade(Widget widget, float to, float duration, Ease ease = Ease.Linear) =>
        Fade(widget, widget.Opacity, to, duration, ease);

    /// <summary>Stops the tween where it stands, without completing it.</summary>
    public void Kill()
    {
        IsRunning = false;
        s_Running.Remove(this);
    }

    /// <summary>Stops every tween on this target (a widget about to be reused or destroyed).</summary>
    public static void KillAll(object target)
    {
        foreach (var t in s_Running.Where(t => ReferenceEquals(t.Target, target)).ToList()) t.Kill();
    }

    public static void KillEverything()
    {
        foreach (var t in s_Running) t.IsRunning = false;
        s_Running.Clear();
    }

    /// <summary>Advances every tween by the frame's scaled time; called once per frame.</summary>
    public static void Tick(float deltaTime)
    {
        foreach (var tween in s_Running.ToArray())
        {
            if (!tween.IsRunning) continue;
            tween.m_Elapsed += deltaTime;
            var done = tween.m_Elapsed >= tween.m_Duration - 1e-6f;
            try { tween.m_Apply(done ? 1f : Easing.Evaluate(tween.m_Ease, tween.m_Elapsed / tween.m_Duration), done); }
            catch (Exception e) { Logger.Exception(e, "Tween failed"); done = true; }
            if (!done) continue;
            tween.IsRunning = false;
            s_Running.Remove(tween);
            try { tween.Completed?.Invoke(); }
            catch (Exception e) { Logger.Exception(e, "Tween completion failed"); }
        }
    }
}
