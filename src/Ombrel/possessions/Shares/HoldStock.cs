namespace Ombrel;

/// <summary>The player's holding in one company; made at the first purchase and kept at 0 shares.</summary>
public sealed class HoldStock
{
    public int HoldNumber;

    public List<TransactionRecord> TransactionRecords = new();
}
