namespace Ombrel;

/// <summary>
/// One trade of a holding. <see cref="Price"/> is negative for a purchase (the money paid) and positive
/// for a sale (the money received): the net-profit predicate sums it, so the sign is content contract.
/// </summary>
public struct TransactionRecord
{
    public int Number;

    public long Price;

    public TransactionRecord(int number, long price)
    {
        Number = number;
        Price = price;
    }
}
