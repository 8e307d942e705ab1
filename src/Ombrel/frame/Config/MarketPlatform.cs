namespace Ombrel;

/// <summary>The app markets a build can be made for; the build configuration names one.</summary>
public enum MarketPlatform
{
    None = 0,
    IOS = 1,
    IOSForeign = 2,
    AndroidDomestic = 3,
    Vivo = 4,
    Oppo = 5,
    C233 = 6,
    BaMen = 7,
    OppoSuperCasual = 8,
    AndroidForeign = 9,
    HUAWEI = 10,
    Mi = 11,
    C7723 = 12,
    QH360 = 13,
    MEIZU = 14,
    YYBao = 15,
    NGame = 16,
}
