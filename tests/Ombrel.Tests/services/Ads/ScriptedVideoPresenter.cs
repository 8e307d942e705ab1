namespace Ombrel.Tests.Services.Ads;

/// <summary>A headless player of rewarded videos: watches each to the end, or closes it at once.</summary>
public sealed class ScriptedVideoPresenter : IRewardVideoPresenter
{
    public bool WatchToEnd { get; set; } = true;
    public int Presented;

    public void Present(string placeId, Action watchedToEnd, Action closed)
    {
        Presented++;
        if (WatchToEnd) watchedToEnd();
        closed();
    }
}
