using Microsoft.Xna.Framework;

namespace Ombrel;

/// <summary>A listed company of the share-market catalogue.</summary>
public sealed class StockData
{
    /// <summary>The record's index in <see cref="StockMarketDatabase.Stocks"/>.</summary>
    public int InstanceId;

    /// <summary>The company's name and its key in the market, so unique within the catalogue.</summary>
    public string CompanyName = string.Empty;

    /// <summary>The range of the starting price (x lowest, y highest).</summary>
    public Vector2 Price;

    public CompanySize CompanySize;
}
