namespace Ombrel;

/// <summary>The location codes that <see cref="IAdSdk.GetUserLocation"/> answers.</summary>
public static class AdSdkLocation
{
    public const int Unknown = 0;
    public const int InsideEu = 1;
    public const int OutsideEu = 2;
}
