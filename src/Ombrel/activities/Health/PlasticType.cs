namespace Ombrel;

/// <summary>The ten operations of the plastic-surgery screen (the values are their buttons' and the table's order).</summary>
public enum PlasticType
{
    Botiox = 0,
    Eyelid = 1,
    Face = 2,
    Liposuction = 3,
    Nose = 4,
    Orthodontics = 5,
    SexChange = 6,
    BrazilianLift = 7,
    Breast = 8,
    Penis = 9,
}
