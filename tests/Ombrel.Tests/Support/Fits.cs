using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Ombrel.Tests.Support;

/// <summary>
/// Whether a screen's buttons lie inside it: each shown button within its frame (a card, a dialog; the
/// canvas by default) and each caption within its button. A screen's window test calls
/// <see cref="AssertButtonsInside"/> at each of <see cref="WindowSizes"/>.
/// </summary>
public static class Fits
{
    /// <summary>The window sizes the window tests use: the phone's own, letterboxed landscape, and twice the phone.</summary>
    public static TheoryData<int, int> WindowSizes => new() { { 540, 960 }, { 1280, 720 }, { 1080, 1920 } };

    /// <summary>Every shown button under <paramref name="screen"/> that leaves <paramref name="within"/> (the canvas when null), or whose caption leaves it.</summary>
    public static List<string> Overflowing(Widget screen, Widget? within = null)
    {
        var frame = OnScreen(within ?? Root(screen));
        var faults = new List<string>();
        foreach (var button in Shown(screen).OfType<Button>())
        {
            var bounds = OnScreen(button);
            // A list that scrolls may hold buttons below its view: only their width must fit.
            var scroll = Ancestors(button).OfType<ScrollViewer>().FirstOrDefault();
            var room = scroll == null ? frame : Rectangle.Intersect(frame, OnScreen(scroll));
            var inside = scroll == null ? Inside(room, bounds) : bounds.Left >= room.Left - 1 && bounds.Right <= room.Right + 1;
            var name = Name(button);
            if (!inside) faults.Add(name + " " + bounds + " leaves " + room);
            foreach (var label in Shown(button).OfType<Label>())
            {
                if (string.IsNullOrEmpty(label.Text)) continue;
                // A one-line caption must be as wide as its text; any caption must lie within its button.
                var width = label.Wrap || label.Font == null ? 0 : (int)Math.Ceiling(label.Font.MeasureString(label.Text).X);
                var shown = OnScreen(label);
                if (width > label.ActualBounds.Width + 1 || !Inside(bounds, shown))
                    faults.Add(name + ": its caption \"" + label.Text + "\" " + shown + (width > 0 ? " needs " + width + " wide" : "") + " in " + bounds);
            }
        }
        return faults;
    }

    public static void AssertButtonsInside(Widget screen, Widget? within = null, string? what = null)
    {
        var faults = Overflowing(screen, within);
        Assert.True(faults.Count == 0, (what ?? screen.Id) + ": " + string.Join("; ", faults));
    }

    /// <summary>Where a widget's box (its background: its place less its margin) lies on the canvas as drawn, at the window's scale.</summary>
    public static Rectangle OnScreen(Widget widget)
    {
        var margin = widget.Margin;
        var from = widget.ToGlobal(new Point(margin.Left, margin.Top));
        var to = widget.ToGlobal(new Point(widget.Bounds.Width - margin.Right, widget.Bounds.Height - margin.Bottom));
        return new Rectangle(from.X, from.Y, to.X - from.X, to.Y - from.Y);
    }

    static bool Inside(Rectangle outer, Rectangle inner) =>
        inner.Left >= outer.Left - 1 && inner.Top >= outer.Top - 1 && inner.Right <= outer.Right + 1 && inner.Bottom <= outer.Bottom + 1;

    /// <summary>The widget and every descendant shown along the whole way down.</summary>
    static IEnumerable<Widget> Shown(Widget widget)
    {
        if (!widget.Visible) yield break;
        yield return widget;
        foreach (var child in widget.GetChildren(false, null))
            foreach (var w in Shown(child)) yield return w;
    }

    static IEnumerable<Widget> Ancestors(Widget widget)
    {
        for (var w = widget.Parent; w != null; w = w.Parent) yield return w;
    }

    static Widget Root(Widget widget) => Ancestors(widget).LastOrDefault() ?? widget;

    static string Name(Widget button)
    {
        var path = string.Join("/", Ancestors(button).Reverse().Append(button).Select(w => w.Id).Where(id => !string.IsNullOrEmpty(id)));
        return path.Length > 0 ? path : button.GetType().Name;
    }
}
