namespace Ombrel;

/// <summary>
/// The version check's verdict in the player record: the server's version parts in
/// <see cref="UserInfo.ServerCode"/> and the leaderboards' permission in <see cref="UserInfo.isCanSeeRank"/>.
/// The record is looked up when the answer arrives, not when the check starts: the start-up may replace
/// it meanwhile (a saved life that cannot be read gives way to a new one).
/// </summary>
public sealed class PlayerVersionState : IVersionState
{
    public string[]? ServerCode
    {
        get => UserInfo.Instance.ServerCode;
        set => UserInfo.Instance.ServerCode = value;
    }

    public bool isCanSeeRank
    {
        get => UserInfo.Instance.isCanSeeRank;
        set => UserInfo.Instance.isCanSeeRank = value;
    }
}
