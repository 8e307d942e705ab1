namespace Ombrel;

public sealed partial class Plastic
{
    /// <summary>
    /// One operation's prices and success rates (percent) at the two clinics, and what it changes in looks,
    /// happiness and health when it succeeds and when it fails (0: no change).
    /// </summary>
    public sealed record PlasticPrice(int General, float GeneralSuccessRate, int Expert, float ExpertSuccessRate,
        (int Looks, int Happiness, int Health) Success, (int Looks, int Happiness, int Health) Failure)
    {
        public int Price(OutpatientType clinic) => clinic == OutpatientType.Expert ? Expert : General;

        public float SuccessRate(OutpatientType clinic) => clinic == OutpatientType.Expert ? ExpertSuccessRate : GeneralSuccessRate;
    }

    /// <summary>The operation's prices, rates and changes.</summary>
    public static PlasticPrice PriceOf(PlasticType type) => m_PlasticPrices[type];

    static readonly IReadOnlyDictionary<PlasticType, PlasticPrice> m_PlasticPrices = new Dictionary<PlasticType, PlasticPrice>
    {
        [PlasticType.Botiox] = new(6000, 70, 10000, 80, (10, 10, 0), (-15, -25, -15)),
        [PlasticType.Eyelid] = new(8000, 70, 15000, 80, (15, 10, 0), (-20, -30, 0)),
        [PlasticType.Face] = new(10000, 70, 20000, 80, (10, 15, 0), (-20, -20, -10)),
        [PlasticType.Liposuction] = new(16000, 70, 35000, 80, (10, 20, -20), (-20, -30, -30)),
        [PlasticType.Nose] = new(25000, 70, 50000, 80, (15, 20, 0), (-20, -30, -20)),
        [PlasticType.Orthodontics] = new(20000, 100, 50000, 100, (10, 10, 5), (-5, -10, -15)),
        // A successful sex change flips the gender and leaves the looks as they were.
        [PlasticType.SexChange] = new(300000, 60, 600000, 70, (0, 20, -50), (-25, -25, -55)),
        [PlasticType.BrazilianLift] = new(50000, 70, 100000, 80, (25, 10, 0), (-20, -25, -30)),
        [PlasticType.Breast] = new(75000, 70, 150000, 80, (30, 20, 0), (-25, -20, -20)),
        [PlasticType.Penis] = new(100000, 60, 200000, 70, (25, 20, -10), (-10, -25, -20)),
    };

    /// <summary>The operations' display names, in the order of <see cref="PlasticType"/>.</summary>
    [DictionarySource]
    public static IReadOnlyList<string> Names { get; } = new[]
    {
        "除皱手术", "双眼皮手术", "拉皮手术", "抽脂手术", "隆鼻手术", "牙齿矫正", "变性手术", "提臀手术", "隆胸手术", "丁丁增大手术",
    };
}
