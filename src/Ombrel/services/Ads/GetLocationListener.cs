using Ombrel.Engine;

namespace Ombrel;

/// <summary>The answer to the SDK's location question: users inside the EU are asked for consent once.</summary>
public sealed class GetLocationListener
{
    readonly IAdSdk m_Sdk;

    public GetLocationListener(IAdSdk sdk) => m_Sdk = sdk;

    public void DidGetUserLocation(int location)
    {
        Logger.Info("Developer callback didGetUserLocation(): " + location);
        if (location == AdSdkLocation.InsideEu && m_Sdk.IsConsentUnknown) m_Sdk.ShowConsentDialog();
    }
}
