namespace Ombrel;

/// <summary>
/// One open loan. Its value never changes: a loan is repaid in one piece or not at all, without interest.
/// </summary>
public sealed class Loan
{
    /// <summary>The <see cref="AssetData.AssetId"/> a loan names when it bought nothing (the student loan); asset ids are never negative.</summary>
    public const int NoAsset = -1;

    public long Value;

    /// <summary>What the loan paid for: the bought item's name or the student-loan label.</summary>
    public string Description = string.Empty;

    /// <summary>Yearly steps in which the player's balance did not cover the loan.</summary>
    public int Years;

    /// <summary>The asset bought with the loan, or <see cref="NoAsset"/>.</summary>
    public int AssetId = NoAsset;
}
