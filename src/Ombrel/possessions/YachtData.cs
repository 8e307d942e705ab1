/*
 * An asset record that adds a yacht type to AssetData's name, id and price.
 */
namespace Ombrel;

public sealed class YachtData : AssetData
{
    public YachtType YachtType;

    public YachtData()
    {
    }

    public YachtData(string name, int instanceId, long price, YachtType yachtType) : base(name, instanceId, price) =>
        YachtType = yachtType;
}
