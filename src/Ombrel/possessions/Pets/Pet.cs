namespace Ombrel;

/// <summary>One breed of a pet species. Ranges are (low, high); each user says whether the high end can be drawn.</summary>
public sealed class Pet
{
    /// <summary>Asset path of the breed's picture.</summary>
    public string Icon = string.Empty;

    /// <summary>The species' position shifted left by 7 bits, or-ed with the breed's position.</summary>
    public int InstanceId;

    public string Name = string.Empty;

    /// <summary>Life spans in years.</summary>
    public Vector2Int Life;

    public Vector2Int Price;

    /// <summary>Yearly upkeep charged by the settlement.</summary>
    public int YearExpense;

    /// <summary>One yearly feeding.</summary>
    public int FeedingCost;

    /// <summary>Starting stamina.</summary>
    public Vector2Int EnergyRange;

    /// <summary>Ages at which a female may breed, both ends included.</summary>
    public Vector2Int ReproductionAgeRange;

    /// <summary>Litter sizes; the high end is never drawn.</summary>
    public Vector2Int BornCount;

    /// <summary>Percent a year.</summary>
    public int ReproductionProbability;

    /// <summary>The youngest age at which the pet can be sold.</summary>
    public int TradingAgeRestriction;

    public string Introduction = string.Empty;

    /// <summary>The grooming services (for horses the training items) offered for the breed.</summary>
    public List<PetCosmetologyPara> PetCosmetologyParas = new();
}
