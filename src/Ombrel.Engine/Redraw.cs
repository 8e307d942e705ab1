using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI;

namespace Ombrel.Engine;

/// <summary>A widget of ours that draws from state of its own folds that state into the frame's signature.</summary>
public interface IDrawSignature
{
    /// <summary>Changes whenever what the widget draws changes.</summary>
    int DrawSignature { get; }
}

/// <summary>
/// Whether the next frame has anything new to draw. The window is only drawn when something changed:
/// input, a resize or expose, a running tween, a change of the widget tree or of what a widget shows
/// (its text, picture, colours, place, size, opacity, visibility), or an explicit <see cref="Request"/>.
/// An idle screen then costs the update loop only, which still runs every frame so that routines and
/// timers keep their time.
/// </summary>
public static class Redraw
{
    static int s_Requested;

    /// <summary>Asks for the next frames to be drawn (a change the signature cannot see).</summary>
    public static void Request() => Interlocked.Exchange(ref s_Requested, 1);

    /// <summary>Whether a request came in since the last call; clears it.</summary>
    public static bool TakeRequest() => Interlocked.Exchange(ref s_Requested, 0) == 1;

    public static void Reset() => Interlocked.Exchange(ref s_Requested, 0);

    /// <summary>
    /// A hash of everything the shown widgets draw from. Only visible widgets count, so a change under a
    /// hidden one costs nothing; the walk reads properties only and lays nothing out.
    /// </summary>
    public static int Signature(Desktop desktop)
    {
        var hash = new HashCode();
        foreach (var w in desktop.Widgets) Add(ref hash, w);
        hash.Add(desktop.Widgets.Count);
        return hash.ToHashCode();
    }

    static void Add(ref HashCode hash, Widget w)
    {
        hash.Add(RuntimeHelpers.GetHashCode(w));
        hash.Add(w.Visible);
        if (!w.Visible) return;
        hash.Add(w.Opacity);
        hash.Add(w.Left);
        hash.Add(w.Top);
        hash.Add(w.Width);
        hash.Add(w.Height);
        hash.Add(w.Scale);
        hash.Add(w.Enabled);
        hash.Add(w.HorizontalAlignment);
        hash.Add(w.VerticalAlignment);
        hash.Add(Brush(w.Background));
        hash.Add(Brush(w.Border));
        hash.Add(w switch
        {
            Label label => HashCode.Combine(label.Text, label.TextColor, RuntimeHelpers.GetHashCode(label.Font)),
            TextBox box => HashCode.Combine(box.Text, box.TextColor),
            Image image => HashCode.Combine(Brush(image.Renderable), image.Color),
            ScrollViewer scroll => scroll.ScrollPosition.GetHashCode(),
            ProgressBar bar => bar.Value.GetHashCode(),
            Slider slider => slider.Value.GetHashCode(),
            ComboView combo => combo.SelectedIndex.GetHashCode(),
            _ => 0,
        });
        if (w is IDrawSignature own) hash.Add(own.DrawSignature);
        var children = w.GetChildren(false, null);
        int count = 0;
        foreach (var c in children)
        {
            Add(ref hash, c);
            count++;
        }
        hash.Add(count);
    }

    // Screens build a fresh brush of the same colour on every refresh: a brush counts by what it paints.
    static int Brush(object? brush) => brush switch
    {
        null => 0,
        SolidBrush solid => solid.Color.GetHashCode(),
        TextureRegion region => HashCode.Combine(RuntimeHelpers.GetHashCode(region.Texture), region.Bounds),
        _ => RuntimeHelpers.GetHashCode(brush),
    };
}
