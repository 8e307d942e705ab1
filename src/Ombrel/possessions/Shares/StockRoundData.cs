namespace Ombrel;

/// <summary>One market tick of a company: the price after it and its change as a fraction.</summary>
public sealed class StockRoundData
{
    public float Price;

    public float Percent;

    public StockRoundData()
    {
    }

    public StockRoundData(float price, float percent)
    {
        Price = price;
        Percent = percent;
    }
}
