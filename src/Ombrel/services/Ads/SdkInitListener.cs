namespace Ombrel;

/// <summary>Carries the SDK's start outcome to the <see cref="InitEvent"/> of one <c>Init</c> call.</summary>
public sealed class SdkInitListener
{
    readonly InitEvent m_InitEvent;

    public SdkInitListener(InitEvent initEvent) => m_InitEvent = initEvent;

    public void OnInitSuccess() => m_InitEvent.OnInitResult(true);

    public void OnInitFail() => m_InitEvent.OnInitResult(false);
}
