using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>One tomb-card skin: the picture in the store, its id, its name and the card template it opens.</summary>
public sealed class Tomb
{
    public string? Icon;
    public int InstanceId;
    public string Name = string.Empty;
    public string? Prefab;
}

/// <summary>The tomb-card skins, skin 0 (the free one) first.</summary>
[ContentTable(ContentTableKind.Language)]
public sealed class TombDatabase : ICheckedContent
{
    public List<Tomb> Tombs = new();

    /// <summary>Authoring: numbers the skins by their place in the list.</summary>
    public void ResetInstanceId()
    {
        for (var i = 0; i < Tombs.Count; i++) Tombs[i].InstanceId = i;
    }

    /// <summary>The card template of a skin; an id no skin carries gets the first skin's card.</summary>
    public string? GetPrefab(int instanceId) =>
        (Tombs.FirstOrDefault(t => t.InstanceId == instanceId) ?? Tombs.FirstOrDefault())?.Prefab;

    [OnDeserialized]
    void OnLoaded(StreamingContext context) => Tombs ??= new List<Tomb>();

    public void CheckContent(ContentReport report)
    {
        ContentRules.RequireList(report, nameof(Tombs), Tombs);
        var seen = new HashSet<string>();
        foreach (var (record, tomb, index) in ContentRules.Records(report, nameof(Tombs), Tombs))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", tomb.InstanceId, index);
            ContentRules.RequireUniqueName(report, record + ".Name", tomb.Name, seen);
            ContentRules.RequirePicture(report, record + ".Icon", tomb.Icon);
            if (string.IsNullOrEmpty(tomb.Prefab)) report.Error(record + ".Prefab", "is empty");
        }
    }
}
