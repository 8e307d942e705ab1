namespace Ombrel;

/// <summary>
/// The base record of everything a person owns. A record lives in exactly one owner's list; giving or
/// inheriting it moves the same record (id, age and value go with it). The constructors with values
/// take the next asset id of the person store; the parameterless one is the save reader's.
/// </summary>
public abstract class AssetData
{
    public int AssetId;

    /// <summary>The catalogue item's name when acquired (a pet's breed).</summary>
    public string Name = string.Empty;

    /// <summary>The catalogue id of the item.</summary>
    public int InstanceId;

    /// <summary>Years owned; kept when the owner changes.</summary>
    public int OwnTime;

    /// <summary>The current value, which is also the sale price.</summary>
    public long Price;

    /// <summary>Vehicles: worn out (the record leaves its list in the same step). Pets: dead (the record stays).</summary>
    public bool Scrapped;

    public int Age;

    protected AssetData()
    {
    }

    protected AssetData(string name, int instanceId, long price, int age = 0)
    {
        Name = name;
        InstanceId = instanceId;
        Price = price;
        Age = age;
        var store = PersonCollection.Instance;
        AssetId = store.AssetIndex;
        store.AssetIndex += 1;
    }

    /// <summary>
    /// A vehicle's yearly wear: the value times a factor drawn in [<paramref name="low"/>,
    /// <paramref name="high"/>] (single precision, truncated), scrapped once older than
    /// <paramref name="scrapAge"/>. The age counts years with earlier owners too.
    /// </summary>
    protected void Wear(float low, float high, int scrapAge)
    {
        AgeOneYear();
        Price = (long)((float)Price * Ombrel.Engine.EngineRandom.Range(low, high));
        if (Age > scrapAge) Scrapped = true;
    }

    /// <summary>The record's base yearly step: a year older and a year longer owned, unless scrapped.</summary>
    public virtual void NextYear() => AgeOneYear();

    void AgeOneYear()
    {
        if (Scrapped) return;
        Age += 1;
        OwnTime += 1;
    }
}
