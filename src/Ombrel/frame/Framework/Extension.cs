using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace MorvantFramework.Runtime;

public static class Extension
{
    /// <summary>True when <paramref name="d2"/> falls on an earlier calendar day than <paramref name="d1"/>, any day before.</summary>
    public static bool IsYesterday(this DateTime d1, DateTime d2) =>
        d2.Year < d1.Year || (d2.Year == d1.Year && d2.DayOfYear < d1.DayOfYear);

    /// <summary>Moves the widget right by <paramref name="offset"/> (a notch's width).</summary>
    public static void IphoneXAdapt(this Widget widget, float offset) => widget.Left += (int)MathF.Round(offset);

    /// <summary>"#rrggbb" in lower case; alpha is left out.</summary>
    public static string ToHex(this Color color) => $"#{color.R:x2}{color.G:x2}{color.B:x2}";
}
