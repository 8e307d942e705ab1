namespace Ombrel;

/// <summary>A plain holder of the version verdict, for callers that have no player record to hand.</summary>
public sealed class VersionState : IVersionState
{
    public string[]? ServerCode { get; set; }

    public bool isCanSeeRank { get; set; } = true;
}
