namespace Ombrel;

/// <summary>
/// The id scheme of the asset and pet catalogues: maker (or species) position in the high bits, the
/// item's position in its maker's list in the low 7 bits. Owned records keep the id, so the running game
/// only reads it; the content check holds the tables to it.
/// </summary>
public static class CatalogueId
{
    /// <summary>Items a maker can hold: the low bits of an id.</summary>
    public const int ItemsPerMaker = 128;

    public static int Of(int makerPosition, int itemPosition) => (makerPosition << 7) | itemPosition;

    /// <summary>The first item of <paramref name="makers"/> (in maker order, then item order) with the id; none for no id or no match.</summary>
    public static TItem? Find<TItem>(IEnumerable<ICatalogueMaker>? makers, int? id) where TItem : class, ICatalogueItem
    {
        if (id is not int wanted || makers == null) return null;
        foreach (var maker in makers)
            foreach (var item in maker.Items)
                if (item.CatalogueId == wanted) return (TItem)item;
        return null;
    }

    /// <summary>
    /// The rules every catalogue shares: makers numbered by position, named and pictured; items numbered
    /// by the scheme, named, at most <see cref="ItemsPerMaker"/> a maker. The item rules of the kind follow
    /// through <paramref name="checkItem"/>.
    /// </summary>
    public static void Check<TItem>(ContentReport report, string listName, IReadOnlyList<ICatalogueMaker?>? makers,
        string itemListName, Action<string, TItem> checkItem) where TItem : class, ICatalogueItem
    {
        if (!ContentRules.RequireList(report, listName, makers)) return;
        foreach (var (record, maker, i) in ContentRules.Records(report, listName, makers))
        {
            ContentRules.RequirePosition(report, record + ".InstanceId", maker.InstanceId, i);
            report.RequireText(record + ".Name", maker.Name);
            report.RequireText(record + ".Introduction", maker.Introduction);
            report.RequireText(record + ".Icon", maker.Icon);
            ContentRules.RequirePicture(report, record + ".Icon", maker.Icon);
            var items = maker.Items.ToList();
            if (items.Count == 0) report.Error(record + "." + itemListName, "the list is empty");
            if (items.Count > ItemsPerMaker) report.Error(record + "." + itemListName, items.Count + " items; a maker holds at most " + ItemsPerMaker);
            for (var j = 0; j < items.Count; j++)
            {
                var itemRecord = record + "." + itemListName + "[" + j + "]";
                if (items[j] is not TItem item)
                {
                    report.Error(itemRecord, "empty record");
                    continue;
                }
                if (item.CatalogueId != Of(i, j))
                    report.Error(itemRecord, "id " + item.CatalogueId + " is not " + Of(i, j) + " (maker " + i + " << 7 | item " + j + ")");
                report.RequireText(itemRecord + ".Name", item.Name);
                checkItem(itemRecord, item);
            }
        }
    }

    /// <summary>Reports a price or upkeep that is not above zero.</summary>
    public static void RequirePositive(ContentReport report, string record, long value)
    {
        if (value <= 0) report.Error(record, "is " + value + "; it must be above 0");
    }
}
