namespace Ombrel;

/// <summary>Who receives which asset of one estate, heirs in the order they first received something.</summary>
public sealed class AssetAllocation
{
    public readonly OrderedDictionary<int, List<AssetData>> m_AssetAllocationResult = new();

    public void Distribution(Person person, AssetData assetData)
    {
        if (!m_AssetAllocationResult.TryGetValue(person.InstanceID, out var list))
            m_AssetAllocationResult.Add(person.InstanceID, list = new List<AssetData>());
        list.Add(assetData);
    }

    public OrderedDictionary<int, List<AssetData>> GetResult() => m_AssetAllocationResult;
}
