/*
 * Holds one language's companies and price trends, looks either up by id, and checks both lists.
 * CheckContent adds each defect to the report and goes on, so one pass can show several. The
 * lookups scan for a matching InstanceId and give null when none matches; they do not index by
 * position.
 */
namespace Ombrel;

/// <summary>
/// The share-market catalogue of one language: the listed companies and the price trends. A new life
/// builds its market from <see cref="Stocks"/> in this order. Ids are list positions.
/// </summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class StockMarketDatabase : ICheckedContent
{
    public List<StockData> Stocks = new();

    public List<StockTrend> StockTrends = new();

    public StockData? GetStock(int instanceId) => Stocks.FirstOrDefault(s => s.InstanceId == instanceId);

    public StockTrend? GetStockTrend(int instanceId) => StockTrends.FirstOrDefault(t => t.InstanceId == instanceId);

    public void CheckContent(ContentReport report)
    {
        ContentRules.RequireList(report, nameof(Stocks), Stocks);
        ContentRules.RequireList(report, nameof(StockTrends), StockTrends);
        // Ordinal comparison: names that differ only in case count as different companies.
        var names = new HashSet<string>(StringComparer.Ordinal);
        // A null list counts as length 0, so the loop is skipped.
        for (var i = 0; i < (Stocks?.Count ?? 0); i++)
        {
            var stock = Stocks![i];
            var record = nameof(Stocks) + "[" + i + "]";
            if (stock == null) { report.Error(record, "empty record"); continue; }
            if (stock.InstanceId != i) report.Error(record + ".InstanceId", "is " + stock.InstanceId + ", not its position " + i);
            report.RequireText(record + ".CompanyName", stock.CompanyName);
            // Add returns false from the second use of a name on; an empty name is not also
            // reported as a duplicate.
            if (!string.IsNullOrEmpty(stock.CompanyName) && !names.Add(stock.CompanyName))
                report.Error(record + ".CompanyName", "\"" + stock.CompanyName + "\" is listed twice; it is the market's key");
            // A range of 5 to 5 passes; 0 to 5 and 6 to 5 are reported.
            if (stock.Price.X <= 0 || stock.Price.X > stock.Price.Y)
                report.Error(record + ".Price", "not a positive range low to high");
        }
        // A long, so that adding many int weights cannot overflow.
        var weight = 0L;
        for (var i = 0; i < (StockTrends?.Count ?? 0); i++)
        {
            var trend = StockTrends![i];
            var record = nameof(StockTrends) + "[" + i + "]";
            if (trend == null) { report.Error(record, "empty record"); continue; }
            if (trend.InstanceId != i) report.Error(record + ".InstanceId", "is " + trend.InstanceId + ", not its position " + i);
            report.RequireText(record + ".Name", trend.Name);
            if (trend.Probability < 0) report.Error(record + ".Probability", "negative weight");
            // Negative weights count as 0, so -5 and 5 total 5 and cannot cancel out.
            weight += System.Math.Max(0, trend.Probability);
            // The pattern also fails for a null list.
            if (trend.RiseAndFallRange is not { Count: > 0 } || trend.RemaingStockChangeRange is not { Count: > 0 })
                report.Error(record, "a trend needs at least one step in both lists");
        }
        // A new trend is drawn by weight: with no weight at all no trend is ever chosen.
        if (StockTrends is { Count: > 0 } && weight == 0) report.Error(nameof(StockTrends), "no trend has a weight");
    }
}
