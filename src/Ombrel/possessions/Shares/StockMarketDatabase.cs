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

    public StockTrend? GetStockTrend(int instanceId) => StockTrends.FirstOrDefault(t => t != null && t.InstanceId == instanceId);

    public void CheckContent(ContentReport report)
    {
        ContentRules.RequireList(report, nameof(Stocks), Stocks);
        ContentRules.RequireList(report, nameof(StockTrends), StockTrends);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, stock, i) in ContentRules.Records(report, nameof(Stocks), Stocks))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", stock.InstanceId, i);
            ContentRules.RequireUniqueName(report, record + ".CompanyName", stock.CompanyName, names);
            if (stock.Price.X <= 0 || stock.Price.X > stock.Price.Y)
                report.Error(record + ".Price", "not a positive range low to high");
        }
        var weight = 0L;
        foreach (var (record, trend, i) in ContentRules.Records(report, nameof(StockTrends), StockTrends))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", trend.InstanceId, i);
            report.RequireText(record + ".Name", trend.Name);
            if (trend.Probability < 0) report.Error(record + ".Probability", "negative weight");
            weight += System.Math.Max(0, trend.Probability);
            if (trend.RiseAndFallRange is not { Count: > 0 } || trend.RemaingStockChangeRange is not { Count: > 0 })
                report.Error(record, "a trend needs at least one step in both lists");
        }
        // A new trend is drawn by weight: with no weight at all no trend is ever chosen.
        if (StockTrends is { Count: > 0 } && weight == 0) report.Error(nameof(StockTrends), "no trend has a weight");
    }
}
