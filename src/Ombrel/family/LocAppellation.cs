/*
 * Keeps one kinship word per relation; FillDic adds missing keys without touching words already
 * there, and CheckContent reports gaps without filling them.
 */
namespace Ombrel;

/// <summary>The kinship words of one language, read by <see cref="L.GetLocAppellation"/>.</summary>
[ContentTable(ContentTableKind.Language)]
public sealed class LocAppellation : ICheckedContent
{
    public Dictionary<Appellation, string> AppellationDictionary = new();

    /// <summary>Authoring help: adds an empty word for every relation the map lacks.</summary>
    public void FillDic()
    {
        foreach (var appellation in Enum.GetValues<Appellation>())
            AppellationDictionary.TryAdd(appellation, string.Empty);
    }

    public void CheckContent(ContentReport report)
    {
        // A null map becomes an empty one, so each relation is reported as missing instead of the
        // loop throwing.
        AppellationDictionary ??= new Dictionary<Appellation, string>();
        // An enum key can hold a number with no named member, so the record shows the number.
        foreach (var (appellation, word) in AppellationDictionary)
            if (!Enum.IsDefined(appellation))
                report.Error(nameof(AppellationDictionary) + "[" + (int)appellation + "]", "not a relation");
        // Walks the enum, as absent keys can't be found from the map.
        foreach (var appellation in Enum.GetValues<Appellation>())
        {
            var record = nameof(AppellationDictionary) + "." + appellation;
            if (!AppellationDictionary.TryGetValue(appellation, out var word)) report.Error(record, "no kinship word");
            else report.RequireText(record, word);
        }
    }
}
