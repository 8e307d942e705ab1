namespace Ombrel;

/// <summary>How a <see cref="FillImage"/> empties; the origins of each are listed in <see cref="FillGeometry"/>.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}
