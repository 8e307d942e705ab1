namespace Ombrel;

/// <summary>The size of a banner as the ad SDK takes it: width and height, in pixels or in layout units.</summary>
public sealed record BannerSize(int Width, int Height, bool IsPixel);
