namespace Ombrel;

/// <summary>Names a listed company in content arguments.</summary>
public sealed class StockPara
{
    public int StockInstanceId;
}
