namespace Ombrel;

/// <summary>One pet species with its breeds, its play texts and the nicknames its young are given.</summary>
public sealed class PetCollection
{
    public string Icon = string.Empty;

    /// <summary>The species' position in the table; 4 is the horses.</summary>
    public int InstanceId;

    /// <summary>Display name, copied into <see cref="PetData.Type"/>.</summary>
    public string Name = string.Empty;

    /// <summary>Relationship gained per play, both ends included.</summary>
    public Vector2Int RelationshipRange;

    /// <summary>Happiness gained per play, both ends included.</summary>
    public Vector2Int HappinessRange;

    public List<Pet> Pets = new();

    /// <summary>Play texts; {0} is the nickname.</summary>
    public List<string> AccompanyWay = new();

    public List<string> PetNickName = new();

    /// <summary>A nickname drawn uniformly; empty when the species has none (a content error).</summary>
    public string RandomNickName() => RandomOf(PetNickName);

    public string RandomAccompanyWay() => RandomOf(AccompanyWay);

    static string RandomOf(List<string>? texts) =>
        texts is { Count: > 0 } ? texts[Utility.Random.GetRandom(texts.Count)] : string.Empty;
}
