using System.Globalization;
using Myra.Graphics2D.UI;
using Ombrel.Engine;

namespace MorvantFramework.Runtime;

/// <summary>Shows the frame rate measured over each <see cref="updateInterval"/> of real time, with two decimals.</summary>
public sealed class Fps : Behaviour
{
    public float updateInterval = 0.5f;
    public double lastInterval;
    public int frames;
    public float fps;
    public Label? fpsText;

    /// <summary>The text last written into <see cref="fpsText"/>.</summary>
    public string Shown { get; private set; } = "";

    public override void Start()
    {
        lastInterval = FrameClock.RealTime;
        frames = 0;
    }

    public override void Update(float deltaTime)
    {
        var now = FrameClock.RealTime;
        // The frame in which the measurement starts is its zero point, not one of the frames it measures.
        if (now > lastInterval) frames++;
        if (now > lastInterval + updateInterval)
        {
            fps = (float)(frames / (now - lastInterval));
            frames = 0;
            lastInterval = now;
        }
        Shown = fps.ToString("f2", CultureInfo.InvariantCulture);
        if (fpsText != null) fpsText.Text = Shown;
    }
}
