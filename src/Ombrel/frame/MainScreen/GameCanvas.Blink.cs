using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Ombrel.Engine;
using Ombrel.Widgets;

namespace Ombrel;

public sealed partial class GameCanvas
{
    /// <summary>The full-screen blink of a new life, above everything; hidden until a life begins.</summary>
    public BlinkOverlay? BlinkCanvas { get; private set; }

    /// <summary>The main screen's grey look of a colour (items shown as unavailable); alpha is kept.</summary>
    public static Color Gray(Color colour)
    {
        var luminance = (byte)Math.Clamp(0.299f * colour.R + 0.587f * colour.G + 0.114f * colour.B, 0, 255);
        var grey = (byte)(luminance * 0.6f + 0x9A * 0.4f);   // lifted towards a mid grey, so dark text stays readable but dull
        return new Color(grey, grey, grey, colour.A);
    }

    void BuildBlinkCanvas()
    {
        var overlays = Scene.Find(Widget, "Overlays") ?? Widget;
        BlinkCanvas = new BlinkOverlay { Id = "BlinkCanvas", Visible = false, HorizontalAlignment = HorizontalAlignment.Stretch, VerticalAlignment = VerticalAlignment.Stretch };
        Scene.AddChild(overlays, BlinkCanvas);
        Scene.AddBehaviour(BlinkCanvas, new Blink());
    }
}
