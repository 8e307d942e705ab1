namespace Ombrel;

public sealed class YachtData : AssetData
{
    public YachtType YachtType;

    public YachtData()
    {
    }

    public YachtData(string name, int instanceId, long price, YachtType yachtType) : base(name, instanceId, price) =>
        YachtType = yachtType;

    /// <summary>Loses 5 to 10 % of its value a year and is scrapped in the step that takes it past 30 years.</summary>
    public override void NextYear() => Wear(0.9f, 0.95f, ScrapAge);

    public const int ScrapAge = 30;
}
