using Ombrel.Engine;

namespace Ombrel;

// Money, the share market and games of chance.
public static partial class Influence
{
    public static void InfluenceMoney(int value) => Player.UpdateMoney(value);

    /// <summary>From the smaller to below the larger of the two, whichever comes first.</summary>
    public static void InfluenceMoneyInRange(IntPair value) => Player.UpdateMoney(Utility.Random.GetRandomInRange(value.x, value.y));

    /// <summary>Content names it; the ticket changes nothing (the lottery is played at its kiosk in the activities).</summary>
    public static void GoToLottery()
    {
    }

    /// <summary>The urge to gamble: on the whole-percent chance, a notice and then the slot machine.</summary>
    public static void GoToSlotMachine(int probability)
    {
        if ((int)(MT19937.Real2() * 100) >= probability) return;
        Dialog.Instance.ShowGamblingUrge(L.GetString("赌瘾发作"), L.GetString("不知道为什么，你不受控制地来到了这里"));
        EffectSlots.SlotMachine.Open();
    }

    /// <summary>The company's next move is the given trend, from its first step.</summary>
    public static void StockNextTrend(StockPara stockPara, StockTrend stockTrend)
    {
        if (MarketEntry(stockPara) is { } stock) SetTrend(stock, stockTrend);
    }

    public static void StockNextTrendScene(StockPara stockPara, StockTrendPara stockTrendPara)
    {
        var trend = Database.Instance.GetDatabase<StockMarketDatabase>()?.GetStockTrend(stockTrendPara.StockTrendInstanceId);
        if (trend != null && MarketEntry(stockPara) is { } stock) SetTrend(stock, trend);
    }

    static Stock? MarketEntry(StockPara stockPara)
    {
        var company = Database.Instance.GetDatabase<StockMarketDatabase>()?.GetStock(stockPara.StockInstanceId);
        if (company == null || Player.StockMarketDetail == null) return null;
        return Player.StockMarketDetail.TryGetValue(company.CompanyName, out var stock) ? stock : null;
    }

    static void SetTrend(Stock stock, StockTrend trend)
    {
        stock.CurrentStockTrend = trend;
        stock.CurrentStockTrendIndex = 0;
    }
}
