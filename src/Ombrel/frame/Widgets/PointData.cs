namespace Ombrel;

/// <summary>One point of a line chart: x and y from 0 to 1 (x across, y up).</summary>
public sealed class PointData
{
    public float xValue;

    public float yValue;

    public PointData(float xValue = 0, float yValue = 0)
    {
        this.xValue = xValue;
        this.yValue = yValue;
    }
}
