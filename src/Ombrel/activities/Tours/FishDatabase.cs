using System.Globalization;
using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>The fish of one language: what bites at the fishing spots and how each fights on the line.</summary>
[ContentTable(ContentTableKind.Language)]
public sealed class FishDatabase : ICheckedContent
{
    public List<Fish> Fishes = new();

    /// <summary>The first fish of that id, or null.</summary>
    public Fish? FindFish(int id) => Fishes.FirstOrDefault(f => f != null && f.InstanceId == id);

    /// <summary>Authoring: numbers every fish by its position.</summary>
    public void ResetInstanceId()
    {
        for (var i = 0; i < Fishes.Count; i++) Fishes[i].InstanceId = i;
    }

    [OnDeserialized]
    void OnLoaded(StreamingContext context) => Fishes ??= new List<Fish>();

    public void CheckContent(ContentReport report)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (record, fish, index) in ContentRules.Records(report, nameof(Fishes), Fishes))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", fish.InstanceId, index);
            ContentRules.RequireUniqueName(report, record + ".Name", fish.Name, names);
            if (fish.Probability is < 1 or > 100) report.Error(record + ".Probability", Number(fish.Probability) + " is no percent chance of 1 to 100");
            // The good zone must lie inside the gauge's half circle, and a pull must move the needle.
            if (fish.Difficult is < 1 or > 180) report.Error(record + ".Difficult", Number(fish.Difficult) + " is no zone width of 1 to 180 degrees");
            ContentRules.RequireRange(report, record + ".WeightRange", fish.WeightRange);
            if (fish.WeightRange.X <= 0) report.Error(record + ".WeightRange", "a fish weighs more than nothing");
            ContentRules.RequireRange(report, record + ".HappinessRange", fish.HappinessRange);
        }
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
