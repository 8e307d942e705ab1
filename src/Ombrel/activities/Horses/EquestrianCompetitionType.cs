namespace Ombrel;

/// <summary>The six levels of horse competition, from the city league up.</summary>
public enum EquestrianCompetitionType
{
    MunicipalEquestrian = 0,
    ProvincialEquestrian = 1,
    NationalEquestrian = 2,
    EuropeanEquestrian = 3,
    WorldEquestrian = 4,
    BurlingtonEquestrian = 5,
}
