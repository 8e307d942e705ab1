namespace Ombrel;

/// <summary>One point of a radar chart, on its own axis.</summary>
public sealed class RadarData
{
    public float value;

    public RadarData(float value = 0) => this.value = value;
}
