/*
 * Holds one language's vessel table: loading replaces a null shipyard list, the content check adds
 * vessel rules to the shared ones, and lookups match catalogue ids.
 */
using System.Runtime.Serialization;

namespace Ombrel;

/// <summary>The vessel catalogue of one language, by shipyard.</summary>
[ContentTable(ContentTableKind.Language, Required = true)]
public sealed class YachtDatabase : ICheckedContent
{
    public List<YachtManufacturer> YachtManufacturers = new();

    /// <summary>
    /// Id 0 is a real id, the first vessel of the first shipyard; only null stands for no id.
    /// </summary>
    public Yacht? FindYacht(int? id) => CatalogueId.Find<Yacht>(YachtManufacturers, id);

    [OnDeserialized]
    void OnLoaded(StreamingContext context) => YachtManufacturers ??= new List<YachtManufacturer>();

    public void CheckContent(ContentReport report) =>
        CatalogueId.Check<Yacht>(report, nameof(YachtManufacturers), YachtManufacturers, nameof(YachtManufacturer.Yachts), (record, yacht) =>
        {
            CatalogueId.RequirePositive(report, record + ".Price", yacht.Price);
            CatalogueId.RequirePositive(report, record + ".YearExpense", yacht.YearExpense);
            // Capacity follows the same rule as price and upkeep: 0 is reported, 1 passes.
            CatalogueId.RequirePositive(report, record + ".NumberOfPeople", yacht.NumberOfPeople);
            report.RequireText(record + ".Introduction", yacht.Introduction);
        });
}
