namespace Ombrel;

/// <summary>Names a catalogue price trend in content arguments.</summary>
public sealed class StockTrendPara
{
    public int StockTrendInstanceId;
}
