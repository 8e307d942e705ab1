namespace Ombrel;

/// <summary>One rank of an army's ladder.</summary>
public sealed class MilitaryRank
{
    /// <summary>Army index × 128 + rank index + 1.</summary>
    public int InstanceID;

    public string Name = string.Empty;

    public int Salary;

    /// <summary>Years to serve in the rank below before promotion to this one.</summary>
    public int Years;

    /// <summary>A further condition of promotion to this rank; an empty name always holds.</summary>
    public ConditionMethod Condition = new();
}
