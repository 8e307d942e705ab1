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

    /// <summary>
    /// One market tick: a trading tick moves the price by the trend's next step (capped at ±10 %) and
    /// redraws the shares on offer; a suspended tick keeps the price and the trend where they are. Trading
    /// stops from large trades count down in every tick.
    /// </summary>
    public void Refesh()
    {
        LastPrice = CurrentPrice;
        var suspended = RemainingSuspensionTimes > 0;
        if (!suspended)
        {
            LastPercentError = GetCurrentPercent();
            var offered = GetRemaingStockChangeRange();
            NumberOfRemainingStock = (int)System.Math.Clamp((double)offered * TotalStocks, 0, TotalStocks);
            CurrentStockTrendIndex += 1;
        }
        else
        {
            RemainingSuspensionTimes -= 1;
            LastPercentError = 0f;
        }
        if (RemainingStopTransactionTimes > 0) RemainingStopTransactionTimes -= 1;
        LastPriceError = CurrentPrice * LastPercentError;
        CurrentPrice += LastPriceError;
        Enqueue(CurrentPrice, LastPercentError, suspended);
    }

    /// <summary>This tick's price change as a fraction, from the trend's current step; a spent trend gives way to a new one first.</summary>
    public float GetCurrentPercent()
    {
        if (CurrentStockTrend == null || CurrentStockTrendIndex >= CurrentStockTrend.RiseAndFallRange.Count) RandomStockTrend();
        var step = StepOf(CurrentStockTrend?.RiseAndFallRange);
        if (step == null) return 0f;
        var r = Ombrel.Engine.EngineRandom.Range(step.Value.X, step.Value.Y);
        return System.Math.Clamp(r, -10f, 10f) / 100f;
    }

    /// <summary>The share of all shares offered after this tick, as a fraction; not clamped here.</summary>
    public float GetRemaingStockChangeRange()
    {
        if (CurrentStockTrend == null || CurrentStockTrendIndex >= CurrentStockTrend.RemaingStockChangeRange.Count) RandomStockTrend();
        var step = StepOf(CurrentStockTrend?.RemaingStockChangeRange);
        if (step == null) return (float)NumberOfRemainingStock / System.Math.Max(1, TotalStocks);
        return Ombrel.Engine.EngineRandom.Range(step.Value.X, step.Value.Y) / 100f;
    }

    /// <summary>
    /// Draws the next trend by weight from the market catalogue and starts it at its first step. Without
    /// a trend of any weight the share keeps no trend: it then stands still (and that is logged).
    /// </summary>
    public void RandomStockTrend()
    {
        var trends = Database.Instance.GetDatabase<StockMarketDatabase>()?.StockTrends ?? new List<StockTrend>();
        var total = trends.Sum(t => (long)System.Math.Max(0, t?.Probability ?? 0));
        CurrentStockTrendIndex = 0;
        if (total <= 0)
        {
            CurrentStockTrend = null;
            Ombrel.Engine.Logger.Error("The share market has no trend with a weight; " + Name + " stands still");
            return;
        }
        var a = (long)(total * MT19937.Real2());
        var sum = 0L;
        foreach (var trend in trends)
        {
            sum += System.Math.Max(0, trend?.Probability ?? 0);
            if (sum > a)
            {
                CurrentStockTrend = trend;
                return;
            }
        }
    }

    Microsoft.Xna.Framework.Vector2? StepOf(List<Microsoft.Xna.Framework.Vector2>? steps) =>
        steps != null && CurrentStockTrendIndex < steps.Count ? steps[CurrentStockTrendIndex] : null;
}
