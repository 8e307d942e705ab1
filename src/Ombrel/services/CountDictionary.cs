namespace Ombrel;

/// <summary>A count per key; a key seen for the first time counts 1.</summary>
public class CountDictionary : Dictionary<string, int>
{
    public void Plus(string key)
    {
        TryGetValue(key, out var count);
        this[key] = count + 1;
    }

    public int CountOf(string key) => TryGetValue(key, out var count) ? count : 0;
}
