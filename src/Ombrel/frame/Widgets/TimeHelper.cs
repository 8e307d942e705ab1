using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>Shows the local time in the short form of the culture (14:05).</summary>
public sealed class TimeHelper : Behaviour
{
    /// <summary>The clock read every frame; tests set a fixed one.</summary>
    public static Func<DateTime> Now { get; set; } = LocalTime;

    public static DateTime LocalTime() => DateTime.Now;

    public override void Update(float deltaTime)
    {
        if (Widget is Label label) label.Text = Now().ToString("t", CultureInfo.CurrentCulture);
    }
}
