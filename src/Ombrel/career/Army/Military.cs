namespace Ombrel;

/// <summary>An army and its ranks, lowest first. Its name is unique in the table: positions find the army by it.</summary>
public sealed class Military
{
    public int InstanceId;

    public string Icon = string.Empty;

    public string Name = string.Empty;

    public List<MilitaryRank> MilitaryRanks = new();

    /// <summary>The conditions of joining; all must hold.</summary>
    public List<ConditionMethod> ConditionMethods = new();

    public MilitaryRank? GetMilitaryRank(int instanceId) => MilitaryRanks.FirstOrDefault(r => r.InstanceID == instanceId);

    /// <summary>A uniformly drawn rank; none for an army without ranks.</summary>
    public MilitaryRank? RandomRank() =>
        MilitaryRanks.Count == 0 ? null : MilitaryRanks[Utility.Random.GetRandom(MilitaryRanks.Count)];
}
