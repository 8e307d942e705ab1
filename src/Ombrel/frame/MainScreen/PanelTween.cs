using Microsoft.Xna.Framework;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// The open/close animation every panel carries: an open look and a closed look (scale, opacity, offset)
/// and the tween between them. Opening shows the widget first; closing hides it at the end.
/// </summary>
public sealed class PanelTween : Behaviour
{
    Tween? m_Running;

    public PanelLook OpenLook { get; set; } = new(1f, 1f, Point.Zero);
    public PanelLook ClosedLook { get; set; } = new(0.9f, 0f, new Point(0, 40));
    public float Duration { get; set; } = 0.25f;
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>The state the last <see cref="SetState"/> or <see cref="Play"/> aimed at.</summary>
    public bool IsOpen { get; private set; }

    public bool IsAnimating => m_Running is { IsRunning: true };

    /// <summary>Closing is under way (the widget is still visible until the tween ends).</summary>
    public bool IsClosing => IsAnimating && !IsOpen;

    /// <summary>Jumps to a look without animating; the closed look leaves the widget hidden.</summary>
    public void SetState(bool open)
    {
        m_Running?.Kill();
        IsOpen = open;
        Apply(open ? OpenLook : ClosedLook);
        Widget.Visible = open;
    }

    /// <summary>Animates from the current look to the open or the closed one.</summary>
    public void Play(bool open)
    {
        m_Running?.Kill();
        var from = open ? ClosedLook : OpenLook;
        var to = open ? OpenLook : ClosedLook;
        IsOpen = open;
        Widget.Visible = true;
        Widget.TransformOrigin = new Vector2(0.5f, 0.5f);
        m_Running = Tween.Run(Widget, Duration, Ease, (p, last) => Apply(last ? to : PanelLook.Lerp(from, to, p)));
        m_Running.Completed += () =>
        {
            if (!IsOpen) Widget.Visible = false;
        };
    }

    void Apply(PanelLook look)
    {
        Widget.Scale = new Vector2(look.Scale, look.Scale);
        Widget.Opacity = Math.Clamp(look.Opacity, 0f, 1f);
        Widget.Left = look.Offset.X;
        Widget.Top = look.Offset.Y;
    }
}

/// <summary>One look of a panel: uniform scale, opacity and offset from its place.</summary>
public readonly record struct PanelLook(float Scale, float Opacity, Point Offset)
{
    public static PanelLook Lerp(PanelLook a, PanelLook b, float t) => new(
        a.Scale + (b.Scale - a.Scale) * t,
        a.Opacity + (b.Opacity - a.Opacity) * t,
        new Point((int)MathF.Round(a.Offset.X + (b.Offset.X - a.Offset.X) * t), (int)MathF.Round(a.Offset.Y + (b.Offset.Y - a.Offset.Y) * t)));
}
