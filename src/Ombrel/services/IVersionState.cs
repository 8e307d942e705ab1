namespace Ombrel;

/// <summary>
/// Where the version check leaves its verdict: the player record holds the server's version parts
/// (saved) and whether the leaderboards may be fetched (not saved, true at every launch).
/// </summary>
public interface IVersionState
{
    string[]? ServerCode { get; set; }

    bool isCanSeeRank { get; set; }
}
