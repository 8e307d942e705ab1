using Ombrel.Widgets;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Ombrel;

/// <summary>
/// Restyles a whole widget subtree: every picture and text becomes opaque again, or turns grey and back.
/// Rows of people and possessions show items as available again or greyed out with them.
/// </summary>
public static class GraphicHelper
{
    // A widget's own colour while it is shown grey, so that the grey look can be taken off again.
    static readonly ConditionalWeakTable<Widget, object> s_OwnColour = new();

    /// <summary>Alpha 1 for every picture and text of the subtree, keeping their red, green and blue.</summary>
    public static void SetAlphaValue(Widget objectToSetAlpha)
    {
        foreach (var w in SelfAndDescendants(objectToSetAlpha))
            if (GetColour(w) is { } c) SetColour(w, new Color(c.R, c.G, c.B, (byte)255));
    }

    /// <summary>The grey look of the main screen for every picture and text of the subtree, or their own colours back.</summary>
    public static void SetGray(Widget objectToSetAlpha, bool isGray)
    {
        foreach (var w in SelfAndDescendants(objectToSetAlpha))
        {
            if (GetColour(w) is not { } c) continue;
            if (isGray)
            {
                if (s_OwnColour.TryGetValue(w, out var own)) c = (Color)own;
                else s_OwnColour.Add(w, c);
                SetColour(w, GameCanvas.Gray(c));
            }
            else if (s_OwnColour.TryGetValue(w, out var own))
            {
                s_OwnColour.Remove(w);
                SetColour(w, (Color)own);
            }
        }
    }

    public static bool IsGray(Widget widget) => s_OwnColour.TryGetValue(widget, out _);

    static IEnumerable<Widget> SelfAndDescendants(Widget root) => root.GetChildren(true, null).Prepend(root);

    static Color? GetColour(Widget w) => w switch
    {
        Label label => label.TextColor,
        Image image => image.Color,
        FillImage fill => fill.Color,
        _ => null,
    };

    static void SetColour(Widget w, Color c)
    {
        switch (w)
        {
            case Label label: label.TextColor = c; break;
            case Image image: image.Color = c; break;
            case FillImage fill: fill.Color = c; break;
        }
    }
}
