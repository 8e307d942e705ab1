namespace Ombrel;

/// <summary>
/// One listed company in the player's market, saved inside the player state. Built for every catalogue
/// company when a life starts or continues; the market rounds that move it come with the market.
/// </summary>
public sealed class Stock
{
    /// <summary>How many recent ticks' percents the suspension rule sums.</summary>
    public const int UpDownErrorLength = 3;

    public string Name = string.Empty;

    public CompanySize CompanySize;

    /// <summary>Every tick since the market was built, oldest first.</summary>
    public List<StockRoundData> Datas = new();

    public int TotalStocks;

    public int NumberOfRemainingStock;

    /// <summary>The last tick's price change in money.</summary>
    public float LastPriceError;

    /// <summary>The last tick's change as a fraction (0.05 = 5 %); 0 in a suspended tick.</summary>
    public float LastPercentError;

    public float CurrentPrice;

    public float LastPrice;

    public float Highest;

    public float Lowest;

    /// <summary>The price after the first tick of the current year (the starting price until then).</summary>
    public float Opening;

    /// <summary>The price recorded by the tick before the last; 0 until two prices exist.</summary>
    public float YesterdayEarnings;

    public StockTrend? CurrentStockTrend;

    public int CurrentStockTrendIndex;

    public StockState StockState;

    /// <summary>The percents of the last three ticks.</summary>
    public Queue<float> UpDownError = new(UpDownErrorLength);

    public int RemainingSuspensionTimes;

    public int RemainingStopTransactionTimes;

    public Stock()
    {
    }

    public Stock(string name, float currentPrice, CompanySize companySize)
    {
        Name = name;
        CurrentPrice = currentPrice;
        Opening = currentPrice;
        CompanySize = companySize;
        StockState = StockState.Normal;
        TotalStocks = SharesOf(companySize);
        NumberOfRemainingStock = TotalStocks;
        Highest = currentPrice;
        Lowest = currentPrice;
        Enqueue(currentPrice, 0f, false);
    }

    public static int SharesOf(CompanySize size) => size switch
    {
        CompanySize.Small => 100000,
        CompanySize.Medium => 500000,
        _ => 1000000,
    };

    /// <summary>
    /// Records one tick: highs and lows, yesterday's price, the recent percents, the state (a swing of
    /// more than 20 % over three ticks suspends the company for a tick) and the round itself.
    /// </summary>
    public void Enqueue(float price, float percent, bool isSuspension)
    {
        if (price > Highest) Highest = price;
        if (price < Lowest) Lowest = price;
        if (Datas.Count > 0) YesterdayEarnings = Datas[^1].Price;
        UpDownError.Enqueue(percent);
        while (UpDownError.Count > UpDownErrorLength) UpDownError.Dequeue();
        if (!isSuspension)
        {
            double sum = UpDownError.Sum(p => (double)p);
            if (System.Math.Abs(sum) > 0.2)
            {
                StockState = StockState.Suspension;
                RemainingSuspensionTimes = 1;
            }
            else if ((double)percent >= 0.1) StockState = StockState.LimitUp;
            else if ((double)percent <= -0.1) StockState = StockState.LimitDown;
            else StockState = StockState.Normal;
        }
        Datas.Add(new StockRoundData(price, percent));
    }
}
