namespace Ombrel;

/// <summary>How an image is revealed by a fill amount (the loading screen's progress picture).</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}
